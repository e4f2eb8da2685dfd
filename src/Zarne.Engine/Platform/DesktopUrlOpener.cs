/*
 * Checks an address, then starts the platform's opener with it as the single argument. Check
 * throws UrlNotAllowedException before any process is started, while a failed start reaches the
 * caller as UrlOpenException. The start itself is a delegate, so the internal constructor can
 * replace it.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Zarne.Engine.Platform;

/// <summary>
/// Hands http and https addresses to the desktop's opener (xdg-open, open, explorer). The address goes as one
/// argument, never through a shell, so nothing in it can become a command.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Action<ProcessStartInfo> _start;

    public DesktopUrlOpener()
        : this(StartProcess)
    {
    }

    internal DesktopUrlOpener(Action<ProcessStartInfo> start) => _start = start;

    public void OpenUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var address = Check(url);
        var info = new ProcessStartInfo(OpenerName()) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            _start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            throw new UrlOpenException(url, info.FileName, e);
        }
    }

    internal static Uri Check(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            throw new UrlNotAllowedException(url, "not an absolute address");
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            throw new UrlNotAllowedException(url, $"the scheme \"{address.Scheme}\" is not http or https");
        if (address.Host.Length == 0)
            throw new UrlNotAllowedException(url, "no host");
        return address;
    }

    private static string OpenerName() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static void StartProcess(ProcessStartInfo info)
    {
        // Disposing releases only the handle; the opener keeps running, and its exit code is not
        // awaited.
        using var process = Process.Start(info);
    }
}
