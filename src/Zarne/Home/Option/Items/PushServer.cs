/*
 * Presents UserSettings.EnableServerPush as an on/off item of the Notification category:
 * CurrentValue reads the property, and Update converts the given choice to a bool and writes it.
 */
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

public sealed class PushServer : SwitchSettingItemBase
{
    public PushServer(UserSettings settings) : base(settings) => Update();

    public override SettingCategory Category => SettingCategory.Notification;

    public override SettingItemType SettingItemType => SettingItemType.PushServer;

    public override bool CurrentValue => settings.EnableServerPush.Value;

    public override void Update(SwitchChoice choice) => settings.EnableServerPush.Value = SettingsEx.GetBool(choice);
}
