/*
 * Checks the quads that an Image builds for its filled and sliced types, without drawing them.
 * Each test sets up the one shared 200 × 100 image, asks GetMesh for its quads against a rect and
 * compares areas, corners and texture coordinates with figures worked out by hand. Area turns a
 * quad into a number, so a fill can be checked by how much it covers and not by how it is cut up.
 */
using System.Numerics;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.UI;

public sealed class ImageMeshTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Image _image;

    public ImageMeshTests()
    {
        var canvas = UiFixture.Canvas(_host);
        _image = UiFixture.Image(canvas.Transform, "Img", Vector2.Zero, new Vector2(200, 100));
    }

    public void Dispose() => _host.Dispose();

    private static float Area(UiVertexQuad q)
    {
        // Shoelace over the four corners (a triangle repeats its last corner).
        Vector2[] p = [q.P0, q.P1, q.P2, q.P3];
        float a = 0;
        // The index wraps at 4 to close the outline from P3 back to P0.
        for (int i = 0; i < 4; i++) a += p[i].X * p[(i + 1) % 4].Y - p[(i + 1) % 4].X * p[i].Y;
        // The sum is negative for a clockwise quad, so the sign is dropped before halving.
        return MathF.Abs(a) / 2;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.6f, 0.6f)]
    [InlineData(FillMethod.Radial360, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 0.625f, 0.625f)]
    [InlineData(FillMethod.Radial360, 0.375f, 0.375f)]
    [InlineData(FillMethod.Radial360, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0f, 0f)]
    public void Filled_images_cover_the_fill_amount_of_the_rect(FillMethod method, float amount, float coverage)
    {
        _image.Type = ImageType.Filled;
        _image.FillMethod = method;
        _image.FillAmount = amount;
        var rect = _image.RectTransform.Rect;
        var mesh = _image.GetMesh(rect);
        // A radial fill sweeps an angle; on a square every 45° covers an eighth of the area.
        if (method == FillMethod.Radial360)
        {
            // The rect changes with the size, so rect and mesh must both be taken again; the old
            // quads belong to 200 × 100.
            _image.RectTransform.SizeDelta = new Vector2(100, 100);
            rect = _image.RectTransform.Rect;
            mesh = _image.GetMesh(rect);
        }
        float area = mesh.Sum(Area);
        // Precision 0 compares rounded whole units: a radial 0.625 of 100 × 100 must give 6250.
        Assert.Equal(coverage * rect.Width * rect.Height, area, 0);
        foreach (var q in mesh)
        {
            foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
                Assert.True(new Rect(rect.X - 0.01f, rect.Y - 0.01f, rect.Width + 0.02f, rect.Height + 0.02f).Contains(p), $"{p} lies outside {rect}");
        }
    }

    [Fact]
    public void Sliced_sprites_keep_their_borders_in_pixels()
    {
        var tex = _host.Context.Textures.Create(TextureFactory.SolidImage(30, 30, Color.White), "Frame");
        _image.Sprite = Sprite.Create(tex, border: new Vector4(10, 10, 10, 10));
        _image.Type = ImageType.Sliced;
        var mesh = _image.GetMesh(_image.RectTransform.Rect);
        Assert.Equal(9, mesh.Count);
        var corner = mesh[0];
        Assert.Equal(new Vector2(-100, -50), corner.P0);
        Assert.Equal(new Vector2(-90, -40), corner.P2);
        // The 10 pixel border of a 30 pixel texture ends at 10/30 in both directions.
        Assert.Equal(new Vector2(1f / 3f, 1f / 3f), corner.Uv2);
        // Quad 4 is the middle slice: 200 - 2 × 10 by 100 - 2 × 10.
        Assert.Equal(180 * 80, Area(mesh[4]), 1);
    }
}
