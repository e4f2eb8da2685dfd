/*
 * Checks the manifest made for a set of bundles, and the hashes that tell one bundle's content
 * from another's. Dependency tests pass a set through `ManifestOf`, which writes the manifest
 * bundle to bytes and reads it back, so writer and reader are tested together. Hash tests compare
 * writers directly, each pair differing in one respect or only in the order of adding. The build
 * test does the same work on disk, and the refusal test feeds the reader hand-written JSON.
 */
using System.Text;
using Zarne.Engine.Content;

namespace Zarne.Engine.Tests.Content;

public class AssetBundleManifestTests
{
    private static AssetBundleWriter Text(string name, string text = "x") => new AssetBundleWriter(name).AddText("a.txt", text);

    /// <summary>
    /// The manifest travels as an asset inside a bundle of its own, which is named after the
    /// platform.
    /// </summary>
    private static AssetBundleManifest ManifestOf(AssetBundleSetWriter set)
    {
        var bundle = AssetBundle.LoadFromMemory(set.BuildManifestBundle().ToBytes(), set.PlatformName)!;
        Assert.Equal(set.PlatformName, bundle.Name);
        return bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;
    }

    [Fact]
    public void Manifest_lists_bundles_in_order_with_transitive_dependencies()
    {
        // The first bundle names others that are added later, so a dependency can only be checked
        // once the set is complete.
        var set = new AssetBundleSetWriter("Android")
            .Add(Text("quest/actor/user/3/2/animator"), "shared/materials", "quest/actor/user/3/2/skeleton")
            .Add(Text("quest/actor/user/3/2/skeleton"), "shared/textures")
            .Add(Text("shared/textures"))
            .Add(Text("shared/materials"), "shared/textures");
        var manifest = ManifestOf(set);

        Assert.Equal(["quest/actor/user/3/2/animator", "quest/actor/user/3/2/skeleton", "shared/textures", "shared/materials"], manifest.GetAllAssetBundles());
        // The order is a depth-first walk that lists a bundle before its own dependencies:
        // materials, then the textures it needs, then skeleton. Skeleton's textures are already
        // listed and do not appear again.
        Assert.Equal(["shared/materials", "shared/textures", "quest/actor/user/3/2/skeleton"], manifest.GetAllDependencies("quest/actor/user/3/2/animator"));
        Assert.Equal(["shared/materials", "quest/actor/user/3/2/skeleton"], manifest.GetDirectDependencies("quest/actor/user/3/2/animator"));
        Assert.Empty(manifest.GetAllDependencies("shared/textures"));
        // An unlisted name gives an empty list and an invalid hash, not an exception.
        Assert.Empty(manifest.GetAllDependencies("not/listed"));
        Assert.False(manifest.GetAssetBundleHash("not/listed").IsValid);
        Assert.Matches("^[0-9a-f]{32}$", manifest.GetAssetBundleHash("shared/textures").ToString());
    }

    [Fact]
    public void A_dependency_cycle_ends_and_never_lists_the_bundle_itself()
    {
        var set = new AssetBundleSetWriter("Android")
            .Add(Text("a"), "b")
            .Add(Text("b"), "c")
            .Add(Text("c"), "a");
        var manifest = ManifestOf(set);

        // The walk goes a, b, c and stops on meeting a again, so the start is left out. From c it
        // goes c, a, b.
        Assert.Equal(["b", "c"], manifest.GetAllDependencies("a"));
        Assert.Equal(["a", "b"], manifest.GetAllDependencies("c"));
    }

    [Fact]
    public void Unknown_dependency_fails_the_build() =>
        Assert.Throws<InvalidOperationException>(() => new AssetBundleSetWriter("Android").Add(Text("a"), "ghost").BuildManifestBundle());

    [Fact]
    public void Hash_is_stable_for_the_same_content()
    {
        var first = TestContent.SampleBundle();
        var second = TestContent.SampleBundle();
        Assert.Equal(first.ComputeHash(), second.ComputeHash());
        // Equal bytes ask more than equal hashes: nothing that varies between two builds, such as
        // the current time, may get into the archive.
        Assert.Equal(first.ToBytes(), second.ToBytes());
    }

    [Fact]
    public void Hash_does_not_depend_on_the_order_assets_were_added()
    {
        var a = new AssetBundleWriter("b").AddText("one.txt", "1").AddText("two.txt", "2");
        var b = new AssetBundleWriter("b").AddText("two.txt", "2").AddText("one.txt", "1");
        Assert.Equal(a.ComputeHash(), b.ComputeHash());
        Assert.Equal(a.ToBytes(), b.ToBytes());
    }

