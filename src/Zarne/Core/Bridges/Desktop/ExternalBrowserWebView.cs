using Zarne.Engine;
using Zarne.Engine.Platform;

namespace Zarne.Bridges.Desktop;

/// <summary>
/// The desktop has no in-app web view: the page opens in the external browser. The request headers
/// stay in the app (a browser cannot carry them); the view sends no events of its own.
/// </summary>
public sealed class ExternalBrowserWebView : IPlatformWebView
{
    private readonly IUrlOpener _opener;
    private string? _url;

    public ExternalBrowserWebView(IUrlOpener opener) => _opener = opener ?? throw new ArgumentNullException(nameof(opener));

    public Func<bool>? ShouldClose { private get; set; }
    public Action<int, string>? PageError { private get; set; }
    public Action<WebViewMessage>? MessageReceived { private get; set; }

    // The browser has its own window: there is no rectangle in ours to fit.
    public void SetReferenceRect(Rect rect) { }

    // A browser cannot carry the app's headers; they stay in the app, as the class says.
    public void SetHeaderField(string key, string value) { }

    // The browser's own back button is always there.
    public void SetBackButtonEnabled(bool enabled) { }

    public void Load(string url) => _url = url;

    /// <summary>A refused address (not http or https) or one no opener takes is a page error, as a web view would report it.</summary>
    public void Show()
    {
        if (_url is null) return;
        try
        {
            _opener.OpenUrl(_url);
        }
        catch (Exception e) when (e is UrlNotAllowedException or UrlOpenException)
        {
            PageError?.Invoke(-1, e.Message);
        }
    }

    public void Reload() => Show();

    // Holds nothing: the browser outlives the view.
    public void Dispose() { }
}
