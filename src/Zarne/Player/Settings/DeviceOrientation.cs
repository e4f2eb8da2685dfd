namespace Zarne.Player.Settings;

/// <summary>The screen orientations the game asks of the device.</summary>
public enum DeviceOrientation
{
    AutoRotation,
    LandscapeLeft,
    LandscapeRight,
}
