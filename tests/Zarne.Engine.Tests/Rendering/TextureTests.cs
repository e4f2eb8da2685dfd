/*
 * Checks the path from PNG bytes through decoded pixels to textures, and how the texture factory
 * keeps count of what is alive. The headless host supplies the factories and a recording renderer,
 * whose stored pixels can be sampled by texture handle. Further tests cover error messages for
 * missing or unreadable files and the loading of the default font.
 */
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.Tests.Rendering;

public sealed class TextureTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Png_bytes_give_textures_of_their_true_size_and_pixels_survive_a_round_trip()
    {
        // Width and height differ, so swapping them would show. The two set pixels sit in opposite
        // corners, one half transparent, to test position and alpha.
        var img = new ImageData(37, 11);
        img.SetPixel(0, 0, Color.Red);
        img.SetPixel(36, 10, new Color(0, 0, 1, 0.5f));
        var png = PngEncoder.Encode(img);

        var back = ImageDecoder.Decode(png);
        Assert.Equal(37, back.Width);
        Assert.Equal(11, back.Height);
        Assert.Equal(img.Rgba, back.Rgba);

        var tex = _host.Context.Textures.FromPng(png, "test");
        Assert.Equal((37, 11), (tex.Width, tex.Height));
    }

    [Fact]
    public void The_headless_renderer_tells_what_colour_a_texture_shows_at_a_point_and_follows_its_updates()
    {
        // left half red, right half clear over the top row; v counts from the bottom as meshes do
        var img = new ImageData(200, 100);
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 200; x++) img.SetPixel(x, y, y < 50 ? (x < 100 ? Color.Red : Color.Clear) : Color.Blue);
        var tex = _host.Context.Textures.Create(img, "halves");

        var pixels = RecordingRenderer.PixelsOf(tex.Handle)!;
        // v = 0.75 lies in the upper half, around row 25 of 100, and u = 0.25 around column 50 of
        // 200, which is red.
        Assert.Equal(Color.Red, pixels.At(0.25f, 0.75f));
        Assert.Equal(0f, pixels.At(0.75f, 0.75f).A);
        Assert.Equal(Color.Blue, pixels.At(0.5f, 0.25f));

        // 200 × 100 pixels of 4 bytes, all 255, make opaque white.
        _host.Context.Textures.Update(tex, new ImageData(200, 100, Enumerable.Repeat((byte)255, 200 * 100 * 4).ToArray()));
        // This point was clear before the update, so a stale copy of the pixels would fail here.
        Assert.Equal(Color.White, RecordingRenderer.PixelsOf(tex.Handle)!.At(0.75f, 0.75f));
        // A render target is not made from image data, so no pixels are recorded for it.
        Assert.Null(RecordingRenderer.PixelsOf(_host.Context.Renderer.CreateRenderTarget(8, 8)));
    }

    [Fact]
    public void Missing_files_and_bad_bytes_fail_naming_them()
    {
        var e = Assert.Throws<FileNotFoundException>(() => _host.Context.Textures.LoadFile("assets/textures/missing.png"));
        Assert.Contains("assets/textures/missing.png", e.Message);
        var f = Assert.Throws<FileNotFoundException>(() => _host.Context.Fonts.Load("assets/fonts/none.ttf"));
        Assert.Contains("assets/fonts/none.ttf", f.Message);
        var d = Assert.Throws<InvalidDataException>(() => _host.Context.Textures.FromPng([1, 2, 3, 4, 5, 6, 7, 8, 9], "junk.png"));
        Assert.Contains("junk.png", d.Message);
    }

    [Fact]
    public void Live_textures_are_counted_and_a_dropped_one_is_released_once_nothing_holds_it()
    {
        var textures = _host.Context.Textures;
        var white = textures.White; // made before counting, so only this test's textures move the figures
        int count = textures.LiveCount;
        long bytes = textures.LiveBytes;
        var held = textures.Create(new ImageData(4, 2), "held");
        var disposed = textures.Create(new ImageData(8, 8), "disposed");
        var dropped = MakeAndDrop(textures);
        // Each pixel counts 4 bytes: 4 × 2 = 8, 8 × 8 = 64 and 16 × 16 = 256 pixels add 4 × 328 =
        // 1312 bytes.
        Assert.Equal((count + 3, bytes + 4 * (8 + 64 + 256)), (textures.LiveCount, textures.LiveBytes));

        disposed.Dispose();
        // A second Dispose must not lower the figures again.
        disposed.Dispose();
        Assert.Equal((count + 2, bytes + 4 * (8 + 256)), (textures.LiveCount, textures.LiveBytes));

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(dropped.IsAlive);
        // Collection alone is not the release: this call finds the dead texture, frees it and
        // returns how many it released, so the next call returns 0.
        Assert.Equal(1, textures.ReleaseUnreferenced());
        Assert.Equal(0, textures.ReleaseUnreferenced());
        Assert.Equal((count + 1, bytes + 4 * 8), (textures.LiveCount, textures.LiveBytes));

        // a texture grown in place counts its new size
        textures.Update(held, new ImageData(10, 10));
        Assert.Equal((count + 1, bytes + 4 * 100), (textures.LiveCount, textures.LiveBytes));
        Assert.False(held.IsDisposed);
        // Keeps the white texture reachable up to here; if it were collected earlier, its release
        // would change the counts.
        GC.KeepAlive(white);
    }

    /// <summary>
    /// Without inlining, the only strong reference lives in this method's frame and is gone on
    /// return. Inlined, it could linger in the caller and keep the texture from being collected.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference MakeAndDrop(TextureFactory textures) => new(textures.Create(new ImageData(16, 16), "dropped"));

    [Fact]
    public void The_shipped_font_loads()
    {
        var font = _host.Context.Fonts.Default;
        Assert.NotNull(font.Atlas.Image);
    }
}
