/*
 * Tests the bundle index: the downloaded size list and manifest, the local SQLite table of stored
 * hashes, and the decision whether a bundle must be downloaded. Most tests call the fixture's
 * Initialize first, because the manifest hashes and the Database used here exist from then on.
 * They then fake a stored bundle with Store, which writes the row and file that a real download
 * would leave, and ask AssetBundleManagerEx what is still needed. The manager is static, so a new
 * fixture for each test installs and removes its context.
 */
using Microsoft.Data.Sqlite;
using Zarne.Content;
using Zarne.Content.SQLite;

namespace Zarne.Tests.Content;

public sealed class BundleIndexTests : IDisposable
{
    private readonly ContentFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Initialize_fetches_index_and_manifest_with_the_ten_minute_stamp_and_only_once()
    {
        // The fixture's clock stands at 10:34, so both addresses carry the stamp 1030. The index
        // is requested before the manifest.
        _f.Initialize();
        Assert.Equal(
            new[] { ContentFixture.PlatformUrl + "info.txt?t=202405061030", ContentFixture.PlatformUrl + "Android?t=202405061030" },
            _f.Server.Requests);
        Assert.True(AssetBundleManagerEx.Initialized);
        // Seven item textures, two shared bundles, one prefab and one enemy animator make 11. The
        // manifest bundle itself is not counted.
        Assert.Equal(11, AssetBundleManagerEx.GetAssetBundleTotalCount());
        Assert.Equal(_f.Built["textureitem/3"].Size, AssetBundleManagerEx.GetByte("textureitem/3"));
        Assert.True(File.Exists(Path.Combine(_f.Persistent, "asset_bundle.db")));
        Assert.True(Directory.Exists(_f.BundleFolder));

        // No frame is run between subscribing and the check, so a second initialisation has to
        // complete inside the subscription.
        var again = Recorder.Of(AssetBundleManagerEx.Initialize());
        Assert.True(again.Completed); // at once, no frame, no request
        Assert.Equal(2, _f.Server.Requests.Count);
    }

    /// <summary>
    /// Minutes are cut down to a multiple of ten and seconds are dropped: 10:39:59 gives 1030, and
    /// 10:09 gives 1000 with its zeros kept. Within ten minutes the address stays the same, so a
    /// cached answer can still be used.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 0, "202405061030")]
    [InlineData(10, 39, 59, "202405061030")]
    [InlineData(10, 40, 0, "202405061040")]
    [InlineData(10, 9, 0, "202405061000")]
    [InlineData(10, 10, 0, "202405061010")]
    public void Cache_busting_stamp_steps_every_ten_minutes(int hour, int minute, int second, string stamp)
    {
        _f.Clock.Now = new DateTimeOffset(2024, 5, 6, hour, minute, second, TimeSpan.Zero);
        Assert.Equal("http://x/info.txt?t=" + stamp, AssetBundleManagerEx.AddCacheBusting("http://x/info.txt"));
        // An address that already has a query gets the stamp with an ampersand, since a second
        // question mark would not start a new parameter.
        Assert.Equal("http://x/a?b=1&t=" + stamp, AssetBundleManagerEx.AddCacheBusting("http://x/a?b=1"));
    }

    /// <summary>
    /// Fakes the outcome of a download. The row is replaced if it exists, and the file is a single
    /// byte, which is enough because the need check looks for the file's presence and does not read
    /// its content. Requires an initialised manager, as Database is null before.
    /// </summary>
    private void Store(string name, string hash, bool file)
    {
        AssetBundleManagerEx.Database!.QueryWithoutResult("INSERT OR REPLACE INTO m_asset_bundle (name, hash) VALUES ($n, $h)", ("$n", name), ("$h", hash));
        if (file)
        {
            var path = AssetBundleManagerEx.GetLocalPath(name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, [1]);
        }
    }

    public static TheoryData<string, bool, bool, bool> NeedCases => new()
    {
        // row with the manifest hash, file present → stored
        { "current", true, true, false },
        // row with another hash (the bundle changed on the server)
        { "stale", true, true, true },
        // row and hash right, file missing
        { "missing-file", true, false, true },
        // file without row (a new bundle, or an interrupted record)
        { "no-row", false, true, true },
    };