    /// <summary>
    /// Each case is compared with a bundle holding only "one.txt" with text "1". "Other kind" keeps
    /// the name and content and changes just the kind. In "bytes moved between assets" the contents
    /// joined together are still "1", so hashing the joined contents alone would miss it.
    /// </summary>
    public static TheoryData<string, Func<AssetBundleWriter>> Changes => new()
    {
        { "text changed", () => new AssetBundleWriter("b").AddText("one.txt", "2") },
        { "renamed asset", () => new AssetBundleWriter("b").AddText("uno.txt", "1") },
        { "other kind", () => new AssetBundleWriter("b").AddBytes("one.txt", Encoding.UTF8.GetBytes("1")) },
        { "asset added", () => new AssetBundleWriter("b").AddText("one.txt", "1").AddText("two.txt", "") },
        { "bytes moved between assets", () => new AssetBundleWriter("b").AddText("one.txt", "").AddText("one.txu", "1") },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Hash_changes_with_the_content(string what, Func<AssetBundleWriter> changed)
    {
        var original = new AssetBundleWriter("b").AddText("one.txt", "1");
        Assert.NotEqual(original.ComputeHash(), changed().ComputeHash());
        // The label only tells the cases apart in the test output; the discard marks it as used.
        _ = what;
    }

    [Fact]
    public void Hash_changes_when_a_sprite_rect_changes()
    {
        byte[] png = TestContent.Png(8, 8);
        // Both atlases share one image and differ only in the sprite's height, 4 against 5, so the
        // hash has to cover the sprite data as well as the image bytes.
        var a = new AssetBundleWriter("b").AddSpriteAtlas("a.png", png, [new AtlasSprite("s", 0, 0, 4, 4)]);
        var b = new AssetBundleWriter("b").AddSpriteAtlas("a.png", png, [new AtlasSprite("s", 0, 0, 4, 5)]);
        Assert.NotEqual(a.ComputeHash(), b.ComputeHash());
    }

    [Fact]
    public void Build_writes_every_bundle_and_the_platform_manifest()
    {
        // `TempFolder` returns only a path, so `Build` has to create the folder, which the delete
        // at the end also relies on.
        string folder = TestContent.TempFolder();
        try
        {
            var set = new AssetBundleSetWriter("Android").Add(TestContent.SampleBundle(), "shared/x").Add(Text("shared/x"));
            var built = set.Build(folder);

            // Results follow the order of adding, with the manifest bundle last. A slash in a
            // bundle name becomes a subfolder, as the load of textureunitface/1001 below shows.
            Assert.Equal(["textureunitface/1001", "shared/x", "Android"], built.Select(b => b.Name));
            Assert.All(built, b => Assert.Equal(new FileInfo(b.FilePath).Length, b.Size));
            var manifest = AssetBundle.LoadFromFile(Path.Combine(folder, "Android"))!.LoadAsset<AssetBundleManifest>("AssetBundleManifest")!;
            Assert.Equal(built[0].Hash, manifest.GetAssetBundleHash("textureunitface/1001"));
            Assert.NotNull(AssetBundle.LoadFromFile(Path.Combine(folder, "textureunitface", "1001")));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/rooted")]
    public void Manifest_with_an_unsafe_bundle_name_is_refused(string name)
    {
        // The hash and both lists are well formed, leaving the name as the only ground for
        // refusal. The bundle itself opens; the exception comes when the manifest asset is loaded.
        string json = $$"""{"bundles":[{"name":{{System.Text.Json.JsonSerializer.Serialize(name)}},"hash":"0123456789abcdef0123456789abcdef","directDependencies":[],"dependencies":[]}]}""";
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleWriter("Android").AddBytesAsManifest(json).ToBytes())!;
        Assert.Throws<ContentFormatException>(() => bundle.LoadAsset<AssetBundleManifest>("AssetBundleManifest"));
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", true)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    [InlineData("0123456789abcdef0123456789abcdeg", false)]
    [InlineData(null, false)]
    public void Hash_text_parses_32_hex_digits(string? text, bool ok)
    {
        // Upper-case digits are accepted but written back in lower case. 31 digits, a "g" or null
        // give false, not an exception.
        Assert.Equal(ok, Hash128.TryParse(text, out var h));
        if (ok) Assert.Equal(text!.ToLowerInvariant(), h.ToString());
    }
}
