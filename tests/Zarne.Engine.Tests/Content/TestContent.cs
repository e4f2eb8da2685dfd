/*
 * Supplies the content tests with images, a sample bundle and temporary paths. Nothing is cached,
 * so a test may change what it gets.
 */
using Zarne.Engine.Content;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.Tests.Content;

internal static class TestContent
{
    /// <summary>A PNG whose pixel (x, y) is (x, y, 7, 255), so decoding errors show.</summary>
    public static byte[] Png(int width, int height)
    {
        var image = new ImageData(width, height);
        // The casts to byte wrap at 256, so larger images would repeat their colours.
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                image.SetPixel(x, y, Color.FromBytes((byte)x, (byte)y, 7));
        }
        return PngEncoder.Encode(image);
    }

    /// <summary>
    /// Uses only fixed content, because hash tests expect two calls to build identical bytes. Other
    /// tests rely on these names, sizes and sprite positions.
    /// </summary>
    public static AssetBundleWriter SampleBundle(string name = "textureunitface/1001") =>
        new AssetBundleWriter(name)
            .AddTexture("1001.png", Png(4, 3))
            .AddSpriteAtlas("atlases/common.png", Png(32, 16),
                [new AtlasSprite("style_1", 0, 0, 16, 16), new AtlasSprite("style_2", 16, 0, 16, 16, new SpriteBorder(2, 3, 4, 5), new(0f, 1f))])
            .AddText("words.txt", "ことば\nwords")
            .AddSkeleton("figure.skel.json", "{\"bones\":[]}")
            .AddAnimatorController("animator.controller.json", "{\"states\":[]}")
            .AddBytes("data.bin", [1, 2, 3]);

    /// <summary>
    /// Returns a path only; whoever writes there creates the folder. The GUID keeps parallel tests
    /// apart.
    /// </summary>
    public static string TempFolder() => Path.Combine(Path.GetTempPath(), "zarne-content-" + Guid.NewGuid().ToString("N"));
}
