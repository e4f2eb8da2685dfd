/*
 * Offers the sleep timer setting as a switch row over SleepTimerChoice. Picking a choice only
 * stores it: this class does not set the system's sleep timeout itself.
 */
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

public sealed class SleepTimer : SettingItemBase
{
    public SleepTimer(UserSettings settings) : base(settings) => Update();

    public override SettingCategory Category => SettingCategory.System;

    public override SettingItemType SettingItemType => SettingItemType.SleepTimer;

    public override SelectType SelectType => SelectType.Switch;

    public override void Update() =>
        Build<SleepTimerChoice>(SettingsEx.GetName, c => (int)c == (int)settings.SleepTimer.Value, Update);

    public void Update(SleepTimerChoice choice) => settings.SleepTimer.Value = choice;
}
