/*
 * Saved as a number; an undefined stored number reads back as NeverSleep.
 */
namespace Zarne.Player.Settings;

public enum SleepTimerChoice
{
    NeverSleep = 0,
    SystemSetting = 1,
}
