namespace Zarne.Player.Settings;

/// <summary>A desktop window neither rotates nor sleeps on its own; it only remembers what was asked.</summary>
public sealed class DesktopScreen : IDeviceScreen
{
    public DeviceOrientation Orientation { get; set; } = DeviceOrientation.AutoRotation;
    public int SleepTimeout { get; set; } = IDeviceScreen.SystemSleepTimeout;
}
