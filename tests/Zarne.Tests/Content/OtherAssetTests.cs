/*
 * Checks OtherAssetManager, which keeps loose files such as sound banks in step with a hash list
 * fetched from the server. The constructor serves one real file and an index, sets the clock and
 * initializes the manager, so each test starts with one request already logged; many counts below
 * include it. Downloads are then judged by their requests, the files left on disk and the error
 * that ends the stream. The manager is static, so the fixture's teardown must leave it
 * uninitialized for the next test.
 */
using System.Security.Cryptography;
using System.Text;
using Zarne.Content;

namespace Zarne.Tests.Content;

public sealed class OtherAssetTests : IDisposable
{
    private const string Url = ContentFixture.Root + "assets/OtherAssets/";
    private readonly ContentFixture _f = new();
    private readonly byte[] _bank = Encoding.ASCII.GetBytes("bank bytes");

    public OtherAssetTests()
    {
        var md5 = Convert.ToHexStringLower(MD5.HashData(_bank));
        _f.Server.Serve(Url + "Sounds/Bgm.acb", _bank);
        // Sounds/Bgm.acb is listed twice, first with its true hash and size and then with false
        // ones, so the tests can tell which entry is used. Upper.acb lists the same hash in
        // capitals.
        _f.Server.Serve(Url + "hash.txt", Encoding.UTF8.GetBytes($$"""
            { "hashList": [
              { "path": "Sounds/Bgm.acb", "hash": "{{md5}}", "size": {{_bank.Length}} },
              { "path": "Sounds/Upper.acb", "hash": "{{md5.ToUpperInvariant()}}", "size": 5 },
              { "path": "Sounds/Bgm.acb", "hash": "ffffffffffffffffffffffffffffffff", "size": 99 } ] }
            """));
        // One second before 12:40, so the stamp must be rounded down to ten minutes: 12:39:59
        // gives 1230, not 1240.
        _f.Clock.Now = new DateTimeOffset(2024, 5, 6, 12, 39, 59, TimeSpan.Zero);
        var rec = _f.Run(OtherAssetManager.Initialize());
        Assert.True(rec.Completed, rec.Error?.ToString());
    }

    public void Dispose() => _f.Dispose();

    private string Local(string shortPath) => OtherAssetManager.LocalPathRoot + shortPath;

    [Fact]
    public void Index_is_fetched_once_with_the_ten_minute_stamp_and_again_after_reset()
    {
        Assert.Equal([Url + "hash.txt?t=202405061230"], _f.Server.Requests);
        // No frames are run here: once initialized, a second call completes while being subscribed
        // to and asks the server for nothing.
        Assert.True(Recorder.Of(OtherAssetManager.Initialize()).Completed);
        Assert.Single(_f.Server.Requests);
        OtherAssetManager.Reset();
        _f.Run(OtherAssetManager.Initialize());
        Assert.Equal(2, _f.Server.Requests.Count);
    }

    [Fact]
    public void The_first_entry_of_a_path_counts_and_unlisted_paths_are_zero()
    {
        // The size is 10, from the first entry, and not 99 from the repeat.
        Assert.Equal(_bank.Length, OtherAssetManager.GetBytes("Sounds/Bgm.acb"));
        Assert.Equal(0, OtherAssetManager.GetBytes("Sounds/None.acb"));
        // The total counts index entries and not distinct paths, so the repeated path counts
        // twice.
        Assert.Equal(3, OtherAssetManager.GetAssetTotalCount());
        Assert.Equal(Local("Sounds/Bgm.acb"), OtherAssetManager.GetOutPath(Url + "Sounds/Bgm.acb"));
    }

