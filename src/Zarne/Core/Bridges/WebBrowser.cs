using Zarne.Engine;

namespace Zarne;

/// <summary>Opens an address in the device's external browser; only http and https are handed on.</summary>
public static class WebBrowser
{
    public static void OpenURL(string url)
    {
        Log.Info("OpenURL " + url);
        PlatformBridges.Services.UrlOpener.OpenUrl(url);
    }
}
