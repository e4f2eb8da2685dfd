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
    public void The_shipped_font_loads()
    {
        var font = _host.Context.Fonts.Default;
        Assert.NotNull(font.Atlas.Image);
    }
}