    [Fact]
    public void A_current_file_is_not_fetched_unless_forced_and_a_stale_one_is()
    {
        var rec = _f.Run(OtherAssetManager.DownloadAsset(Url + "Sounds/Bgm.acb", 100, false));
        Assert.Equal(1f, rec.Items[^1]);
        Assert.Equal(Url + "Sounds/Bgm.acb?hash=" + Convert.ToHexStringLower(MD5.HashData(_bank)), _f.Server.Requests[^1]);
        Assert.True(OtherAssetManager.CheckHash(Local("Sounds/Bgm.acb")));

        int before = _f.Server.Requests.Count;
        // Recorded without running frames: a file that matches its hash gives a single 1 at once,
        // with no request.
        var again = Recorder.Of(OtherAssetManager.DownloadAsset(Url + "Sounds/Bgm.acb", 100, false));
        Assert.Equal([1f], again.Items);
        Assert.Equal(before, _f.Server.Requests.Count);

        _f.Run(OtherAssetManager.DownloadAsset(Url + "Sounds/Bgm.acb", 100, true));
        Assert.Equal(before + 1, _f.Server.Requests.Count);

        // The path is still listed and the file still exists, so only its changed contents can
        // cause the new request.
        File.WriteAllText(Local("Sounds/Bgm.acb"), "changed");
        Assert.False(OtherAssetManager.CheckHash(Local("Sounds/Bgm.acb")));
        _f.Run(OtherAssetManager.DownloadAsset(Url + "Sounds/Bgm.acb", 100, false));
        Assert.Equal(before + 2, _f.Server.Requests.Count);
    }

