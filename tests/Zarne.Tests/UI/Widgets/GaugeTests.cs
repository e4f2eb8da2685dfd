/*
 * Checks gauges that show a value as a size, a fill or a number of blocks, and two image effects
 * that pass values to a material, together with a particle effect. Some of these widgets apply a
 * new value on their next update, so their tests run a frame between setting and asserting; others
 * apply it inside the call and are checked without one. The helpers build the widgets under the
 * page of one test bed, which is made anew for each test. Several tests write an odd size or
 * compare a version number to prove that nothing was written.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;

namespace Zarne.Tests.UI.Widgets;

public sealed class GaugeTests : IDisposable
{
    private readonly UiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private Transform Parent => _bed.Canvas.PageParent;

    /// <summary>
    /// Runs the builder inside a construction scope and closes the scope before returning, so the
    /// fields that the builder assigns are set by the time the scope ends.
    /// </summary>
    private T Build<T>(Func<T> build)
    {
        using (_bed.Host.Context.BeginConstruction()) return build();
    }

    /// <summary>
    /// The mask starts at 40 by 30 and a full gauge is 200 long. Only the side along the direction
    /// follows the value, so the other keeps its 40 or 30. One frame runs so that the initial value
    /// is dealt with before a test sets its own.
    /// </summary>
    private GaugeEx Gauge(Direction direction)
    {
        var gauge = Build(() =>
        {
            var go = new GameObject("Gauge", Parent, rectTransform: true);
            var mask = WidgetBed.Box(go.Transform, "Mask", new Vector2(40, 30));
            var g = go.AddComponent<GaugeEx>();
            g.imgMask = mask.GetComponent<Image>();
            g.maxGaugeSize = 200;
            g.direction = direction;
            return g;
        });
        _bed.Host.RunFrame();
        return gauge;
    }

    /// <summary>
    /// The length is the clamped value times 200: 0.5 gives a width of 100, 1.3 counts as 1 and
    /// gives 200, and a vertical 0.25 gives a height of 50.
    /// </summary>
    [Theory]
    [InlineData(Direction.Horizontal, 0.5f, 0.5f, 100, 30)]
    [InlineData(Direction.Horizontal, 1.3f, 1f, 200, 30)]
    [InlineData(Direction.Horizontal, -0.4f, 0f, 0, 30)]
    [InlineData(Direction.Vertical, 0.25f, 0.25f, 40, 50)]
    public void The_bar_follows_its_clamped_value_on_the_next_update(Direction direction, float value, float stored, float w, float h)
    {
        var gauge = Gauge(direction);
        gauge.value = value;
        _bed.Host.RunFrame();
        Assert.Equal(stored, gauge.value);
        Assert.Equal(new Vector2(w, h), gauge.MaskRT.SizeDelta);
    }

    [Fact]
    public void An_unchanged_value_leaves_a_size_set_elsewhere_alone()
    {
        var gauge = Gauge(Direction.Horizontal);
        gauge.value = 0.5f;
        _bed.Host.RunFrame();
        gauge.MaskRT.SizeDelta = new Vector2(7, 30); // the layout only moves on a change
        _bed.Host.RunFrame();
        Assert.Equal(7, gauge.MaskRT.SizeDelta.X);
        // A real change overwrites the foreign width again: 0.75 * 200 = 150.
        gauge.value = 0.75f;
        _bed.Host.RunFrame();
        Assert.Equal(150, gauge.MaskRT.SizeDelta.X);
    }

    /// <summary>
    /// The inner rect takes the outer 300 by 40 and shortens one side: a width amount of 0.25 gives
    /// 75 by 40, a height amount of 0.5 gives 300 by 20.
    /// </summary>
    [Theory]
    [InlineData(GaugeSlicedImage.GaugeType.Width, 0.25f, 0.25f, 75, 40)]
    [InlineData(GaugeSlicedImage.GaugeType.Height, 0.5f, 0.5f, 300, 20)]
    [InlineData(GaugeSlicedImage.GaugeType.Width, 2f, 1f, 300, 40)]
    [InlineData(GaugeSlicedImage.GaugeType.Height, -1f, 0f, 300, 0)]
    public void A_sliced_gauge_sizes_its_inner_rect_at_once(GaugeSlicedImage.GaugeType type, float amount, float stored, float w, float h)
    {
        var go = new GameObject("Sliced", Parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(300, 40);
        var inner = new GameObject("Inner", go.Transform, rectTransform: true).RectTransform!;
        var gauge = go.AddComponent<GaugeSlicedImage>();
        // The inner rect and the type are set before the amount, because setting the amount is
        // what resizes the rect and no frame follows to catch up.
        gauge.gauge = inner;
        gauge.type = type;
        gauge.Amount = amount;
        Assert.Equal(stored, gauge.Amount);
        Assert.Equal(new Vector2(w, h), inner.SizeDelta);
    }

    /// <summary>
    /// Makes a gauge of at most the given number of blocks from one template block, and runs a
    /// frame so that it has handled its initial value.
    /// </summary>
    private BlockGauge Blocks(int count)
    {
        var gauge = Build(() =>
        {
            var go = new GameObject("Blocks", Parent, rectTransform: true);
            var g = go.AddComponent<BlockGauge>();
            g.blockOriginal = ViewCloner.Build(go.Transform, p => WidgetBed.Box(p, "Block", new Vector2(10, 10)));
            g.maxBlockCount = count;
            return g;
        });
        _bed.Host.RunFrame();
        return gauge;
    }

    /// <summary>
    /// A block that is only partly reached counts as shown, so the number is rounded up: 0.11 * 10
    /// = 1.1 shows 2 and 0.95 shows 10. Values above 1 stop at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.11f, 2)]
    [InlineData(0.95f, 10)]
    [InlineData(1f, 10)]
    [InlineData(1.5f, 10)]
    public void Ten_blocks_show_as_many_as_the_value_reaches(float value, int shown)
    {
        var gauge = Blocks(10);
        gauge.value = value;
        _bed.Host.RunFrame();
        Assert.Equal(shown, gauge.ShownBlockCount);
        // Blocks are made only when they are needed, but one exists even at a value of 0.
        Assert.Equal(Math.Max(1, shown), gauge.CreatedBlocks.Count);
    }

    [Fact]
    public void A_lower_value_hides_the_surplus_blocks_and_keeps_them()
    {
        var gauge = Blocks(10);
        gauge.value = 0.9f;
        _bed.Host.RunFrame();
        // The list is copied because the gauge's own list may change later; comparing that list
        // with itself would prove nothing.
        var made = gauge.CreatedBlocks.ToList();
        gauge.value = 0.5f;
        _bed.Host.RunFrame();
        Assert.Equal(5, gauge.ShownBlockCount);
        Assert.Equal(made, gauge.CreatedBlocks);
        // A value of 0.5 keeps the first five of the nine blocks active, so blocks are hidden from
        // the end.
        Assert.All(made.Take(5), b => Assert.True(b.ActiveSelf));
        Assert.All(made.Skip(5), b => Assert.False(b.ActiveSelf));
        gauge.value = 0.9f;
        _bed.Host.RunFrame();
        Assert.Equal(made, gauge.CreatedBlocks); // nothing new is made
        Assert.All(made, b => Assert.Same(gauge.blockOriginal!.Transform.Parent, b.Transform.Parent));
    }

    /// <summary>
    /// Makes a blurred picture, calling Setup before the value is set. No frame runs here, so a
    /// test can look at the material before the first update.
    /// </summary>
    private (BlurController Blur, Image Image) Blurred(float value)
    {
        var blur = Build(() =>
        {
            var image = WidgetBed.Box(Parent, "Picture", new Vector2(100, 100));
            var b = image.AddComponent<BlurController>();
            b.Setup();
            b.value = value;
            return b;
        });
        return (blur, blur.GetComponent<Image>()!);
    }

    [Fact]
    public void The_blur_gets_its_own_material_and_writes_the_distance_in_hundredths_on_change_only()
    {
        var (blur, image) = Blurred(30);
        var (other, otherImage) = Blurred(0);
        Assert.Equal(ShaderNames.Blur, image.Material!.Shader.Name);
        Assert.NotSame(image.Material, otherImage.Material);
        _bed.Host.RunFrame();
        Assert.Equal(0.3f, image.Material.GetFloat("_Distance"), 5);
        // The version stands still across a frame when nothing is written to the material, which a
        // comparison of the value alone could not show.
        int version = image.Material.Version;
        _bed.Host.RunFrame();
        Assert.Equal(version, image.Material.Version);
        // A value that stays 0 never writes: the shader's default shows.
        Assert.False(otherImage.Material!.IsSet("_Distance"));
        // The recorder holds exactly one draw for the picture, and it uses the blur's own
        // material.
        Assert.Same(image.Material, _bed.Host.Recorder.For(image.GameObject).Single().Material);
    }

    [Fact]
    public void The_gauss_follows_the_value_at_once_and_the_view_size_every_frame()
    {
        var gauss = Build(() => WidgetBed.Box(Parent, "Background", new Vector2(250.7f, 100)).AddComponent<GaussRenderer>());
        var material = gauss.Material!;
        Assert.Equal(ShaderNames.Gauss, material.Shader.Name);
        // The texel is one over the size in whole units, so a width of 250.7 counts as 250.
        Assert.Equal(new Vector4(1f / 250, 1f / 100, 0, 0), material.GetVector("_PixelSize"));
        gauss.Value = 6;
        Assert.Equal(6f, material.GetFloat("_Value"));
        // Setting the same value again must leave the version alone, so the setter writes only on
        // a change.
        int version = material.Version;
        gauss.Value = 6;
        Assert.Equal(version, material.Version);

        gauss.UITransform.SizeDelta = new Vector2(50, 20);
        // A new size is picked up by the frame and not by the assignment, unlike the value above.
        _bed.Host.RunFrame();
        Assert.Equal(new Vector4(1f / 50, 1f / 20, 0, 0), material.GetVector("_PixelSize"));
        Assert.Equal((50, 20), (gauss.Width, gauss.Height));
    }

    /// <summary>
    /// One over a size of 0 would be infinite, so the texel has to be zero here instead.
    /// </summary>
    [Fact]
    public void A_gauss_view_of_no_size_writes_no_infinite_texel()
    {
        var gauss = Build(() => WidgetBed.Box(Parent, "Empty", Vector2.Zero).AddComponent<GaussRenderer>());
        _bed.Host.RunFrame();
        Assert.Equal(Vector4.Zero, gauss.Material!.GetVector("_PixelSize"));
    }

    [Fact]
    public void The_full_gauge_effect_is_made_from_its_template_and_bursts_on_play()
    {
        var effect = GaugeFullEffect.Create(Parent);
        Assert.Same(Parent, effect.Transform.Parent);
        _bed.Host.RunFrame();
        Assert.False(effect.Particle.IsPlaying);
        effect.Play();
        // The particles appear only once a frame has run after Play; the frame before it shows
        // that the effect does not start by itself.
        _bed.Host.RunFrame();
        Assert.True(effect.Particle.ParticleCount > 0);
    }

    /// <summary>
    /// The fill is measured inside the section that holds the value, not over the whole range: 200
    /// lies between 100 and 300, so it gives 100 / 200 = 0.5, and 50 lies halfway from 0 to 100.
    /// Values beyond either end give 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(200f, 0.5f)]
    [InlineData(300f, 1f)]
    [InlineData(450f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(50f, 0.5f)]
    public void A_section_gauge_fills_by_the_value_between_its_boundaries(float current, float fill)
    {
        var gauge = Build(() =>
        {
            var go = WidgetBed.Box(Parent, "Gauge", new Vector2(200, 20));
            var g = go.AddComponent<GaugeUI>();
            g.imgGauge = go.GetComponent<Image>();
            return g;
        });
        // The boundaries are passed out of order on purpose; the gauge has to sort them before it
        // can find the section.
        gauge.SetData(current, [300, 0, 100]);
        Assert.Equal([0f, 100f, 300f], gauge.Sections);
        Assert.Equal(fill, gauge.imgGauge!.FillAmount, 3);
    }

    [Fact]
    public void A_mask_gauge_takes_its_full_width_from_the_mask_once_and_redraws_an_unchanged_value_only_on_new_data()
    {
        var gauge = Build(() =>
        {
            var go = new GameObject("Gauge", Parent, rectTransform: true);
            var mask = WidgetBed.Box(go.Transform, "Mask", new Vector2(160, 12));
            var g = go.AddComponent<GaugeByMaskUI>();
            g.mask = mask.GetComponent<Image>();
            return g;
        });
        var rect = gauge.mask!.RectTransform;
        // The full width of 160 is taken on this first call, and half the range gives 80. If it
        // were read again from the shrunken mask, the full value below would reach only 80.
        gauge.SetData(50, [0, 100]);
        Assert.Equal(new Vector2(80, 12), rect.SizeDelta);
        Assert.Equal(160f, gauge.max);
        gauge.SetCurrentValue(100);
        Assert.Equal(new Vector2(160, 12), rect.SizeDelta);
        // A width of 7 fits no value used here, so it shows whether a call redraws: the repeated
        // value leaves it, while new data brings back 160.
        rect.SizeDelta = new Vector2(7, 12);
        gauge.SetCurrentValue(100);
        Assert.Equal(new Vector2(7, 12), rect.SizeDelta);
        gauge.SetData(100, [0, 100]);
        Assert.Equal(new Vector2(160, 12), rect.SizeDelta);
    }
}
