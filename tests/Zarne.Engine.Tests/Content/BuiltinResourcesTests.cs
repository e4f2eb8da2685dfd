/*
 * Checks loading loose files from a root folder by path, as text, image, atlas, shader or
 * skeleton. The constructor writes a small resource tree into a temporary folder and opens it.
 * xUnit makes a new instance for each test, so no test sees files or loaded objects of another,
 * and `Dispose` removes the tree. Only the last test reads the assets shipped beside the
 * executable.
 */
using Zarne.Engine.Content;

namespace Zarne.Engine.Tests.Content;

public class BuiltinResourcesTests : IDisposable
{
    private readonly string _root = TestContent.TempFolder();
    private readonly BuiltinResources _resources;

    public BuiltinResourcesTests()
    {
        // Starts with a byte order mark, which the loaded text must not contain.
        Write("Words/ja.txt", "\uFEFFこんにちは"u8.ToArray());
        Write("CommonIcons/icon_gold.png", TestContent.Png(6, 5));
        Write("Atlases/Common.png", TestContent.Png(32, 16));
        Write("Atlases/Common.atlas.json",
            """{"image":"Common.png","sprites":[{"name":"style_3","x":16,"y":0,"width":16,"height":16,"border":[1,2,3,4]}]}"""u8.ToArray());
        // The image name holds a ".." step and no such image is written; loading this atlas must
        // throw, not give null.
        Write("Atlases/Broken.atlas.json", """{"image":"../outside.png","sprites":[]}"""u8.ToArray());
        Write("Shaders/blur.fs", "void main() {}"u8.ToArray());
        Write("Download/1001/1001_SkeletonData.skel.json", "{}"u8.ToArray());
        _resources = new BuiltinResources(_root);
    }

    public void Dispose() => Directory.Delete(_root, true);

    private void Write(string path, byte[] bytes)
    {
        string file = Path.Combine(_root, path);
        // Also creates the root on the first call, since `TempFolder` only returns a path.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    [Fact]
    public void Loads_each_kind_by_path_without_extension()
    {
        Assert.Equal("こんにちは", _resources.Load<TextAsset>("Words/ja")!.Text);
        // Width and height differ, so a swap of the two would show.
        Assert.Equal((6, 5), (_resources.Load<TextureData>("CommonIcons/icon_gold")!.Width, _resources.Load<TextureData>("CommonIcons/icon_gold")!.Height));
        Assert.Equal(Color.FromBytes(5, 4, 7), _resources.Load<ImageData>("CommonIcons/icon_gold")!.GetPixel(5, 4));
        Assert.Equal("void main() {}", _resources.Load<ShaderSource>("Shaders/blur")!.Fragment);
        // Only blur.fs exists, so the vertex half is null while the shader still loads.
        Assert.Null(_resources.Load<ShaderSource>("Shaders/blur")!.Vertex);
        // The omitted extension can have two parts, here ".skel.json".
        Assert.Equal("{}", _resources.Load<SkeletonJson>("Download/1001/1001_SkeletonData")!.Text);
    }

    [Fact]
    public void Atlas_gives_a_sprite_by_name_or_none()
    {
        var atlas = _resources.Load<SpriteAtlasData>("Atlases/Common")!;
        Assert.Equal(new SpriteBorder(1, 2, 3, 4), atlas.GetSprite("style_3")!.Border);
        Assert.Equal(16, atlas.GetSprite("style_3")!.X);
        Assert.Null(atlas.GetSprite("style_4"));
    }

    [Fact]
    public void Atlas_image_outside_the_resources_is_refused() =>
        Assert.Throws<ContentFormatException>(() => _resources.Load<SpriteAtlasData>("Atlases/Broken"));

    [Fact]
    public void Missing_path_is_null_and_require_names_it()
    {
        Assert.Null(_resources.Load<TextAsset>("Words/none"));
        // The icon exists as a PNG but has no .atlas.json beside it, so as an atlas it counts as
        // missing.
        Assert.Null(_resources.Load<SpriteAtlasData>("CommonIcons/icon_gold"));
        var e = Assert.Throws<ResourceNotFoundException>(() => _resources.Require<TextureData>("CommonIcons/icon_none"));
        Assert.Contains("CommonIcons/icon_none", e.Message);
    }

    /// <summary>
    /// The third path enters Words and then climbs two levels, ending one above the root. A bad
    /// path throws, while a merely missing one gives null.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Words/../../x")]
    public void Paths_leaving_the_resources_are_refused(string path) =>
        Assert.Throws<ArgumentException>(() => _resources.Load<TextAsset>(path));

    [Fact]
    public void Loaded_resources_are_kept_until_unloaded()
    {
        var first = _resources.Load<TextAsset>("Words/ja")!;
        Assert.Same(first, _resources.Load<TextAsset>("Words/ja"));

        // Unloading one asset disposes it and drops it from the kept objects, so the next load
        // makes a new one.
        _resources.UnloadAsset(first);
        Assert.True(first.IsDisposed);
        var second = _resources.Load<TextAsset>("Words/ja")!;
        Assert.NotSame(first, second);

        // This drops the kept object without disposing it: a caller still holding `second` can go
        // on using it, but the next load gives another instance.
        _resources.UnloadUnusedAssets();
        Assert.False(second.IsDisposed);
        Assert.NotSame(second, _resources.Load<TextAsset>("Words/ja"));
    }

    [Fact]
    public void Default_root_is_the_assets_folder_beside_the_executable()
    {
        // Needs the real assets in the build output. The size check tells a full font from an
        // empty or token file.
        var shipped = new BuiltinResources(BuiltinResources.DefaultRoot);
        byte[]? font = shipped.Load<byte[]>("fonts/ipaexg.ttf");
        Assert.NotNull(font);
        Assert.True(font.Length > 1_000_000);
    }
}
