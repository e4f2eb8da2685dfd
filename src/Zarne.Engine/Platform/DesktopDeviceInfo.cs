using System.Runtime.InteropServices;
using System.Text;

namespace Zarne.Engine.Platform;

/// <summary>A desktop has no model name; the operating system and processor stand in for it.</summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public DesktopDeviceInfo()
        : this(RuntimeInformation.OSDescription, RuntimeInformation.OSArchitecture.ToString())
    {
    }

    internal DesktopDeviceInfo(string osDescription, string architecture)
    {
        OperatingSystem = OneLine(osDescription);
        DeviceModel = OneLine($"{OperatingSystem} {architecture}");
    }

    public string DeviceModel { get; }
    public string OperatingSystem { get; }

    // The model travels in a request header, which must stay one line of printable text.
    internal static string OneLine(string text)
    {
        var line = new StringBuilder(text.Length);
        foreach (var c in text)
            line.Append(char.IsControl(c) ? ' ' : c);
        return string.Join(' ', line.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
