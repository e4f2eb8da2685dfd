using Zarne.Engine.Rx;
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

/// <summary>A volume as eleven slider levels; the stored value matches a level by exact float equality.</summary>
public abstract class VolumeSettingItem : SettingItemBase
{
    protected VolumeSettingItem(UserSettings settings) : base(settings) => Update();

    public override SettingCategory Category => SettingCategory.Sound;

    public override SelectType SelectType => SelectType.Slider;

    protected abstract ReactiveProperty<float> Volume { get; }

    public override void Update() =>
        Build<SliderChoice>(SettingsEx.GetName, c => SettingsEx.GetNormalizedValue(c) == Volume.Value, Update);

    public void Update(SliderChoice choice) => Volume.Value = SettingsEx.GetNormalizedValue(choice);
}
