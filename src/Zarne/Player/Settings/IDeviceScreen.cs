namespace Zarne.Player.Settings;

/// <summary>The device screen's orientation and sleep time-out, as the settings apply them.</summary>
public interface IDeviceScreen
{
    /// <summary>Follow the device's own sleep setting.</summary>
    public const int SystemSleepTimeout = -2;
    /// <summary>Never dim the screen.</summary>
    public const int NeverSleepTimeout = -1;

    DeviceOrientation Orientation { get; set; }

    /// <summary><see cref="SystemSleepTimeout"/>, <see cref="NeverSleepTimeout"/> or seconds.</summary>
    int SleepTimeout { get; set; }
}
