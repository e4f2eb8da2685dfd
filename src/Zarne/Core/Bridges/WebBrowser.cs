using Zarne.Engine;

namespace Zarne;

/// <summary>
/// Opens an address in the device's external browser; only http and https are handed on. An address that
/// cannot be opened (refused, or no browser opener on this machine) is a logged notice, never a crash.
/// </summary>
public static class WebBrowser
{
    public static void OpenURL(string url)
    {
        Log.Info("OpenURL " + url);
        try
        {
            PlatformBridges.Services.UrlOpener.OpenUrl(url);
        }
        catch (Exception e) when (e is Engine.Platform.UrlOpenException or Engine.Platform.UrlNotAllowedException)
        {
            Log.Warning("The address could not be opened: " + e.Message);
        }
    }
}
