/*
 * Offers the stored screen orientation as switch choices. The constructor already builds the list
 * through Update(), while Update(choice) only writes the setting and does not itself rebuild, so
 * FirstChoice keeps its value until Update() runs again.
 */
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

public sealed class ScreenOrientation : SettingItemBase
{
    public ScreenOrientation(UserSettings settings) : base(settings) => Update();

    public override SettingCategory Category => SettingCategory.System;

    public override SettingItemType SettingItemType => SettingItemType.ScreenOrientation;

    public override SelectType SelectType => SelectType.Switch;

    public override void Update() =>
        Build<ScreenOrientationChoice>(SettingsEx.GetName, c => (int)c == (int)settings.ScreenOrientation.Value, Update);

    public void Update(ScreenOrientationChoice choice) => settings.ScreenOrientation.Value = choice;
}
