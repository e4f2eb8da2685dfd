namespace Zarne.Engine.Platform;

/// <summary>What the device says about itself.</summary>
public interface IDeviceInfo
{
    /// <summary>A one-line model text, sent to servers as the device name.</summary>
    string DeviceModel { get; }

    string OperatingSystem { get; }
}
