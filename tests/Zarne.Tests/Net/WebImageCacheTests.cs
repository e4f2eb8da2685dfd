/*
 * Checks WebImageManager: how it turns names into addresses and file paths, shares textures by
 * reference count, and behaves after failures, on a nearly full disk and after clearing. The Load
 * helper starts a load tied to a fake owner, and the tests step frames until the result settles.
 * They then compare the number of server transfers with the Loaded entries and the files below the
 * data folder. The manager is static, so its state carries over between the loads of one test.
 */
using Zarne.Net;

namespace Zarne.Tests.Net;

public sealed class WebImageCacheTests : NetFixture
{
    private static readonly byte[] Png = [4, 3, 1, 1];

    public WebImageCacheTests() => Server.Handler = _ => FakeReply.Bytes(Png);

    /// <summary>
    /// The owner's Destroyed signal goes in with the request, so a test gives up its share of the
    /// texture by calling Owner.Destroy().
    /// </summary>
    private (Recorder<IWebTexture> Result, FakeSceneObject Owner) Load(string url)
    {
        var owner = new FakeSceneObject();
        var result = new Recorder<IWebTexture>();
        WebImageManager.LoadImage(url, owner.Destroyed).Subscribe(result);
        return (result, owner);
    }

    [Fact]
    public void Images_are_shared_by_reference_count_and_destroyed_with_their_last_owner()
    {
        var a = Load("banner/top");
        // The short name and the full address complete to the same key, so the second load joins
        // the first: one transfer, one texture and a count of 2.
        var b = Load(ImageRoot + "images/banner/top.png");
        Frames(3);

        Assert.Single(Server.Transfers);
        var texture = Assert.Single(a.Result.Items);
        Assert.Same(texture, b.Result.Items.Single());
        Assert.Equal((4, 3), (texture.Width, texture.Height));
        var address = ImageRoot + "images/banner/top.png";
        Assert.Equal(2, WebImageManager.Loaded[address].ReferenceCount);
        Assert.True(File.Exists(Path.Combine(DataFolder, "images", "banner", "top.png")));

        // The count falls from 2 to 1 and the texture must survive; the second Destroy brings it
        // to 0, which destroys the texture and removes its entry.
        a.Owner.Destroy();
        Assert.False(((FakeTexture)texture).Destroyed);
        b.Owner.Destroy();
        Assert.True(((FakeTexture)texture).Destroyed);
        Assert.False(WebImageManager.Loaded.ContainsKey(address));

        Load("banner/top");
        Frames(3);
        Assert.Equal(2, Server.Transfers.Count); // downloaded again
    }

    [Fact]
    public void A_load_left_before_its_download_ends_gives_nothing_and_keeps_nothing()
    {
        // A null reply keeps the download open, so the subscriber can leave before the bytes
        // arrive.
        Server.Handler = _ => null;
        var owner = new FakeSceneObject();
        var result = new Recorder<IWebTexture>();
        var subscription = WebImageManager.LoadImage("n1", owner.Destroyed).Subscribe(result);
        Frame();
        subscription.Dispose();
        Frame();
        Server.Transfers[0].Finish(FakeReply.Bytes(Png));
        Frames(3);
        Assert.True(result.Silent);
        // Both maps must be empty; an entry left here would have no owner whose end could release
        // it.
        Assert.Empty(WebImageManager.Loaded);
        Assert.Empty(WebImageManager.Loading);
    }

    /// <summary>
    /// A failed download affects exactly one following load. The second load fails with
    /// FileNotFoundException without a transfer, even though the server would now answer; the third
    /// makes the second transfer and succeeds.
    /// </summary>
    [Fact]
    public void After_a_failed_download_the_next_load_fails_offline_and_the_one_after_downloads()
    {
        Server.Handler = _ => FakeReply.Http(404);
        var first = Load("gone");
        Frames(3);
        Assert.IsType<NotFoundException>(first.Result.Error);

        Server.Handler = _ => FakeReply.Bytes(Png);
        var second = Load("gone");
        Frames(3);
        Assert.IsType<FileNotFoundException>(second.Result.Error);
        Assert.Single(Server.Transfers);

        var third = Load("gone");
        Frames(3);
        Assert.Single(third.Result.Items);
        Assert.Equal(2, Server.Transfers.Count);
    }

