/*
 * Presents UserSettings.EnableStaminaPush as an on/off item of the Notification category:
 * CurrentValue reads the property, and Update converts the given choice to a bool and writes it.
 */
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

public sealed class PushStaminaRecover : SwitchSettingItemBase
{
    public PushStaminaRecover(UserSettings settings) : base(settings) => Update();

    public override SettingCategory Category => SettingCategory.Notification;

    public override SettingItemType SettingItemType => SettingItemType.PushStaminaRecover;

    public override bool CurrentValue => settings.EnableStaminaPush.Value;

    public override void Update(SwitchChoice choice) => settings.EnableStaminaPush.Value = SettingsEx.GetBool(choice);
}
