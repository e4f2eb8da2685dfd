/*
 * Checks reading a bundle: finding assets, sharing loaded objects, unloading, and refusing damaged
 * or inconsistent archives. Good input is `TestContent.SampleBundle` turned into bytes or saved to
 * a file; bad input is made by cutting or flipping those bytes, or by building a zip by hand with
 * `Index`, `Json` and `Entry`. Two ways of opening are compared throughout: `LoadFromMemory` and
 * `LoadFromFile` answer a bad bundle with null, while `Open` throws an exception that names it.
 */
using System.IO.Compression;
using System.Text;
using Zarne.Engine.Content;

namespace Zarne.Engine.Tests.Content;

public class AssetBundleTests
{
    [Fact]
    public void Bundle_round_trips_texture_atlas_and_text()
    {
        var bundle = AssetBundle.LoadFromMemory(TestContent.SampleBundle().ToBytes());
        Assert.NotNull(bundle);
        Assert.Equal("textureunitface/1001", bundle.Name);
        // Names come back sorted, not in the order `SampleBundle` adds them, where words.txt
        // precedes figure.skel.json.
        Assert.Equal(["1001.png", "animator.controller.json", "atlases/common.png", "data.bin", "figure.skel.json", "words.txt"], bundle.GetAllAssetNames());

        var texture = bundle.LoadAsset<TextureData>("1001.png")!;
        Assert.Equal((4, 3), (texture.Width, texture.Height));
        // (3, 2) is the last pixel of the 4 by 3 image, and the test image stores x in red and y
        // in green, so a flipped row or swapped channel would give another colour.
        Assert.Equal(Color.FromBytes(3, 2, 7), texture.Image.GetPixel(3, 2));

        var atlas = bundle.LoadAsset<SpriteAtlasData>("atlases/common.png")!;
        Assert.Equal(new AtlasSprite("style_2", 16, 0, 16, 16, new SpriteBorder(2, 3, 4, 5), new(0f, 1f)), atlas.GetSprite("style_2"));
        Assert.Null(atlas.GetSprite("style_9"));
        Assert.Equal(32, atlas.Image.Width);

        Assert.Equal("ことば\nwords", bundle.LoadAsset<TextAsset>("words.txt")!.Text);
        Assert.Equal("{\"bones\":[]}", bundle.LoadAsset<SkeletonJson>("figure.skel.json")!.Text);
        // Only the last extension may be left off: "animator.controller" finds
        // animator.controller.json, as "data" finds data.bin.
        Assert.Equal("{\"states\":[]}", bundle.LoadAsset<AnimatorControllerJson>("animator.controller")!.Text);
        Assert.Equal([1, 2, 3], bundle.LoadAsset<TextAsset>("data")!.Bytes);
    }

    /// <summary>
    /// Letter case is ignored and the folder may be left out, so "common" finds atlases/common.png.
    /// Asking for `object` accepts whatever kind is found, which keeps this test to names alone.
    /// </summary>
    [Theory]
    [InlineData("1001.png")]
    [InlineData("1001")]
    [InlineData("1001.PNG")]
    [InlineData("common")]
    [InlineData("atlases/common.png")]
    public void Assets_are_found_by_path_file_name_or_stem(string name) =>
        Assert.NotNull(AssetBundle.LoadFromMemory(TestContent.SampleBundle().ToBytes())!.LoadAsset<object>(name));

    [Fact]
    public void Wrong_type_or_missing_name_gives_null()
    {
        var bundle = AssetBundle.LoadFromMemory(TestContent.SampleBundle().ToBytes())!;
        Assert.Null(bundle.LoadAsset<TextureData>("words.txt"));
        Assert.Null(bundle.LoadAsset<TextAsset>("missing"));
        // A texture can also be asked for as its plain image, as the next line does; a text has no
        // image, so the result is null.
        Assert.Null(bundle.LoadAsset<ImageData>("words.txt"));
        Assert.Equal(4, bundle.LoadAsset<ImageData>("1001")!.Width);
    }

