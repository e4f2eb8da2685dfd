/*
 * Offers the skill performance setting as a switch row. Its choices include OnceDaily besides on
 * and off, so it extends SettingItemBase directly, because SwitchSettingItemBase handles only
 * SwitchChoice and a boolean.
 */
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

public sealed class SkillPerformance : SettingItemBase
{
    public SkillPerformance(UserSettings settings) : base(settings) => Update();

    public override SettingCategory Category => SettingCategory.ZoqMission;

    public override SettingItemType SettingItemType => SettingItemType.SkillPerformance;

    public override SelectType SelectType => SelectType.Switch;

    public override void Update() =>
        Build<SkillPerformanceChoice>(SettingsEx.GetName, c => (int)c == (int)settings.SkillPerformance.Value, Update);

    public void Update(SkillPerformanceChoice choice) => settings.SkillPerformance.Value = choice;
}
