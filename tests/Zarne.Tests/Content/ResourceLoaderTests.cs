/*
 * Drives ResourceLoader against a scripted server, device and dialog stack, and checks what a
 * player would see for each way a load can end. A test first sets up the failure, then starts a
 * load wrapped in a Recorder, then lets frames pass through the fixture, since downloads move on
 * only as frames run. Results are read from three places: the recorder for what the caller gets,
 * the request count for retries, and the top dialog for the reported error. Cached assets,
 * templates and built-in icons are read without running a frame, which shows that they arrive
 * during the call itself.
 */
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Net;

namespace Zarne.Tests.Content;

// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class ResourceLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so queued failures, request counts
    /// and open dialogs do not carry over from one test to the next.
    /// </summary>
    private readonly ContentFixture _f = new();
    private const string Item = "TextureItem/1";
    /// <summary>
    /// Stops before the hash value, so requests are matched without the tests knowing the bundle's
    /// hash.
    /// </summary>
    private const string ItemUrl = "textureitem/1?hash=";

    public ResourceLoaderTests() => _f.Initialize();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Three codes have a wording of their own. The others share one format that carries the code
    /// as a number, so two such dialogs still differ in their text.
    /// </summary>
    private static string Message(ErrorCode code) => code switch
    {
        ErrorCode.DiskSpaceShortage => WordManager.GetWord("error_diskspace_shortage"),
        ErrorCode.ConnectionTimeout => WordManager.GetWord("error_connection_timeout"),
        ErrorCode.ConnectionNotReachable => WordManager.GetWord("error_connection_not_reachable"),
        _ => WordManager.GetWordFormat("error_show_error_code", ((int)code).ToString()),
    };

    /// <summary>
    /// Looks only at the top dialog, so a test that needs exactly one must check the stack's count
    /// itself. Two buttons mean that a retry is offered, one that only the way to the title is
    /// left.
    /// </summary>
    private void AssertDialog(ErrorCode code, int buttons)
    {
        Assert.Equal(Message(code), _f.Dialogs.Top.Message);
        Assert.Equal(buttons, _f.Dialogs.Top.Buttons.Length);
    }

    /// <summary>
    /// The requests run as follows: 1 fails, silent wait, 2 fails, dialog, retry pressed, 3 fails,
    /// silent wait, 4 succeeds.
    /// </summary>
    [Fact]
    public void Ask_mode_retries_a_time_out_silently_after_three_seconds_then_asks_and_title_retry_starts_afresh()
    {
        // Three failures serve requests 1 to 3. The fourth finds none queued and gets the real
        // bundle.
        for (int i = 0; i < 3; i++) _f.Server.FailNext(ItemUrl, () => new TimeoutException("slow"));
        var rec = Recorder.Of(ResourceLoader.LoadFromAssetBundleAsync<TextureData>(Item, _f.Owner(), autoRetry: true, askRetry: true));
        _f.Frames(2);
        Assert.Equal(1, _f.Server.CountRequests(ItemUrl));
        Assert.Empty(_f.Dialogs.Stack);
        _f.Frames(170); // under 3 s of real time
        Assert.Equal(1, _f.Server.CountRequests(ItemUrl));
        // 172 frames have passed without a second request, and up to 60 more are allowed here, so
        // the silent retry must fall inside that window.
        _f.Until(() => _f.Dialogs.Stack.Count == 1, 60, "the time-out dialog");
        Assert.Equal(2, _f.Server.CountRequests(ItemUrl));
        AssertDialog(ErrorCode.ConnectionTimeout, 2);
        _f.Dialogs.Press(0); // "title_retry": a new chain with its own silent retry
        // Four is the two requests of the first chain plus two of the new one. Had the button not
        // started afresh, request 3 would have led straight to another dialog.
        _f.Until(() => _f.Server.CountRequests(ItemUrl) == 4, 400, "fresh silent retry");
        _f.Until(() => rec.Ended, 100, "load");
        Assert.NotNull(rec.Items.Single());
        Assert.Empty(_f.Dialogs.Stack);
    }

    [Theory]
    [InlineData(true, 2)]   // ask mode offers a retry
    [InlineData(false, 1)]  // single attempt: to the title only
    public void Disk_shortage_opens_5000(bool ask, int buttons)
    {
        // Leaves less room than the bundle needs, so the load fails on the device's side without
        // any failure queued on the server.
        _f.Device.FreeSize = 1;
        var rec = Recorder.Of(ResourceLoader.LoadFromAssetBundleAsync<TextureData>(Item, _f.Owner(), autoRetry: ask, askRetry: ask));
        _f.Until(() => _f.Dialogs.Stack.Count == 1, 30, "dialog");
        AssertDialog(ErrorCode.DiskSpaceShortage, buttons);
        // The failure goes to the dialog alone; the caller's sequence must not have reported it as
        // well.
        Assert.True(rec.Silent);
    }

    /// <summary>
    /// Each row holds a label used in the wait's failure text, a factory for the exception, the
    /// expected code and the button count. The two connection failures still offer a retry by hand;
    /// a 404 or an unknown error does not.
    /// </summary>
    public static TheoryData<string, Func<Exception>, ErrorCode, int> SingleAttemptCases => new()
    {
        { "timeout", () => new TimeoutException("t"), ErrorCode.ConnectionTimeout, 2 },
        { "unreachable", () => new CanNotReachableException(), ErrorCode.ConnectionNotReachable, 2 },
        { "404", () => new NotFoundException("u"), ErrorCode.AssetBundleNotFound, 1 },
        { "other", () => new InvalidDataException("x"), ErrorCode.UnknownError, 1 },
    };

    [Theory]
    [MemberData(nameof(SingleAttemptCases))]
    public void Single_attempt_turns_each_failure_into_its_code(string kind, Func<Exception> failure, ErrorCode code, int buttons)
    {
        _f.Server.FailNext(ItemUrl, failure);
        Recorder.Of(ResourceLoader.LoadFromAssetBundleAsync<TextureData>(Item, _f.Owner(), autoRetry: false));
        _f.Until(() => _f.Dialogs.Stack.Count == 1, 30, kind);
        AssertDialog(code, buttons);
        // With autoRetry off, one request is sent and no silent second one follows before the
        // dialog.
        Assert.Equal(1, _f.Server.CountRequests(ItemUrl));
    }

    /// <summary>
    /// Passes no retry arguments, so this covers the loader's default mode.
    /// </summary>
    [Fact]
    public void Automatic_mode_keeps_retrying_network_failures_and_never_waits_silently_for_a_missing_bundle()
    {
        // Four failures make the fifth request the first to succeed, hence the count of 5 below.
        // The 1000 frames allowed leave about 250 for each of the four waits.
        for (int i = 0; i < 4; i++) _f.Server.FailNext(ItemUrl, () => new CanNotReachableException());
        var rec = Recorder.Of(ResourceLoader.LoadFromAssetBundleAsync<TextureData>(Item, _f.Owner()));
        _f.Until(() => rec.Ended, 5 * 200, "automatic retries");
        Assert.True(rec.Completed);
        Assert.Equal(5, _f.Server.CountRequests(ItemUrl));
        Assert.Empty(_f.Dialogs.Stack);

        // Not listed by the content: no asset, at once.
        var unlisted = Recorder.Of(ResourceLoader.LoadFromAssetBundleAsync<TextureData>("TextureItem/999", _f.Owner()));
        _f.Until(() => unlisted.Ended, 30, "the unlisted bundle");
        Assert.True(unlisted.Completed);
        Assert.Null(Assert.Single(unlisted.Items));
        Assert.Empty(_f.Dialogs.Stack);

        // Listed, but the server has no such file: the download error.
        _f.Server.Remove(ContentFixture.PlatformUrl + "textureitem/7");
        var missing = Recorder.Of(ResourceLoader.LoadFromAssetBundleAsync<TextureData>("TextureItem/7", _f.Owner()));
        _f.Until(() => _f.Dialogs.Stack.Count == 1, 30, "the missing bundle's dialog");
        AssertDialog(ErrorCode.AssetBundleNotFound, 1);
        // A 404 is not taken for a network failure: one request, then the dialog.
        Assert.Equal(1, _f.Server.CountRequests("textureitem/7?hash="));
    }

    [Fact]
    public void A_cached_asset_comes_at_once_and_is_held_by_the_new_owner()
    {
        var first = _f.Owner();
        _f.Run(ResourceLoader.LoadFromAssetBundleAsync<TextureData>(Item, first));
        var second = _f.Owner("Second");
        var rec = Recorder.Of(ResourceLoader.LoadFromAssetBundleAsync<TextureData>(Item, second));
        Assert.True(rec.Completed); // no frame needed
        // The bundle has two holders by now. Destroying the first must leave the asset loaded for
        // the second, and only the loss of the last holder unloads it.
        _f.Destroy(first);
        Assert.True(AssetBundleManagerEx.IsAssetLoaded(Item));
        _f.Destroy(second);
        Assert.False(AssetBundleManagerEx.IsAssetLoaded(Item));
    }

    /// <summary>
    /// A synchronous load cannot wait for a download, so it returns null and opens a dialog. The
    /// first dialog is never pressed, and the second is read from above it.
    /// </summary>
    [Fact]
    public void A_synchronous_load_of_a_bundle_not_loaded_shows_3001_and_one_not_listed_2000()
    {
        Assert.Null(ResourceLoader.LoadFromAssetBundle<TextureData>(Item, _f.Owner()));
        AssertDialog(ErrorCode.AssetBundleNotLoaded, 1);
        Assert.Null(ResourceLoader.LoadFromAssetBundle<TextureData>("TextureItem/999", _f.Owner()));
        AssertDialog(ErrorCode.AssetBundleNotFound, 1);
    }

    [Fact]
    public void Registered_templates_win_over_resources_and_bundles()
    {
        var panel = ResourceLoader.Load<GameObject>("Prefabs/Test/Panel");
        Assert.Equal("Panel", panel!.Name);
        // Two loads of one template give two separate objects.
        Assert.NotSame(panel, ResourceLoader.Load<GameObject>("Prefabs/Test/Panel"));
        var rec = Recorder.Of(ResourceLoader.LoadFromAssetBundleAsync<GameObject>("Prefabs/Test/Panel", _f.Owner()));
        Assert.Equal("Panel", rec.Items.Single()!.Name);
        Assert.Null(ResourceLoader.Load<GameObject>("Prefabs/Test/Missing"));
        // The asynchronous load above is meant for bundles, so this proves that the template was
        // taken before any download was tried.
        Assert.DoesNotContain(_f.Server.Requests, r => r.Contains("prefabs", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Widths tell the textures apart. Types 4 and 12 finish without a frame, the latter with a
    /// null texture, while type 1 comes from a bundle and needs frames to run.
    /// </summary>
    [Fact]
    public void Icons_come_from_built_ins_or_bundles_by_resource_type()
    {
        var gold = Recorder.Of(ResourceLoader.LoadTexture(4, 0, _f.Owner(), CurrencyIconType.x128));
        Assert.True(gold.Completed);
        Assert.Equal(8, gold.Items.Single()!.Width); // icon_gold_l
        var emblem = Recorder.Of(ResourceLoader.LoadTexture(12, 0, _f.Owner()));
        Assert.True(emblem.Completed);
        Assert.Null(emblem.Items.Single());
        var item = _f.Run(ResourceLoader.LoadTexture(1, 3, _f.Owner()));
        Assert.Equal(2, item.Items.Single()!.Width);
    }

    [Fact]
    public void Bundle_groups_ignore_a_missing_bundle_when_asked_and_preloads_report_each_arrival()
    {
        // The ignored bundle still yields one progress value, 0, before the sequence completes.
        var ignored = _f.Run(ResourceLoader.LoadAssetBundles(["TextureItem/999"], _f.Owner(), ignoreNotFound: true));
        Assert.Equal([0f], ignored.Items);
        Assert.True(ignored.Completed);
        Assert.Empty(_f.Dialogs.Stack);

        var cached = _f.Run(ResourceLoader.CacheAssetBundles(["TextureItem/1", "TextureItem/2", "Shared/Base"], _f.Owner()));
        // Progress is the share of bundles that have arrived: with three asked for, it goes 1/3,
        // 2/3, 1.
        Assert.Equal([1f / 3, 2f / 3, 1f], cached.Items);
        Assert.True(cached.Completed);
    }
}
