using Zarne.Engine;

namespace Zarne;

/// <summary>The platform's web view: what a web view component uses of it.</summary>
public interface IPlatformWebView : IDisposable
{
    void SetReferenceRect(Rect rect);
    void SetHeaderField(string key, string value);
    void SetBackButtonEnabled(bool enabled);
    void Load(string url);
    void Show();
    void Reload();

    /// <summary>The back button asks whether the view may close.</summary>
    Func<bool>? ShouldClose { set; }

    /// <summary>A page failed to load: its error code and text.</summary>
    Action<int, string>? PageError { set; }

    Action<WebViewMessage>? MessageReceived { set; }
}
