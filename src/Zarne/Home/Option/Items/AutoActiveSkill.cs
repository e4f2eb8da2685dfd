/*
 * Presents UserSettings.AutoActiveSkill as an on/off item of the ZoqMission category: CurrentValue
 * reads the property, and Update turns the given choice into a bool and stores it there.
 */
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

public sealed class AutoActiveSkill : SwitchSettingItemBase
{
    public AutoActiveSkill(UserSettings settings) : base(settings) => Update();

    public override SettingCategory Category => SettingCategory.ZoqMission;

    public override SettingItemType SettingItemType => SettingItemType.AutoActiveSkill;

    public override bool CurrentValue => settings.AutoActiveSkill.Value;

    public override void Update(SwitchChoice choice) => settings.AutoActiveSkill.Value = SettingsEx.GetBool(choice);
}
