/*
 * Checks how AssetBundleManagerEx loads, counts, caches, downloads and releases asset bundles. The
 * constructor initializes a fixture that supplies the fake server, device, dialogs and named
 * owners, and Dispose tears it down after each test. Most tests start a stream, let the fixture
 * run it to its end, then read the manager's static Loaded table. Reference counts there are tied
 * to owners: destroying an owner gives back what it holds, and a bundle leaves the table once
 * nobody holds it.
 */
using Zarne.Content;
using Zarne.Engine.Content;

namespace Zarne.Tests.Content;

// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class LoadedBundleTests : IDisposable
{
    private readonly ContentFixture _f = new();

    public LoadedBundleTests() => _f.Initialize();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Gives 0 for a bundle that is not in the table, so a test can compare counts without checking
    /// for presence first.
    /// </summary>
    private int Refs(string name) => AssetBundleManagerEx.Loaded.TryGetValue(name, out var l) ? l.ReferenceCount : 0;

    /// <summary>
    /// Both names are lower case. The bundle keeps the whole path but loses a file extension, while
    /// the asset is the last segment with its extension: Sounds/Se.acb gives sounds/se and se.acb.
    /// </summary>
    [Theory]
    [InlineData("Quest/Actor/User/3/2/Animator", "quest/actor/user/3/2/animator", "animator")]
    [InlineData("TextureUnitFace/1001", "textureunitface/1001", "1001")]
    [InlineData("Sounds/Se.acb", "sounds/se", "se.acb")]
    public void Paths_name_their_bundle_and_asset(string path, string bundle, string asset)
    {
        Assert.Equal(bundle, AssetBundleManagerEx.GetAssetBundleName(path));
        Assert.Equal(asset, AssetBundleManagerEx.GetAssetName(path));
    }

    [Fact]
    public void Dependencies_load_first_are_counted_and_go_with_the_owner()
    {
        var owner = _f.Owner();
        var rec = _f.Run(AssetBundleManagerEx.LoadAssetAsync<TextAsset>("Prefab/Top", owner, LoadPriority.Normal));
        Assert.True(rec.Completed, rec.Error?.ToString());
        Assert.Equal("top", rec.Items.Single()!.Text);
        Assert.Equal(1, Refs("prefab/top"));
        Assert.True(Refs("shared/mid") >= 1 && Refs("shared/base") >= 1);

        // A second owner of a dependency keeps it after the first goes.
        var other = _f.Owner("Other");
        Assert.True(_f.Run(AssetBundleManagerEx.LoadAssetAsync<TextAsset>("Shared/Base", other, LoadPriority.Normal)).Completed);
        _f.Destroy(owner);
        // Destroying the first owner drops prefab/top and, through it, shared/mid; shared/base
        // stays with the single reference of the second owner.
        Assert.Equal(["shared/base"], AssetBundleManagerEx.Loaded.Keys);
        Assert.Equal(1, Refs("shared/base"));
        _f.Destroy(other);
        Assert.Empty(AssetBundleManagerEx.Loaded);
        Assert.True(rec.Items.Single()!.IsDisposed); // unloaded with its objects
    }

    [Fact]
    public void A_stored_bundle_whose_data_fails_its_checksum_is_forgotten_and_fetched_again_next_time()
    {
        var owner = _f.Owner();
        Assert.True(_f.Run(AssetBundleManagerEx.LoadAssetAsync<TextureData>("TextureItem/3", owner, LoadPriority.Normal)).Completed);
        _f.Destroy(owner);
        var path = AssetBundleManagerEx.GetLocalPath("textureitem/3");
        var bytes = File.ReadAllBytes(path);
        var png = ContentFixture.Png(3);
        // Finds where the picture's bytes lie in the stored bundle, so that the damage hits asset
        // data and not the header. First throws if the bytes are not there as they are, which
        // would stop the test before it proves anything.
        var at = Enumerable.Range(0, bytes.Length - png.Length).First(i => bytes.AsSpan(i, png.Length).SequenceEqual(png));
        // Inverting one byte in the middle keeps the file length unchanged.
        bytes[at + png.Length / 2] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
        // The stored bundle still counts as present, because this question does not notice damaged
        // contents; the damage only shows when the bundle is loaded.
        Assert.False(AssetBundleManagerEx.IsNeedDownload("textureitem/3"));

        var damaged = _f.Run(AssetBundleManagerEx.LoadAssetAsync<TextureData>("TextureItem/3", _f.Owner("Again"), LoadPriority.Normal));
        Assert.IsType<ContentFormatException>(damaged.Error);
        Assert.True(AssetBundleManagerEx.IsNeedDownload("textureitem/3"));
        // The failed load must remove the file as well as its record, or the next load would read
        // the same damaged bytes.
        Assert.False(File.Exists(path));

        // The key ends in ?hash= so that it matches requests for this bundle's file and not longer
        // names such as textureitem/30.
        var before = _f.Server.CountRequests("textureitem/3?hash=");
        AssetBundleManagerEx.UnreferenceAssetBundle("textureitem/3");
        var fetched = _f.Run(AssetBundleManagerEx.LoadAssetAsync<TextureData>("TextureItem/3", _f.Owner("Third"), LoadPriority.Normal));
        Assert.True(fetched.Completed, fetched.Error?.ToString());
        Assert.Equal(before + 1, _f.Server.CountRequests("textureitem/3?hash="));
    }

    [Fact]
    public void Progress_stays_within_the_dependencies_share_until_they_are_loaded()
    {
        var rec = _f.Run(AssetBundleManagerEx.LoadAssetBundle("prefab/top", LoadPriority.Normal));
        Assert.True(rec.Completed);
        // The bundle has two dependencies, shared/mid and shared/base, so they fill 2 of 3 equal
        // parts and its own load the last third. The small margin absorbs float rounding. Every
        // value after the first one above 2/3 must stay between 2/3 and 1, so a fall back into the
        // dependencies' share fails the test.
        var beforeOwn = rec.Items.TakeWhile(p => p <= 2f / 3f + 1e-6f).ToList();
        Assert.NotEmpty(beforeOwn);
        Assert.Equal(1f, rec.Items[^1], 5);
        Assert.All(rec.Items.Skip(beforeOwn.Count), p => Assert.InRange(p, 2f / 3f, 1f));
        Assert.Equal(1, Refs("prefab/top"));
    }

    [Fact]
    public void A_group_with_a_failing_bundle_leaves_no_reference_behind()
    {
        // Only the second bundle is missing. The first, named twice, can load, yet its reference
        // must be gone while the owner still lives.
        _f.Server.Remove(ContentFixture.PlatformUrl + "textureitem/2");
        var owner = _f.Owner();
        var rec = _f.Run(AssetBundleManagerEx.LoadAssetBundles(["TextureItem/1", "TextureItem/2", "TextureItem/1"], owner));
        Assert.IsType<Zarne.Net.NotFoundException>(rec.Error);
        Assert.Empty(AssetBundleManagerEx.Loaded);
    }

    [Fact]
    public void Repeated_paths_load_each_bundle_once_and_release_it_once()
    {
        var owner = _f.Owner();
        var rec = _f.Run(AssetBundleManagerEx.LoadAssetBundles(["TextureItem/1", "TextureItem/1", "TextureItem/3"], owner));
        Assert.True(rec.Completed);
        // Two mentions of a path in one call make one reference, so destroying the owner once is
        // enough to bring it to zero.
        Assert.Equal(1, Refs("textureitem/1"));
        Assert.Equal(1, _f.Server.CountRequests("textureitem/1?hash="));
        _f.Destroy(owner);
        Assert.Empty(AssetBundleManagerEx.Loaded);
    }

    [Fact]
    public void A_synchronous_load_holds_the_bundle_for_its_owner_and_is_cached()
    {
        var holder = _f.Owner();
        // Loads the bundle ahead of time, because LoadAsset returns its result directly, with no
        // frames run in between.
        _f.Run(AssetBundleManagerEx.LoadAssetBundles(["TextureItem/5"], holder));
        var user = _f.Owner("User");
        var first = AssetBundleManagerEx.LoadAsset<TextureData>("TextureItem/5", user);
        Assert.NotNull(first);
        Assert.Same(first, AssetBundleManagerEx.LoadAsset<TextureData>("TextureItem/5", user));
        Assert.True(AssetBundleManagerEx.IsAssetCached("TextureItem/5"));
        // One reference comes from the holder and one from each LoadAsset call, 1 + 2 = 3, even
        // though the second call returned the cached object. Destroying the user must give back
        // both of its own.
        Assert.Equal(3, Refs("textureitem/5"));
        _f.Destroy(holder);
        _f.Destroy(user);
        Assert.False(AssetBundleManagerEx.IsAssetLoaded("TextureItem/5"));
    }

    [Fact]
    public void Bulk_download_runs_in_batches_of_three_never_decreases_and_leaves_nothing_loaded()
    {
        var names = Enumerable.Range(1, 7).Select(i => $"textureitem/{i}").ToArray();
        int most = 0;
        var rec = Recorder.Of(AssetBundleManagerEx.DownloadAssetBundles(names));
        Assert.True(AssetBundleManagerEx.OnlyDownload);
        _f.Until(() =>
        {
            // Sampled whenever Until tests its condition. Seven names make batches of 3, 3 and 1,
            // so the highest value must be exactly 3: more breaks the limit, fewer means the
            // downloads did not overlap.
            most = Math.Max(most, _f.Server.ActiveDownloads);
            return rec.Ended;
        }, 300, "bulk download");
        Assert.True(rec.Completed, rec.Error?.ToString());
        Assert.Equal(3, most);
        // Progress is measured in bundles and not as a fraction, so seven names end at 7.
        Assert.All(rec.Items, v => Assert.InRange(v, 0f, 7f));
        // Comparing with the sorted list allows equal neighbours but no decrease.
        Assert.Equal(rec.Items.OrderBy(v => v), rec.Items);
        Assert.Empty(AssetBundleManagerEx.Loaded);
        Assert.False(AssetBundleManagerEx.OnlyDownload);
        Assert.Empty(AssetBundleManagerEx.GetAllDownloadAssetBundleNameList().Intersect(names));
    }

    [Fact]
    public void A_failed_bulk_download_still_clears_download_only_mode()
    {
        _f.Device.FreeSize = 0;
        var rec = Recorder.Of(AssetBundleManagerEx.DownloadAssetBundles(["textureitem/1"]));
        _f.Until(() => _f.Dialogs.Stack.Count == 1, 30, "disk dialog");
        Assert.Single(_f.Dialogs.Top.Buttons);
        Assert.Equal(WordManager.GetWord("error_diskspace_shortage"), _f.Dialogs.Top.Message);
        // No button is pressed, so the download is still waiting on its dialog. Dropping the
        // subscription must be enough to leave download-only mode.
        rec.Dispose();
        Assert.False(AssetBundleManagerEx.OnlyDownload);
        Assert.Empty(AssetBundleManagerEx.Loaded);
    }

    [Fact]
    public void Next_level_names_below_a_prefix()
    {
        // A trailing slash and letter case make no difference to the prefix, and only the next
        // path segment is returned.
        Assert.Equal(["100"], AssetBundleManagerEx.GetAssets("Quest/Actor/Enemy/"));
        Assert.Equal(["100"], AssetBundleManagerEx.GetAssets("quest/actor/enemy"));
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], AssetBundleManagerEx.GetAssets("textureitem/"));
    }
}
