/*
 * Presents UserSettings.AutoZarneBurst as an on/off item of the ZoqMission category: CurrentValue
 * reads the property, and Update converts the given choice to a bool and writes it.
 */
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

public sealed class AutoZarneBurst : SwitchSettingItemBase
{
    public AutoZarneBurst(UserSettings settings) : base(settings) => Update();

    public override SettingCategory Category => SettingCategory.ZoqMission;

    public override SettingItemType SettingItemType => SettingItemType.AutoZarneBurst;

    public override bool CurrentValue => settings.AutoZarneBurst.Value;

    public override void Update(SwitchChoice choice) => settings.AutoZarneBurst.Value = SettingsEx.GetBool(choice);
}
