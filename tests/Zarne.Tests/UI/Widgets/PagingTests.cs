/*
 * Checks the widgets used for paging: a row of dots, a row of page markers and a swipe detector.
 * Dots and markers grow from one template, which serves as the first element, and surplus elements
 * are switched off and kept for later. The swipe detector is tested both with a simulated drag and
 * by calling its decision directly, with its signals collected as words in a list.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Tests.UI.Widgets;

public sealed class PagingTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds a row with a single template dot; setting MaxCount afterwards makes the others.
    /// </summary>
    private PageDots Dots() => _bed.Build(() =>
    {
        var row = new GameObject("Dots", _bed.Root, rectTransform: true);
        var dot = ViewCloner.Build(row.Transform, p =>
        {
            var go = WidgetBed.Box(p, "Dot0", new Vector2(10, 10));
            go.AddComponent<PageDot>();
            return go;
        });
        var dots = row.AddComponent<PageDots>();
        dots.dotOriginal = dot.GetComponent<PageDot>();
        return dots;
    });

    [Fact]
    public void Dots_are_cloned_as_needed_and_hidden_never_destroyed()
    {
        var dots = Dots();
        dots.MaxCount = 4;
        Assert.Equal(new[] { "Dot0", "Dot", "Dot", "Dot" }, dots.Dots.Select(d => d.Name));
        dots.MaxCount = 2;
        Assert.Equal(new[] { true, true, false, false }, dots.Dots.Select(d => d.GameObject.ActiveSelf));
        // Going from 2 to 5 switches the two hidden dots on again and clones only one more, so the
        // row ends with five children and not with eight.
        dots.MaxCount = 5;
        Assert.Equal(5, dots.Dots.Count);
        Assert.All(dots.Dots, d => Assert.True(d.GameObject.ActiveSelf));
        Assert.Equal(5, dots.Transform.ChildCount);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_index_outside_the_dots_lights_none(int index)
    {
        var dots = Dots();
        dots.MaxCount = 3;
        // A dot is lit first, so the outside index has something to switch off. An alpha of 0.3
        // marks an unlit dot.
        dots.ActiveIndex = 1;
        dots.ActiveIndex = index;
        Assert.All(dots.Dots, d => Assert.Equal(0.3f, d.GetComponent<Image>()!.Color.A, 3));
    }

    [Fact]
    public void Dots_made_after_the_index_copy_the_template_colour_until_relit()
    {
        var dots = Dots();
        dots.MaxCount = 1;
        dots.ActiveIndex = 0;
        // The template is lit at this point, so its two new copies look lit as well.
        dots.MaxCount = 3;
        Assert.All(dots.Dots, d => Assert.Equal(Color.White, d.GetComponent<Image>()!.Color));
        // The index is already 0, yet setting it must colour the dots again, so the setter may not
        // skip an unchanged value.
        dots.ActiveIndex = 0;
        Assert.Equal(new[] { 1f, 0.3f, 0.3f }, dots.Dots.Select(d => MathF.Round(d.GetComponent<Image>()!.Color.A, 2)));
    }

    [Fact]
    public void Page_markers_switch_on_only_at_the_active_page()
    {
        var position = _bed.Build(() =>
        {
            var root = new GameObject("Position", _bed.Root, rectTransform: true);
            var marker = ViewCloner.Build(root.Transform, p =>
            {
                var go = new GameObject("Marker", p, rectTransform: true);
                var on = new GameObject("On", go.Transform);
                var off = new GameObject("Off", go.Transform);
                var sw = go.AddComponent<SwitchComponent>();
                sw.onNode = on;
                sw.offNode = off;
                go.AddComponent<PagePositionElementImage>().switchable = sw;
                return go;
            });
            var pp = root.AddComponent<PagePosition>();
            pp.root = root;
            pp.original = marker;
            return pp;
        });
        // The markers have to exist before one can be switched on. Pages count from 0, so page 2
        // is the third marker.
        position.PageCount = 3;
        position.ActivePage = 2;
        var switches = position.Transform.Children.Select(c => c.GetComponent<SwitchComponent>()!).ToArray();
        Assert.Equal(new[] { "Marker", "Element", "Element" }, position.Transform.Children.Select(c => c.Name));
        Assert.Equal(new[] { false, false, true }, switches.Select(s => s.IsOn));
        // The surplus markers stay as inactive children, and the template remains as the only
        // active one.
        position.PageCount = 1;
        Assert.Equal(new[] { true, false, false }, position.Transform.Children.Select(c => c.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Makes a swipe area that needs a travel of more than 50 within half a second, and records its
    /// two signals as words.
    /// </summary>
    private (Flicker Flicker, List<string> Events) MakeFlicker(Flicker.FlickType type)
    {
        var flicker = _bed.Build(() =>
        {
            var go = WidgetBed.Box(_bed.Root, "Area", new Vector2(600, 400));
            var f = go.AddComponent<Flicker>();
            f.flickType = type;
            f.thresholdTime = 0.5f;
            f.thresholdPositionValue = 50;
            return f;
        });
        var events = new List<string>();
        flicker.OnNext.Subscribe(_ => events.Add("next"));
        flicker.OnPreview.Subscribe(_ => events.Add("previous"));
        return (flicker, events);
    }

    /// <summary>
    /// A negative travel leads to the next page and a positive one to the previous. The same 120
    /// units count in 5 steps but not in 40, because the longer drag uses up the time allowed.
    /// </summary>
    [Theory]
    [InlineData(-120f, 0f, 5, "next")]
    [InlineData(120f, 0f, 5, "previous")]
    [InlineData(-120f, 0f, 40, null)]        // too slow
    [InlineData(0f, -300f, 5, null)]         // a horizontal flicker ignores vertical travel
    public void A_quick_swipe_along_the_axis_flicks(float dx, float dy, int steps, string? expected)
    {
        var (flicker, events) = MakeFlicker(Flicker.FlickType.Horizontal);
        _bed.Host.Drag(flicker.GameObject, new Vector2(dx, dy), steps);
        Assert.Equal(expected is null ? [] : new[] { expected }, events);
        // The timer is back at 0 whether or not the swipe counted, so the next one starts afresh.
        Assert.Equal(0f, flicker.elapsedTime);
    }

    /// <summary>
    /// The limit itself is excluded: 50 does nothing and 50.01 flicks. The sideways 1000 shows that
    /// a vertical flicker ignores the other axis.
    /// </summary>
    [Theory]
    [InlineData(50f, null)]
    [InlineData(50.01f, "previous")]
    [InlineData(-50f, null)]
    [InlineData(-50.01f, "next")]
    public void A_travel_of_exactly_the_threshold_is_no_flick(float y, string? expected)
    {
        var (flicker, events) = MakeFlicker(Flicker.FlickType.Vertical);
        flicker.Flick(new Vector2(1000, y));
        Assert.Equal(expected is null ? [] : new[] { expected }, events);
    }
}
