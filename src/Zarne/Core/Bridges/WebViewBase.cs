/*
 * Drives one platform web view at a time for a subclass that supplies the address. Awake listens
 * for the page's close message; Open replaces a view still showing, ties the new one's callbacks
 * to the subjects behind the observables, then loads and shows it. The webView field is the shared
 * state: IsShown reads it and DisposeWebView empties it.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Net;

namespace Zarne;

/// <summary>
/// The base of every in-app web view: shows the address of <see cref="GetURL"/> over its screen area
/// with the common request headers, and reports opening, closing, page errors and page messages.
/// </summary>
public abstract class WebViewBase : MonoBehaviour
{
    public const string CloseMessagePath = "close";

    protected Rect sizeRect;
    private IPlatformWebView? webView;
    private readonly Subject<Unit> onOpen = new();
    private readonly Subject<Unit> onClose = new();
    private readonly Subject<Exception> onError = new();
    private readonly Subject<WebViewMessage> onMessage = new();
    private IDisposable? messageSubscription;

    public Rect SizeRect { get => sizeRect; set => sizeRect = value; }
    public bool IsShown => webView is not null;

    public IObservable<Unit> OnOpen => onOpen.AsObservable();
    public IObservable<Unit> OnClose => onClose.AsObservable();
    public IObservable<Exception> OnError => onError.AsObservable();
    public IObservable<WebViewMessage> OnMessage => onMessage.AsObservable();

    public abstract string GetURL();

    protected override void Awake()
    {
        messageSubscription = OnMessage.Subscribe(message =>
        {
            Log.Info("WebView ReceivedMessage " + message.Path);
            if (message.Path == CloseMessagePath) DisposeWebView();
        });
    }

    public void Open()
    {
        var url = GetURL();
        Log.Info("WebView Open : " + url);
        // The address is fetched before this, so if GetURL throws, the view already showing stays
        // up.
        DisposeWebView();
        var view = CreatePlatformView();
        webView = view;
        view.SetReferenceRect(sizeRect);
        // The headers carry the install's identifier token: never over plain http to another machine.
        if (MayCarryHeaders(url))
            foreach (var (key, value) in HTTPRequestUtil.CreateCommonHeaders("", 0)) view.SetHeaderField(key, value);
        else
            Log.Warning("WebView : the common headers are not sent over plain http to " + url);
        view.SetBackButtonEnabled(true);
        view.ShouldClose = () =>
        {
            // An older view may report its close after Open has stored a new one; the comparison
            // keeps that late call from disposing the new view.
            if (webView == view) DisposeWebView();
            onClose.OnNext(Unit.Default);
            return true;
        };
        view.PageError = (code, text) => onError.OnNext(new WebViewException(code, text));
        view.MessageReceived = onMessage.OnNext;
        view.Load(url);
        view.Show();
        onOpen.OnNext(Unit.Default);
    }

    public void ReloadPage() => webView?.Reload();

    public void DisposeWebView()
    {
        var view = webView;
        // Emptied before Dispose, so a ShouldClose raised during disposal no longer matches the
        // field and cannot dispose the view twice.
        webView = null;
        view?.Dispose();
    }

    protected override void OnDestroy()
    {
        // The view goes while the subjects still live, since OnNext on a disposed subject throws
        // ObjectDisposedException.
        DisposeWebView();
        messageSubscription?.Dispose();
        onOpen.Dispose();
        onClose.Dispose();
        onError.Dispose();
        onMessage.Dispose();
    }

    /// <summary>https anywhere, plain http only to this machine: the rule of every other request.</summary>
    public static bool MayCarryHeaders(string url)
    {
        // Text that is no absolute address, such as "help/page", gets no headers; below, http to
        // localhost passes, while ftp fails on its scheme.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)) return false;
        if (address.Scheme == Uri.UriSchemeHttps) return true;
        return address.Scheme == Uri.UriSchemeHttp && address.IsLoopback;
    }

    /// <summary>
    /// A missing factory, or one that returns null, falls back to the external browser.
    /// </summary>
    private static IPlatformWebView CreatePlatformView() =>
        PlatformBridges.Services.WebViews?.Invoke() ?? new Bridges.Desktop.ExternalBrowserWebView(PlatformBridges.Services.UrlOpener);
}
