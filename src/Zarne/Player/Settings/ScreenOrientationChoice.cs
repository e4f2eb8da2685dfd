/*
 * Saved as a number, so renumbering members would change stored choices.
 */
namespace Zarne.Player.Settings;

public enum ScreenOrientationChoice
{
    Auto = 0,
    LandscapeLeft = 1,
    LandscapeRight = 2,
}
