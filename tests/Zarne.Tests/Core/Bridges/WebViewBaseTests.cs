/*
 * Tests the common web view component with a fake platform view that records calls and exposes its
 * callbacks. The nested bed configures a factory for such views, creates a page component and
 * writes its notices into one ordered list. A test opens the page, raises a callback on the fake
 * as the platform would, and compares the list, the view's state and IsShown. The last test leaves
 * the factory out to cover the desktop's fallback to the browser.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Net;
using Zarne.Tests.Net;

namespace Zarne.Tests.Core.Bridges;

public sealed class WebViewBaseTests
{
    /// <summary>A platform web view that records what it was told and lets the test raise its events.</summary>
    private sealed class FakeWebView : IPlatformWebView
    {
        /// <summary>
        /// Calls are kept in order, since the sequence itself is checked. Headers go to their own
        /// dictionary, so their order does not matter.
        /// </summary>
        public readonly List<string> Calls = new();
        public readonly Dictionary<string, string> Headers = new();
        public bool Disposed;

        /// <summary>
        /// The component assigns these three callbacks; tests invoke them to play the platform's
        /// part.
        /// </summary>
        public Func<bool>? ShouldClose { get; set; }
        public Action<int, string>? PageError { get; set; }
        public Action<WebViewMessage>? MessageReceived { get; set; }

        public void SetReferenceRect(Rect rect) => Calls.Add($"rect {rect.X},{rect.Y},{rect.Width},{rect.Height}");
        public void SetHeaderField(string key, string value) => Headers[key] = value;
        public void SetBackButtonEnabled(bool enabled) => Calls.Add("back " + enabled);
        public void Load(string url) => Calls.Add("load " + url);
        public void Show() => Calls.Add("show");
        public void Reload() => Calls.Add("reload");
        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// The smallest concrete page. Its address is a field, so a test can change it between two
    /// openings.
    /// </summary>
    private sealed class PageView : WebViewBase
    {
        public string Url = "https://debug.zarne.test/page";
        public override string GetURL() => Url;
    }

    /// <summary>
    /// Joins the bridge and network fixtures with one page. Views holds each view the factory made,
    /// in order, so a replaced view can still be examined.
    /// </summary>
    private sealed class Bed : IDisposable
    {
        public readonly BridgeTestBed Bridges = new();
        public readonly NetFixture Net = new();
        public readonly List<FakeWebView> Views = new();
        public readonly List<string> Events = new();
        public readonly PageView Page;

        public Bed()
        {
            // Must run before a page is opened, because that is when the factory is asked for a
            // view.
            PlatformBridges.Configure(new BridgeServices
            {
                UrlOpener = Bridges.Opener,
                DiskSpace = Bridges.Disk,
                WebViews = () =>
                {
                    var view = new FakeWebView();
                    Views.Add(view);
                    return view;
                },
            });
            Page = new GameObject("DebugPage", Bridges.Host.Context).AddComponent<PageView>();
            Page.SizeRect = new Rect(10, 20, 300, 400);
            // Subscribed before any test opens the page, so the first notice is not missed.
            Page.OnOpen.Subscribe(_ => Events.Add("open"));
            Page.OnClose.Subscribe(_ => Events.Add("close"));
            Page.OnError.Subscribe(e => Events.Add("error " + e.Message));
            Page.OnMessage.Subscribe(m => Events.Add("message " + m.Path));
        }

        public void Dispose()
        {
            Net.Dispose();
            Bridges.Dispose();
        }
    }

    private static WebViewMessage Message(string path) => new(path, new Dictionary<string, string>());

    [Fact]
    public void Open_shows_the_address_over_the_area_with_the_common_headers_and_reports_it()
    {
        using var bed = new Bed();

        bed.Page.Open();

        var view = Assert.Single(bed.Views);
        // The area, the back button and the address are all set before show, so the view never
        // appears unplaced or empty.
        Assert.Equal(["rect 10,20,300,400", "back True", "load https://debug.zarne.test/page", "show"], view.Calls);
        // Only the header names are compared, sorted on both sides because their order carries no
        // meaning.
        Assert.Equal(HTTPRequestUtil.CreateCommonHeaders("", 0).Keys.Order(), view.Headers.Keys.Order());
        Assert.Equal("0", view.Headers[HTTPRequestUtil.ReqHeaderSQLiteVersion]);
        Assert.False(view.Headers.ContainsKey(HTTPRequestUtil.ReqHeaderResponseToken));
        Assert.Equal(["open"], bed.Events);
        Assert.Contains("WebView Open : https://debug.zarne.test/page", bed.Net.LogLines);
        Assert.True(bed.Page.IsShown);
    }

    /// <summary>
    /// Headers are left out only for plain http to a remote host. Loopback, by number or by name,
    /// and https keep them.
    /// </summary>
    [Theory]
    [InlineData("http://debug.zarne.test/page", false)]
    [InlineData("http://127.0.0.1:8080/page", true)]
    [InlineData("http://localhost/page", true)]
    [InlineData("https://debug.zarne.test/page", true)]
    public void The_install_s_headers_never_go_over_plain_http_to_another_machine(string url, bool withHeaders)
    {
        using var bed = new Bed();
        bed.Page.Url = url;

        bed.Page.Open();

        // One header stands for the whole set here. The page itself is loaded in all four cases,
        // with or without headers.
        Assert.Equal(withHeaders, bed.Views.Single().Headers.ContainsKey(HTTPRequestUtil.ReqHeaderHUIDTokenKey));
        Assert.Contains("load " + url, bed.Views.Single().Calls);
    }

    [Fact]
    public void A_close_message_removes_the_view_without_a_close_notice()
    {
        using var bed = new Bed();
        bed.Page.Open();
        var view = bed.Views.Single();

        view.MessageReceived!(Message("close"));

        Assert.True(view.Disposed);
        Assert.False(bed.Page.IsShown);
        // The message is still passed to subscribers, but no "close" follows: that notice is for a
        // close made by the user, as with the back button.
        Assert.Equal(["open", "message close"], bed.Events);
        Assert.Contains("WebView ReceivedMessage close", bed.Net.LogLines);
    }

    [Fact]
    public void Another_message_is_passed_on_and_leaves_the_view()
    {
        using var bed = new Bed();
        bed.Page.Open();

        bed.Views.Single().MessageReceived!(Message("reward"));

        Assert.True(bed.Page.IsShown);
        Assert.Equal(["open", "message reward"], bed.Events);
    }

    [Fact]
    public void The_back_button_removes_the_view_with_a_close_notice_and_allows_the_close()
    {
        using var bed = new Bed();
        bed.Page.Open();
        var view = bed.Views.Single();

        // The return value tells the platform view that it may close. The component has already
        // disposed the view by the time it returns.
        Assert.True(view.ShouldClose!());

        Assert.True(view.Disposed);
        Assert.False(bed.Page.IsShown);
        Assert.Equal(["open", "close"], bed.Events);
    }

    [Fact]
    public void A_page_error_is_reported_with_its_code_and_text_and_the_view_stays()
    {
        using var bed = new Bed();
        bed.Page.Open();
        Exception? error = null;
        bed.Page.OnError.Subscribe(e => error = e);

        bed.Views.Single().PageError!(404, "Not Found");

        var page = Assert.IsType<WebViewException>(error);
        // The message joins code and text as "404 : Not Found", while both stay available
        // separately.
        Assert.Equal(("404 : Not Found", 404, "Not Found"), (page.Message, page.ErrorCode, page.ErrorMessage));
        Assert.True(bed.Page.IsShown);
    }

    [Fact]
    public void A_second_open_replaces_the_view_and_reports_opening_again()
    {
        using var bed = new Bed();
        bed.Page.Open();
        bed.Page.Open();

        Assert.Equal(2, bed.Views.Count);
        Assert.True(bed.Views[0].Disposed);
        Assert.False(bed.Views[1].Disposed);
        // Replacing the first view raises no "close" between the two "open" notices.
        Assert.Equal(["open", "open"], bed.Events);

        // The replaced view's late back button closes nothing of the new one.
        bed.Views[0].ShouldClose!();
        // A callback from a replaced view must not act on whichever view is current.
        Assert.True(bed.Page.IsShown);
    }

    [Fact]
    public void Reload_reaches_only_a_shown_view_and_destroying_the_component_removes_it()
    {
        using var bed = new Bed();
        // Nothing is open yet, so this call must do nothing and must not throw.
        bed.Page.ReloadPage();
        bed.Page.Open();
        bed.Page.ReloadPage();
        var view = bed.Views.Single();
        Assert.Equal("reload", view.Calls[^1]);

        GameObject.Destroy(bed.Page.GameObject);
        // The view is checked after a frame has run, which gives the destroyed component the
        // chance to release it.
        bed.Bridges.Host.RunFrame();

        Assert.True(view.Disposed);
    }

    [Fact]
    public void Without_an_in_app_web_view_the_desktop_opens_the_page_in_the_browser()
    {
        // The plain bridge bed is used without the factory for web views, so Open has to go to the
        // URL opener.
        using var bridges = new BridgeTestBed();
        using var net = new NetFixture();
        var page = new GameObject("DebugPage", bridges.Host.Context).AddComponent<PageView>();
        var errors = new List<Exception>();
        page.OnError.Subscribe(errors.Add);

        page.Open();
        page.Url = "file:///etc/passwd";
        page.Open();

        // Only the https page reaches the browser. The file address is reported through OnError as
        // a WebViewException, and Open itself does not throw.
        Assert.Equal(["https://debug.zarne.test/page"], bridges.Opener.Opened);
        Assert.IsType<WebViewException>(Assert.Single(errors));
    }
}
