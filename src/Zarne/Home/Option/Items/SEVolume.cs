/*
 * Hands UserSettings.VolumeSE to the shared volume item, whose base class supplies the rest of the
 * behaviour.
 */
using Zarne.Engine.Rx;
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

public sealed class SEVolume(UserSettings settings) : VolumeSettingItem(settings)
{
    public override SettingItemType SettingItemType => SettingItemType.SEVolume;

    protected override ReactiveProperty<float> Volume => settings.VolumeSE;
}