    [Fact]
    public void An_uppercase_listed_hash_never_matches_and_an_unlisted_file_is_a_failed_download()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Local("Sounds/Upper.acb"))!);
        File.WriteAllBytes(Local("Sounds/Upper.acb"), _bank);
        // The file holds exactly the bytes whose hash is listed, but the list has it in capitals
        // and the check answers false.
        Assert.False(OtherAssetManager.CheckHash(Local("Sounds/Upper.acb")));
        var unlisted = Recorder.Of(OtherAssetManager.DownloadAsset(Url + "Sounds/None.acb", 1, false));
        Assert.IsType<Zarne.Net.NotFoundException>(unlisted.Error);
        Assert.Empty(unlisted.Items);
        // The single request is the constructor's index fetch; an unlisted path fails before the
        // server is asked.
        Assert.Single(_f.Server.Requests);
        Assert.False(File.Exists(Local("Sounds/None.acb")));
    }

    [Theory]
    [InlineData("other bytes")]
    [InlineData("bank bytes and more")]
    [InlineData("bank bytez")] // the listed size exactly: only the hash can refuse it
    public void A_download_that_fails_its_listed_hash_or_size_is_fetched_again_then_reported_and_the_stored_file_stays(string served)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Local("Sounds/Bgm.acb"))!);
        // Contents that do not match the index, so the unforced call has to download. They must
        // survive, which means new bytes may replace the stored file only after they pass the
        // check.
        File.WriteAllBytes(Local("Sounds/Bgm.acb"), Encoding.ASCII.GetBytes("old"));
        _f.Server.Serve(Url + "Sounds/Bgm.acb", Encoding.ASCII.GetBytes(served));
        var rec = _f.Run(OtherAssetManager.DownloadAsset(Url + "Sounds/Bgm.acb", 100, false));
        var refused = Assert.IsType<DownloadVerificationException>(rec.Error);
        Assert.Equal("Sounds/Bgm.acb", refused.Name);
        // Each refused transfer is asked for anew until VerifyAttempts requests have been made;
        // only then does the stream fail.
        Assert.Equal(OtherAssetManager.VerifyAttempts, _f.Server.CountRequests("Sounds/Bgm.acb?hash="));
        Assert.Equal("old", File.ReadAllText(Local("Sounds/Bgm.acb")));
        // The stored file must be alone in its folder, with no temporary file left beside it.
        Assert.Equal(["Bgm.acb"], Directory.GetFiles(Path.GetDirectoryName(Local("Sounds/Bgm.acb"))!).Select(Path.GetFileName));
    }

    [Fact]
    public void Two_downloads_of_one_file_at_once_share_one_transfer_and_one_file()
    {
        // Both calls are made before any frame runs, so the second finds the first still in
        // progress and joins it.
        var first = Recorder.Of(OtherAssetManager.DownloadAsset(Url + "Sounds/Bgm.acb", 100, false));
        var second = Recorder.Of(OtherAssetManager.DownloadAsset(Url + "Sounds/Bgm.acb", 100, false));
        _f.Until(() => first.Ended && second.Ended, 60, "both downloads");
        Assert.True(first.Completed, first.Error?.ToString());
        Assert.True(second.Completed, second.Error?.ToString());
        Assert.Equal(1, _f.Server.CountRequests("Sounds/Bgm.acb?hash="));
        Assert.Equal(_bank, File.ReadAllBytes(Local("Sounds/Bgm.acb")));
        Assert.Equal(["Bgm.acb"], Directory.GetFiles(Path.GetDirectoryName(Local("Sounds/Bgm.acb"))!).Select(Path.GetFileName));

        // Sharing lasts only as long as the transfer: a forced call after its end makes a second
        // request.
        var later = Recorder.Of(OtherAssetManager.DownloadAsset(Url + "Sounds/Bgm.acb", 100, true));
        _f.Until(() => later.Ended, 60, "a later forced download");
        Assert.Equal(2, _f.Server.CountRequests("Sounds/Bgm.acb?hash="));
    }

    /// <summary>
    /// Covers climbing with .., climbing from a subfolder, a rooted name and backslashes used as
    /// separators.
    /// </summary>
    [Theory]
    [InlineData("../outside.acb")]
    [InlineData("Sounds/../../outside.acb")]
    [InlineData("/etc/outside.acb")]
    [InlineData("Sounds\\..\\..\\outside.acb")]
    public void A_name_that_would_leave_the_folder_is_refused(string name)
    {
        Assert.Throws<UnsafeContentPathException>(() => OtherAssetManager.GetOutPath(Url + name));
        // The exception comes from the call itself and not through the stream, so it appears
        // without a subscription.
        Assert.Throws<UnsafeContentPathException>(() => OtherAssetManager.DownloadAsset(Url + name, 1, true));
        Assert.Throws<UnsafeContentPathException>(() => OtherAssetManager.GetOutPath("http://elsewhere.test/" + name));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Free_space_equal_to_the_size_proceeds(long offset, bool proceeds)
    {
        // The size compared is the 1000 passed by the caller, not the 10 in the index. With
        // exactly 1000 free the download runs; with 999 it fails before the file is requested,
        // leaving just the index request.
        _f.Device.FreeSize = 1000 + offset;
        var rec = _f.Run(OtherAssetManager.DownloadAsset(Url + "Sounds/Bgm.acb", 1000, true));
        Assert.Equal(proceeds, rec.Completed);
        Assert.Equal(proceeds ? 2 : 1, _f.Server.Requests.Count);
        if (!proceeds) Assert.IsType<Zarne.Net.DiskspaceShortageException>(rec.Error);
    }

    [Fact]
    public void A_time_out_of_the_index_asks_and_retry_fetches_again()
    {
        // The constructor has already loaded the index; without a reset, Initialize would complete
        // without asking the server and the queued failure would go unused.
        OtherAssetManager.Reset();
        _f.Server.FailNext("hash.txt", () => new TimeoutException("slow"));
        var rec = Recorder.Of(OtherAssetManager.Initialize());
        // The fake server fails within the subscription, so the dialog is open before any frame
        // runs.
        Assert.Equal(WordManager.GetWord("error_connection_timeout"), _f.Dialogs.Top.Message);
        _f.Dialogs.Press(0);
        _f.Until(() => rec.Ended, 10, "retried index");
        Assert.True(rec.Completed);
        // The constructor's fetch, the one that timed out and the retry; the fake logs a request
        // before failing it.
        Assert.Equal(3, _f.Server.Requests.Count);
    }

    [Fact]
    public void Downloading_before_the_index_fails_at_once()
    {
        // Clears the state set up by the constructor; the new fixture is left uninitialized on
        // purpose. xUnit still calls Dispose afterwards, so the first fixture must bear being
        // disposed twice.
        _f.Dispose();
        using var fresh = new ContentFixture();
        var e = Assert.Throws<InvalidOperationException>(() => OtherAssetManager.DownloadAsset(Url + "Sounds/Bgm.acb", 1, false));
        Assert.Equal("OtherAssetManager : 初期化されていません", e.Message);
    }
}