    [Fact]
    public async Task Async_load_gives_the_same_object_as_a_sync_load()
    {
        var bundle = AssetBundle.LoadFromMemory(TestContent.SampleBundle().ToBytes())!;
        var request = bundle.LoadAssetAsync<TextureData>("1001.png");
        var texture = await request.Task;

        Assert.True(request.IsDone);
        Assert.Same(texture, request.Asset);
        // The loaded object is kept per asset, not per requested name: "1001.png" and "1001" lead
        // to the same instance.
        Assert.Same(texture, bundle.LoadAsset<TextureData>("1001"));
        // A missing asset completes the task with null; it does not fault it.
        Assert.Null(await bundle.LoadAssetAsync<TextureData>("nothing").Task);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unload_disposes_loaded_objects_only_when_asked(bool all)
    {
        var bundle = AssetBundle.LoadFromMemory(TestContent.SampleBundle().ToBytes())!;
        var texture = bundle.LoadAsset<TextureData>("1001")!;
        var text = bundle.LoadAsset<TextAsset>("words")!;
        var disposed = new List<string>();
        // Only the texture is watched, so the list checked below holds one name at most, although
        // the text is disposed too.
        texture.Disposed += a => disposed.Add(a.Name);
        Assert.Equal(2, bundle.LoadedObjectCount);

        bundle.Unload(all);

        Assert.True(bundle.IsUnloaded);
        Assert.Equal(all, texture.IsDisposed);
        Assert.Equal(all, text.IsDisposed);
        Assert.Equal(all ? ["1001.png"] : [], disposed);
        // Objects left alive must work without their bundle, so the text is read after the unload.
        if (!all) Assert.Equal("ことば\nwords", text.Text);
        // After either kind of unload, loading throws; null would look like a missing asset.
        Assert.Throws<InvalidOperationException>(() => bundle.LoadAsset<TextAsset>("words"));
    }

    [Fact]
    public void File_bundle_opens_and_missing_file_is_no_bundle()
    {
        string folder = TestContent.TempFolder();
        try
        {
            // The slash puts the file in a subfolder that does not exist yet, so `Save` has to
            // create the folders.
            string path = Path.Combine(folder, "textureunitface/1001");
            TestContent.SampleBundle().Save(path);
            var bundle = AssetBundle.LoadFromFile(path);
            Assert.NotNull(bundle);
            Assert.NotNull(bundle.LoadAsset<TextureData>("1001"));
            bundle.Unload(true);

            Assert.Null(AssetBundle.LoadFromFile(Path.Combine(folder, "none")));
            var e = Assert.Throws<FileNotFoundException>(() => AssetBundle.Open(Path.Combine(folder, "none")));
            Assert.Contains("none", e.Message);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.99)]
    public void Truncated_bundle_is_no_bundle_with_an_error_naming_it(double keep)
    {
        byte[] bytes = TestContent.SampleBundle().ToBytes();
        // A zip ends with its directory, so losing even the last 1% breaks the archive although
        // most entry data is still there.
        byte[] cut = bytes[..(int)(bytes.Length * keep)];
        using var log = LogCapture.Start();

        Assert.Null(AssetBundle.LoadFromMemory(cut, "textureunitface/1001"));
        // The log belongs to the whole process and other tests may write to it, so the check looks
        // for one matching line and not for an exact list.
        Assert.Contains(log.Lines, l => l.Contains("textureunitface/1001"));
        var e = Assert.Throws<ContentFormatException>(() => AssetBundle.Open(cut, "textureunitface/1001"));
        Assert.Contains("textureunitface/1001", e.Message);
    }

    [Fact]
    public void Damaged_asset_bytes_fail_the_load_naming_bundle_and_asset()
    {
        byte[] png = TestContent.Png(4, 3);
        byte[] bytes = new AssetBundleWriter("b").AddTexture("face.png", png).ToBytes();
        // The PNG signature and header chunk take 33 bytes, so offset 40 lies beyond them. The
        // flipped byte leaves the zip directory intact: the bundle opens, and the damage shows
        // only when the asset is loaded.
        int at = bytes.AsSpan().IndexOf(png.AsSpan(40, 8)); // stored, so the PNG lies in the file as it is
        bytes[at] ^= 0xFF;

        var bundle = AssetBundle.LoadFromMemory(bytes, "textureunitface/1")!;
        var e = Assert.Throws<ContentFormatException>(() => bundle.LoadAsset<TextureData>("face"));
        Assert.Contains("textureunitface/1", e.Message);
        Assert.Contains("face.png", e.Message);
    }

    [Fact]
    public void Garbage_is_no_bundle() =>
        Assert.Null(AssetBundle.LoadFromMemory(Encoding.UTF8.GetBytes("not a zip at all")));

    /// <summary>
    /// The first five cases put a bad path in both the index and the entry. The two "entry" cases
    /// have a sound index plus an extra unlisted entry, so entry names must be checked on their
    /// own. The last three set index against contents: 1 byte declared for 2, an index without its
    /// entry, and an entry without an index.
    /// </summary>
    public static TheoryData<string, Action<ZipArchive>> HostileArchives => new()
    {
        { "dot-dot asset", z => Index(z, "../evil.txt", "x") },
        { "nested dot-dot asset", z => Index(z, "a/../../evil.txt", "x") },
        { "rooted asset", z => Index(z, "/etc/passwd", "x") },
        { "drive asset", z => Index(z, "C:/evil.txt", "x") },
        { "backslash asset", z => Index(z, "..\\evil.txt", "x") },
        { "dot-dot entry", z => { Index(z, "ok.txt", "x"); Entry(z, "../../outside.txt", "x"); } },
        { "rooted entry", z => { Index(z, "ok.txt", "x"); Entry(z, "/tmp/outside.txt", "x"); } },
        { "size differs from index", z => Index(z, "ok.txt", "xx", size: 1) },
        { "listed but absent", z => Entry(z, AssetBundleFormat.IndexEntry, Json("ok.txt", 1)) },
        { "no index", z => Entry(z, "assets/ok.txt", "x") },
    };

    [Theory]
    [MemberData(nameof(HostileArchives))]
    public void Hostile_or_inconsistent_archive_is_refused(string what, Action<ZipArchive> build)
    {
        var ms = new MemoryStream();
        // The zip directory is written when the archive is disposed, so this must end before the
        // bytes are taken.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, true)) build(zip);

        var e = Assert.Throws<ContentFormatException>(() => AssetBundle.Open(ms.ToArray(), what));
        Assert.StartsWith(what, e.Message);
        Assert.Null(AssetBundle.LoadFromMemory(ms.ToArray(), what));
    }

    /// <summary>
    /// "a//b.txt" is refused for its empty middle part, and the empty string because it names
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("../evil.txt")]
    [InlineData("/rooted.txt")]
    [InlineData("a//b.txt")]
    [InlineData("")]
    public void Writer_refuses_unsafe_asset_names(string path) =>
        Assert.Throws<ArgumentException>(() => new AssetBundleWriter("b").AddText(path, "x"));

