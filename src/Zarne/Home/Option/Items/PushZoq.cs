/*
 * Presents UserSettings.EnableZoqPush as an on/off item of the Notification category: CurrentValue
 * reads the property, and Update converts the given choice to a bool and writes it.
 */
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

public sealed class PushZoq : SwitchSettingItemBase
{
    public PushZoq(UserSettings settings) : base(settings) => Update();

    public override SettingCategory Category => SettingCategory.Notification;

    public override SettingItemType SettingItemType => SettingItemType.PushZoq;

    public override bool CurrentValue => settings.EnableZoqPush.Value;

    public override void Update(SwitchChoice choice) => settings.EnableZoqPush.Value = SettingsEx.GetBool(choice);
}
