/*
 * Checks that materials carry their shader values through to the draw records, for sprites and UI
 * graphics alike. Tests set properties on a material, run a frame, and compare the record with the
 * material or with the quad's texture coordinates. One test needs no frame, as it looks only at
 * defaults, copying and shader lookup.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.World;

namespace Zarne.Engine.Tests.World;

public sealed class MaterialTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_headless_backend_keeps_the_material_and_its_values()
    {
        var go = new GameObject("Cam", _host.Context);
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        go.AddComponent<Camera>();
        var sprite = new GameObject("Blurred", _host.Context).AddComponent<SpriteRenderer>();
        sprite.Texture = _host.Context.Textures.Create(TextureFactory.SolidImage(8, 8, Color.White));
        sprite.Material = new Material(Shader.Find(ShaderNames.Blur)!);
        sprite.Material.SetFloat("_Distance", 0.3f);
        _host.RunFrame();

        var record = _host.Recorder.For(sprite.GameObject).Single();
        // The record holds the same instance, so the value read next comes from the sprite's own
        // material.
        Assert.Same(sprite.Material, record.Material);
        Assert.Equal(0.3f, record.Material!.GetFloat("_Distance"));
    }

    [Fact]
    public void Unset_properties_show_the_shaders_defaults_and_copies_are_independent()
    {
        var gauss = new Material(Shader.Find(ShaderNames.Gauss)!);
        Assert.True(gauss.HasProperty("_PixelSize"));
        // The shader declares the property, but this material has not set it, so reading it gives
        // the default of zero.
        Assert.False(gauss.IsSet("_PixelSize"));
        Assert.Equal(Vector4.Zero, gauss.GetVector("_PixelSize"));
        gauss.SetVector("_PixelSize", new Vector4(0.01f, 0.02f, 0, 0));
        // The copy is taken after the vector is set and so carries it; the later change to the
        // copy must not reach the source.
        var copy = new Material(gauss);
        copy.SetFloat("_Value", 4);
        Assert.Equal(0f, gauss.GetFloat("_Value"));
        Assert.Equal(new Vector4(0.01f, 0.02f, 0, 0), copy.GetVector("_PixelSize"));
        // An unknown name gives null, which is why the other lookups use the null-forgiving
        // operator.
        Assert.Null(Shader.Find("Zarne/NoSuchShader"));
    }

    /// <summary>
    /// Wrapping keeps the fraction: 2 × 0.75 = 1.5 becomes 0.5, -0.25 becomes 0.75, and a whole 2
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 2, 0.5f)]
    [InlineData(-0.25f, 1, 0.75f)]
    [InlineData(0.5f, 4, 0f)]
    public void A_scrolled_offset_wraps_into_the_unit_square_and_tiles_the_uvs(float step, int steps, float expected)
    {
        var go = new GameObject("Cam", _host.Context);
        go.AddComponent<Camera>();
        var sprite = new GameObject("Bg", _host.Context).AddComponent<SpriteRenderer>();
        sprite.Texture = _host.Context.Textures.Create(TextureFactory.SolidImage(8, 8, Color.White));
        // No material was assigned, so the sprite has to supply one itself.
        sprite.Material.MainTextureScale = new Vector2(3, 1);
        // Each addition starts from the stored offset, as an endlessly scrolling background would.
        for (int i = 0; i < steps; i++) sprite.Material.MainTextureOffset += new Vector2(step, 0);
        Assert.Equal(expected, sprite.Material.MainTextureOffset.X, 4);

        _host.RunFrame();
        var q = _host.Recorder.For(sprite.GameObject).Single().Quads[0];
        Assert.Equal(expected, q.Uv0.X, 4);
        // A scale of 3 spans three tiles, so an offset of 0.5 runs from 0.5 to 3.5; the far edge
        // is not wrapped.
        Assert.Equal(expected + 3f, q.Uv2.X, 4);
    }

    [Fact]
    public void A_ui_graphic_draws_with_its_own_material_and_one_without_draws_plain()
    {
        var canvas = Zarne.Engine.Tests.Support.UiFixture.Canvas(_host);
        var blurred = Zarne.Engine.Tests.Support.UiFixture.Image(canvas.Transform, "Blurred", Vector2.Zero, new Vector2(100, 100));
        var plain = Zarne.Engine.Tests.Support.UiFixture.Image(canvas.Transform, "Plain", new Vector2(200, 0), new Vector2(100, 100));
        blurred.Material = new Material(Shader.Find(ShaderNames.Blur)!);
        blurred.Material.SetFloat("_Distance", 0.05f);
        _host.RunFrame();

        var record = _host.Recorder.For(blurred.GameObject).Single();
        Assert.Same(blurred.Material, record.Material);
        Assert.Equal(0.05f, record.Material!.GetFloat("_Distance"));
        Assert.Null(_host.Recorder.For(plain.GameObject).Single().Material);

        // Clearing the material must return the graphic to plain drawing in the next frame.
        blurred.Material = null;
        _host.RunFrame();
        Assert.Null(_host.Recorder.For(blurred.GameObject).Single().Material);
    }
}
