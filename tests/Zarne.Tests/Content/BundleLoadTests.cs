/*
 * Tests loading a bundle from request to opened asset. LoadAssetBundleCore joins or creates an
 * entry in Loading, whose AssetBundleRequest waits for a download permit, transfers and verifies
 * the file, records its hash and opens it; the bundle then moves to Loaded with a reference count.
 * The tests drive this frame by frame through the fixture, hold or alter what the fake server
 * sends, and look at the permits, files and database rows left behind. The counters and
 * dictionaries are static, so several tests check that they return to empty.
 */
using Zarne.Content;
using Zarne.Net;

namespace Zarne.Tests.Content;

// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class BundleLoadTests : IDisposable
{
    private readonly ContentFixture _f = new();

    /// <summary>
    /// The test class is built anew for each test, so each starts with a loaded manifest and no
    /// stored bundles.
    /// </summary>
    public BundleLoadTests() => _f.Initialize();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The hash recorded for a bundle, or an empty string when it has no row, so that a missing
    /// record can be compared like any other value. Disposing the query ends its use of the
    /// database before the test goes on.
    /// </summary>
    private static string StoredHash(string name)
    {
        using var q = AssetBundleManagerEx.Database!.Query("SELECT hash FROM m_asset_bundle WHERE name = $n", ("$n", name));
        return q.Select(r => r.String("hash")).FirstOrDefault() ?? "";
    }

    [Fact]
    public void A_needed_bundle_is_downloaded_recorded_and_opened_with_progress_capped_until_opening()
    {
        const string name = "textureitem/1";
        var rec = _f.Run(AssetBundleManagerEx.LoadAssetBundleCore(name, true, LoadPriority.Normal));
        Assert.True(rec.Completed, rec.Error?.ToString());
        Assert.Equal(1f, rec.Items[^1]);
        // The transfer fills the first 95 percent, so half of it reads 0.95 * 0.5 = 0.475. The
        // value 1 is kept for the end, when the bundle is open and usable.
        Assert.All(rec.Items.SkipLast(1), p => Assert.True(p <= 0.95f, $"progress {p} before opening"));
        Assert.Contains(0.475f, rec.Items);  // half the transfer
        Assert.Equal(_f.Built[name].Hash.ToString(), StoredHash(name));
        Assert.False(AssetBundleManagerEx.IsNeedDownload(name));
        Assert.Equal(1, AssetBundleManagerEx.Loaded[name].ReferenceCount);
        Assert.Empty(AssetBundleManagerEx.Loading);
        // Both permits must be given back after success; a leaked one would lower the number of
        // loads that can run at the same time.
        Assert.Equal(0, AssetBundleRequest.counterForDownload.Count);
        Assert.Equal(0, AssetBundleRequest.counterForLoad.Count);
        // Callers receive progress on the thread that runs the frames, even though part of the
        // work is done elsewhere.
        Assert.All(rec.Threads, t => Assert.Equal(System.Environment.CurrentManagedThreadId, t));
    }

    [Fact]
    public void Two_loads_in_one_frame_share_one_request_and_each_holds_a_reference()
    {
        const string name = "textureitem/2";
        var a = Recorder.Of(AssetBundleManagerEx.LoadAssetBundleCore(name, true, LoadPriority.Normal));
        var request = AssetBundleManagerEx.Loading[name].Request;
        // The second load joins the waiting request and raises its priority from Normal to High,
        // so an urgent caller is not held back by an earlier, less urgent one.
        var b = Recorder.Of(AssetBundleManagerEx.LoadAssetBundleCore(name, true, LoadPriority.High));
        Assert.Same(request, AssetBundleManagerEx.Loading[name].Request);
        Assert.Equal(LoadPriority.High, request.priority);
        _f.Until(() => a.Ended && b.Ended, 100, "both loads");
        // One transfer but two references: each caller has to release its own before the bundle
        // can go.
        Assert.Equal(1, _f.Server.CountRequests("textureitem/2?hash="));
        Assert.Equal(2, AssetBundleManagerEx.Loaded[name].ReferenceCount);

        var c = Recorder.Of(AssetBundleManagerEx.LoadAssetBundleCore(name, false, LoadPriority.Normal));
        Assert.True(c.Completed); // already loaded: at once, one value
        Assert.Equal([1f], c.Items);
    }

    [Fact]
    public void Two_requests_of_one_bundle_in_flight_together_each_stage_their_own_copy_and_both_end_stored()
    {
        // A page left while its bundle downloads keeps the transfer going; the next page's request of the same
        // bundle must not find its staged copy moved away under it.
        const string name = "textureitem/7";
        // Transfers are held before the requests are made, so both are certain to be under way
        // together. The requests are built directly, because the manager would join them into one.
        _f.Server.HoldDownloads = true;
        using var first = new AssetBundleRequest(AssetBundleManagerEx.Database!, name, AssetBundleManagerEx.GetAssetBundleURL(name), true,
            LoadPriority.Normal, false);
        using var second = new AssetBundleRequest(AssetBundleManagerEx.Database!, name, AssetBundleManagerEx.GetAssetBundleURL(name), true,
            LoadPriority.Normal, false);
        _f.Until(() => _f.Server.ActiveDownloads == 2, 20, "both transfers started");
        _f.Server.HoldDownloads = false;
        _f.Until(() => first.isDone && second.isDone, 200, "both requests");

        Assert.Null(first.error);
        Assert.Null(second.error);
        Assert.Equal(_f.Built[name].Hash.ToString(), StoredHash(name));
        string folder = Path.GetDirectoryName(AssetBundleManagerEx.GetLocalPath(name))!;
        // Neither request may leave its staging copy behind, including the one that finished
        // second and found the bundle already stored.
        Assert.Empty(Directory.GetFiles(folder, "*" + PartialDownloads.StagingSuffix));
    }

    [Fact]
    public void A_request_whose_waiters_all_leave_is_disposed_with_its_transfer_and_permit()
    {
        _f.Server.HoldDownloads = true;
        var a = Recorder.Of(AssetBundleManagerEx.LoadAssetBundleCore("textureitem/3", true, LoadPriority.Normal));
        // Waits until the transfer really runs, so that the disposal has an active transfer and a
        // taken permit to undo.
        _f.Until(() => _f.Server.ActiveDownloads == 1, 10, "transfer started");
        Assert.Equal(1, AssetBundleRequest.counterForDownload.Count);
        // The sole waiter leaves. No frame follows before the checks, so the clean-up has to
        // happen within this call.
        a.Dispose();
        Assert.Equal(0, _f.Server.ActiveDownloads);
        Assert.Equal(0, AssetBundleRequest.counterForDownload.Count);
        Assert.Empty(AssetBundleManagerEx.Loading);
        Assert.False(AssetBundleManagerEx.Loaded.ContainsKey("textureitem/3"));
    }

    [Fact]
    public void Permits_are_granted_after_the_updates_of_the_frame_three_at_a_time()
    {
        // With transfers held, no permit can come back, so the split of five loads into three
        // running and two waiting stays still to be read.
        _f.Server.HoldDownloads = true;
        var loads = Enumerable.Range(1, 5).Select(i => Recorder.Of(AssetBundleManagerEx.LoadAssetBundleCore($"textureitem/{i}", true,
            LoadPriority.Normal))).ToList();
        Assert.Equal(0, AssetBundleRequest.counterForDownload.Count); // nothing before servicing
        _f.Frame();
        Assert.Equal(3, AssetBundleRequest.counterForDownload.Count);
        Assert.Equal(2, AssetBundleRequest.counterForDownload.WaitingCount);
        _f.Server.HoldDownloads = false;
        _f.Until(() => loads.All(l => l.Ended), 200, "five loads");
        Assert.All(loads, l => Assert.True(l.Completed));
    }

    /// <summary>
    /// Free space is compared with the size from the index: an equal amount is enough, one byte
    /// less is not. The refusal must come before any request is sent.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Free_space_equal_to_the_index_size_lets_the_download_start(long offset, bool starts)
    {
        _f.Device.FreeSize = AssetBundleManagerEx.GetByte("textureitem/4") + offset;
        var rec = _f.Run(AssetBundleManagerEx.LoadAssetBundleCore("textureitem/4", true, LoadPriority.Normal));
        Assert.Equal(starts, rec.Completed);
        if (!starts)
        {
            Assert.IsType<DiskspaceShortageException>(rec.Error);
            Assert.Equal(0, _f.Server.CountRequests("textureitem/4"));
        }
    }

    /// <summary>
    /// Three kinds of bad content: three stray bytes, a well-formed bundle that belongs to another
    /// name, and the right bundle with 16 bytes added. The second shows that being a readable
    /// bundle is not enough.
    /// </summary>
    [Theory]
    [InlineData("not a bundle")]
    [InlineData("another bundle")]
    [InlineData("larger than announced")]
    public void A_download_that_fails_its_check_is_fetched_again_then_reported_and_nothing_is_kept(string served)
    {
        const string name = "textureitem/5";
        var good = File.ReadAllBytes(_f.Built[name].FilePath);
        byte[] bad = served switch
        {
            "not a bundle" => [1, 2, 3],
            "another bundle" => File.ReadAllBytes(_f.Built["textureitem/6"].FilePath),
            _ => [.. good, .. new byte[16]],
        };
        // Served under the plain address; the requests carry a hash parameter as well, and that is
        // what the counts below search for.
        _f.Server.Serve(ContentFixture.PlatformUrl + name, bad);
        var rec = _f.Run(AssetBundleManagerEx.LoadAssetBundleCore(name, true, LoadPriority.Normal));
        var refused = Assert.IsType<DownloadVerificationException>(rec.Error);
        Assert.Equal(name, refused.Name);
        // The server's answer stays bad, so the request uses up its attempts and then reports the
        // bundle's name instead of retrying forever.
        Assert.Equal(AssetBundleRequest.VerifyAttempts, _f.Server.CountRequests(name + "?hash="));
        Assert.False(File.Exists(AssetBundleManagerEx.GetLocalPath(name)));
        // The pattern also matches names that continue after the 5, so a staged or partial copy
        // left beside the final path would be found.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(AssetBundleManagerEx.GetLocalPath(name))!, "5*"));
        Assert.Equal("", StoredHash(name));
        Assert.Empty(AssetBundleManagerEx.Loading); // the next load makes a new request
    }

    [Fact]
    public void A_damaged_download_followed_by_a_sound_one_is_kept_and_opened()
    {
        const string name = "textureitem/5";
        var good = File.ReadAllBytes(_f.Built[name].FilePath);
        _f.Server.Serve(ContentFixture.PlatformUrl + name, good[..(good.Length / 2)]);
        var rec = Recorder.Of(AssetBundleManagerEx.LoadAssetBundleCore(name, true, LoadPriority.Normal));
        // The first request must have been sent before the content is swapped, or the load would
        // get the sound file at once and no retry would be tested.
        _f.Until(() => _f.Server.CountRequests(name + "?hash=") == 1, 100, "the first download");
        _f.Server.Serve(ContentFixture.PlatformUrl + name, good);
        _f.Until(() => rec.Ended, 200, "the load");
        Assert.True(rec.Completed, rec.Error?.ToString());
        Assert.Equal(2, _f.Server.CountRequests(name + "?hash="));
        // The kept file must equal the sound bundle byte for byte, with nothing of the first,
        // cut-off download joined to it.
        Assert.Equal(good, File.ReadAllBytes(AssetBundleManagerEx.GetLocalPath(name)));
        Assert.Equal(_f.Built[name].Hash.ToString(), StoredHash(name));
    }

    [Fact]
    public void The_row_is_written_off_the_main_thread_and_the_rest_runs_on_it()
    {
        var worker = _f.Worker;
        var rec = _f.Run(AssetBundleManagerEx.LoadAssetBundleCore("textureitem/6", true, LoadPriority.Normal));
        Assert.True(rec.Completed, rec.Error?.ToString());
        // Shows that the worker was used at all; without this, the next check would pass on an
        // empty list.
        Assert.NotEmpty(worker.Threads);
        Assert.DoesNotContain(System.Environment.CurrentManagedThreadId, worker.Threads);
        Assert.All(rec.Threads, t => Assert.Equal(System.Environment.CurrentManagedThreadId, t));
    }
}
