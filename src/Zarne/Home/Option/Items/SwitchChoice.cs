/*
 * Names the two switch choices; On is 0, so convert with SettingsEx.GetBool, not a cast.
 */
namespace Zarne.Home.Option.Items;

public enum SwitchChoice
{
    On = 0,
    Off = 1,
}