    /// <summary>
    /// The sprite runs from 4 to 12 on both axes of an 8 by 8 image.
    /// </summary>
    [Fact]
    public void Writer_refuses_atlas_sprites_outside_the_image() =>
        Assert.Throws<ContentFormatException>(() =>
            new AssetBundleWriter("b").AddSpriteAtlas("a.png", TestContent.Png(8, 8), [new AtlasSprite("big", 4, 4, 8, 8)]));

    /// <summary>
    /// Writes the index and the matching entry. The size defaults to the UTF-8 byte count, so the
    /// two agree unless a test passes another size.
    /// </summary>
    private static void Index(ZipArchive z, string path, string content, long? size = null)
    {
        Entry(z, AssetBundleFormat.IndexEntry, Json(path, size ?? Encoding.UTF8.GetByteCount(content)));
        Entry(z, "assets/" + path, content);
    }

    /// <summary>
    /// The path goes through the serializer so that a backslash is escaped; otherwise the JSON
    /// would be broken and the refusal would come from that, not from the path.
    /// </summary>
    private static string Json(string path, long size) =>
        $$"""{"format":"zarne-bundle","version":1,"name":"b","assets":[{"path":{{System.Text.Json.JsonSerializer.Serialize(path)}},"kind":"Text","size":{{size}}}]}""";

    /// <summary>
    /// An archive in create mode allows one open entry at a time, so the stream is closed before
    /// the next call.
    /// </summary>
    private static void Entry(ZipArchive z, string name, string content)
    {
        using var s = z.CreateEntry(name).Open();
        s.Write(Encoding.UTF8.GetBytes(content));
    }
}