    /// <summary>
    /// 3 * 1024 * 1024 = 3145728 bytes is just enough and one byte less is refused. The check comes
    /// before the download, so a refused load makes no transfer.
    /// </summary>
    [Theory]
    [InlineData(3145727, false)]
    [InlineData(3145728, true)]
    public void Three_mebibytes_free_are_needed(long free, bool loads)
    {
        Disk.FreeSize = free;
        var load = Load("space");
        Frames(3);
        if (loads)
        {
            Assert.Single(load.Result.Items);
            return;
        }
        var error = Assert.IsType<DiskspaceShortageException>(load.Result.Error);
        Assert.Contains("必要 : 3.0MB", error.Message);
        Assert.Empty(Server.Transfers);
    }

    /// <summary>
    /// The transfer itself succeeds here and decoding fails. The file must be gone afterwards, and
    /// unlike after a 404 the very next load goes back to the server.
    /// </summary>
    [Fact]
    public void Bytes_that_are_no_image_are_reported_missing_and_neither_cached_nor_kept()
    {
        Server.Handler = _ => FakeReply.Bytes([1]);
        var load = Load("broken");
        Frames(3);
        Assert.IsType<NotFoundException>(load.Result.Error);
        Assert.Empty(load.Result.Items);
        Assert.Contains("Load image failure: 1", LogLines);
        Assert.Empty(WebImageManager.Loaded);
        Assert.False(File.Exists(Path.Combine(DataFolder, "images", "broken.png")));

        Server.Handler = _ => FakeReply.Bytes(Png);
        var again = Load("broken");
        Frames(3);
        Assert.Single(again.Result.Items);
        Assert.Equal(2, Server.Transfers.Count); // fetched again, not failed offline
    }

    [Theory]
    [InlineData("../../escape")]
    [InlineData("a/../../../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("https://elsewhere.test/x.png")]
    [InlineData("..\\..\\escape")]
    public void Server_supplied_names_never_leave_the_images_folder(string name)
    {
        var load = Load(name);
        Frames(3);
        Assert.Single(load.Result.Items);
        // The trailing separator matters: without it a sibling folder whose name merely begins
        // with "images" would pass the prefix check.
        var images = Path.Combine(DataFolder, "images") + Path.DirectorySeparatorChar;
        var path = WebImageManager.FilePath(WebImageManager.CompleteUrl(name));
        Assert.StartsWith(images, path);
        // Looks at the disk as well as at the computed path: exactly one file exists below the
        // data folder, and it lies in the images folder.
        Assert.Single(Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories));
        Assert.StartsWith(images, Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories)[0]);
    }

    /// <summary>
    /// Clearing deletes the folder but leaves a shown texture alive, since its owner still uses it.
    /// The next load of the same name must not reuse that texture, hence the second transfer.
    /// </summary>
    [Fact]
    public void Clearing_the_cache_keeps_shown_textures_but_the_next_load_downloads_again()
    {
        var shown = Load("c");
        Frames(3);
        WebImageManager.ClearCache();
        Assert.False(Directory.Exists(Path.Combine(DataFolder, "images")));
        Assert.False(((FakeTexture)shown.Result.Items[0]).Destroyed);
        Load("c");
        Frames(3);
        Assert.Equal(2, Server.Transfers.Count);
    }

    /// <summary>
    /// Zero is final: once the count has reached it, raising it again throws, so a texture already
    /// given up cannot be handed out.
    /// </summary>
    [Fact]
    public void A_dead_entry_refuses_a_new_count()
    {
        var entry = new LoadedTexture(new FakeTexture());
        entry.ReferenceCount = 0;
        Assert.Equal("Already unloaded.", Assert.Throws<InvalidOperationException>(() => entry.ReferenceCount = 1).Message);
    }
}
