/*
 * Feeds VolumeVoice to VolumeSettingItem, whose constructor already reads it while building the
 * levels.
 */
using Zarne.Engine.Rx;
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

public sealed class VoiceVolume(UserSettings settings) : VolumeSettingItem(settings)
{
    public override SettingItemType SettingItemType => SettingItemType.VoiceVolume;

    protected override ReactiveProperty<float> Volume => settings.VolumeVoice;
}