    [Theory]
    [MemberData(nameof(NeedCases))]
    public void Need_download_follows_row_hash_and_file(string kind, bool row, bool file, bool needed)
    {
        _f.Initialize();
        const string name = "textureitem/2";
        var hash = AssetBundleManagerEx.GetAssetBundleHash(name);
        if (row)
        {
            // The stale hash has the usual 32 digits and merely differs from the manifest's, so
            // the case tests the comparison and not a malformed value.
            Store(name, kind == "stale" ? new string('0', 31) + "1" : hash, file);
        }
        else if (file)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(AssetBundleManagerEx.GetLocalPath(name))!); File.WriteAllBytes(
                AssetBundleManagerEx.GetLocalPath(name), [1]);
        }
        Assert.Equal(needed, AssetBundleManagerEx.IsNeedDownload(name));
        // The single check and the full list must agree, or a bundle could be reported as needed
        // and yet be left out of a bulk download.
        Assert.Equal(needed, AssetBundleManagerEx.GetAllDownloadAssetBundleNameList().Contains(name));
    }

    [Fact]
    public void A_bundle_the_manifest_lacks_is_not_needed_and_the_lists_keep_manifest_order()
    {
        _f.Initialize();
        // A name without a manifest entry has no hash to fetch or compare, so the answer is false
        // although neither row nor file exists.
        Assert.False(AssetBundleManagerEx.IsNeedDownload("nowhere/1"));
        Store("textureitem/1", AssetBundleManagerEx.GetAssetBundleHash("textureitem/1"), file: true);
        var all = AssetBundleManagerEx.GetAllDownloadAssetBundleNameList();
        // Sequence equality also checks the order: dropping the one stored bundle must leave the
        // rest as the manifest lists them.
        Assert.Equal(AssetBundleManagerEx.AllAssetBundles.Where(n => n != "textureitem/1"), all);
        Assert.Empty(AssetBundleManagerEx.GetMustDownloadAssetBundleNameList());
    }

    [Fact]
    public void Bundle_url_carries_the_manifest_hash_and_the_local_path_sits_under_the_platform()
    {
        _f.Initialize();
        var url = AssetBundleManagerEx.GetAssetBundleURL("textureitem/1");
        Assert.Equal(ContentFixture.PlatformUrl + "textureitem/1?hash=" + _f.Built["textureitem/1"].Hash, url);
        Assert.Matches("hash=[0-9a-f]{32}$", url);
        // Without a manifest entry the address is built with no hash parameter at all, not with an
        // empty one.
        Assert.Equal(ContentFixture.PlatformUrl + "unlisted", AssetBundleManagerEx.GetAssetBundleURL("unlisted"));
        Assert.Equal(Path.Combine(_f.Persistent, "Android/textureitem/1"), AssetBundleManagerEx.GetLocalPath("textureitem/1"));
    }

    [Fact]
    public void Removing_a_file_makes_it_needed_and_never_reaches_outside_the_bundle_folder()
    {
        _f.Initialize();
        Store("textureitem/1", AssetBundleManagerEx.GetAssetBundleHash("textureitem/1"), file: true);
        // Lies one level above the bundle folder, exactly where "../keep.txt" leads from there.
        var outside = Path.Combine(_f.Persistent, "keep.txt");
        File.WriteAllText(outside, "x");
        AssetBundleManagerEx.RemoveAssetBundleFile("../keep.txt");
        Assert.True(File.Exists(outside));
        AssetBundleManagerEx.RemoveAssetBundleFile("textureitem/1");
        // The row may still be there or not; a missing file alone is enough to make the bundle
        // needed again.
        Assert.True(AssetBundleManagerEx.IsNeedDownload("textureitem/1"));
    }

    [Fact]
    public void Cache_clear_then_reset_and_initialize_gives_an_empty_database()
    {
        _f.Initialize();
        // Fills the table and the folder first, so that the empty list proves there was something
        // to clear.
        foreach (var name in AssetBundleManagerEx.AllAssetBundles) Store(name, AssetBundleManagerEx.GetAssetBundleHash(name), file: true);
        Assert.Empty(AssetBundleManagerEx.GetAllDownloadAssetBundleNameList());
        AssetBundleManagerEx.ClearCache();
        Assert.Null(AssetBundleManagerEx.Database);
        // Reset must come before the next Initialize, which completes without doing anything while
        // the manager still counts as initialised.
        AssetBundleManagerEx.Reset();
        Assert.False(AssetBundleManagerEx.Initialized);
        _f.Initialize();
        Assert.Equal(AssetBundleManagerEx.AllAssetBundles, AssetBundleManagerEx.GetAllDownloadAssetBundleNameList());
        // Counts the rows directly, because the list above would look the same if rows had
        // survived and just the files were gone.
        using var q = AssetBundleManagerEx.Database!.Query("SELECT COUNT(*) AS n FROM m_asset_bundle");
        Assert.Equal(0, q.Select(r => r.Int("n")).Single());
    }

    /// <summary>
    /// The context is installed but nothing has been fetched or opened, so Reset must cope with
    /// having no database to close.
    /// </summary>
    [Fact]
    public void Reset_before_any_initialisation_changes_nothing()
    {
        AssetBundleManagerEx.Reset();
        Assert.False(AssetBundleManagerEx.Initialized);
        Assert.Empty(_f.Server.Requests);
    }

    [Fact]
    public void A_corrupt_database_file_is_made_anew_at_open()
    {
        var path = Path.Combine(_f.Persistent, "asset_bundle.db");
        // Eight kilobytes of the letter x have no SQLite header. The file has to be written before
        // Initialize, which is what opens the database.
        File.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(new string('x', 8192)));
        _f.Initialize();
        Assert.True(AssetBundleManagerEx.IsNeedDownload("textureitem/1"));
        using var check = AssetBundleManagerEx.Database!.Query("PRAGMA integrity_check");
        Assert.Equal("ok", check.Select(r => r.String("integrity_check")).First());
    }

    [Fact]
    public async Task A_statement_that_cannot_be_prepared_fails_naming_it_and_releases_the_lock()
    {
        using var db = new SQLiteWrapper(Path.Combine(_f.Folder, "t.db"));
        // The failure comes from the Query call itself, before any row is read. The message is the
        // bare statement, and SQLite's own error is kept as the inner exception.
        var e = Assert.Throws<FailureQueryException>(() => db.Query("SELEKT nothing"));
        Assert.Equal("SELEKT nothing", e.Message);
        Assert.IsType<SqliteException>(e.InnerException);
        // The lock was released: another thread can run a statement.
        await Task.Run(() => db.QueryWithoutResult("CREATE TABLE t (a TEXT)")).WaitAsync(TimeSpan.FromSeconds(10));
    }
}
