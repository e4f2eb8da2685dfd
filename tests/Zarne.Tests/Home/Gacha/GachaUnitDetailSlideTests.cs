/*
 * Drives GachaUnitDetail's In and Out routines frame by frame on the test canvas and checks
 * positions and opacity at chosen moments. Each test begins with the panel off to the left or
 * moved there by hand, starts a move, lets frames pass through Seconds at 60 per second, and reads
 * the panel's state.
 */
using Zarne.Home.Gacha.UI;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Home.Gacha;

/// <summary>The featured-unit panel's moves with its default parameters: the artwork slides in first, the texts half a second later.</summary>
public sealed class GachaUnitDetailSlideTests : IDisposable
{
    private readonly ViewsBed _bed = new();
    private readonly GachaUnitDetail _panel;

    public GachaUnitDetailSlideTests() => _panel = GachaUnitDetail.Build(_bed.Parent(), "Panel");

    public void Dispose() => _bed.Dispose();

    // the view runs the moves in its own routine; the canvas stands in for it here
    private void Seconds(float s) => _bed.Frames((int)MathF.Round(s * 60));

    [Fact]
    public void In_slides_the_artwork_then_the_texts_and_takes_a_second_out_takes_half()
    {
        _panel.OutImmediate();
        Assert.Equal((-750f, -750f, 0f), (_panel.StillX, _panel.DetailX, _panel.Alpha));
        Assert.Equal((1.0f, 0.5f), (_panel.InLength, _panel.OutLength));

        _bed.Canvas.StartCoroutine(_panel.In());
        // These are 30 frames: the artwork has arrived, while the texts may have moved at most 10
        // units if their slide began on the boundary frame.
        Seconds(0.5f);
        Assert.Equal(0f, _panel.StillX, 1);
        Assert.InRange(_panel.DetailX, -750f, -740f); // the texts wait their half second
        Assert.Equal(1f, _panel.Alpha, 2);
        // The extra 0.05 seconds, three frames, carry the run safely past the full length of one
        // second.
        Seconds(0.55f);
        Assert.Equal(41f, _panel.DetailX, 1);

        _bed.Canvas.StartCoroutine(_panel.Out());
        Seconds(0.55f);
        Assert.Equal((-750f, -750f, 0f), (_panel.StillX, _panel.DetailX, _panel.Alpha));
        Assert.False(_panel.Root.ActiveSelf);
    }

    [Fact]
    public void Out_right_after_in_stops_it_and_slides_away_from_where_the_panel_is()
    {
        _panel.OutImmediate();
        _bed.Canvas.StartCoroutine(_panel.In());
        // Stops the artwork in mid-slide, 15 frames into its 30, so Out has to begin from a
        // position between the two ends.
        Seconds(0.25f);
        var halfway = _panel.StillX;
        Assert.InRange(halfway, -749f, -1f);

        _bed.Canvas.StartCoroutine(_panel.Out());
        _bed.Frames(2);
        // If In were still running, it would push the artwork further right than where it was
        // caught.
        Assert.True(_panel.StillX <= halfway + 0.01f);
        Seconds(0.55f);
        Assert.Equal((-750f, -750f), (_panel.StillX, _panel.DetailX));
    }

    [Fact]
    public void In_immediate_puts_the_artwork_at_y_0_and_keeps_the_texts_height()
    {
        // The two different heights show which one is reset: the artwork's 30 becomes 0, the
        // texts' 12 stays.
        _panel.detailMoveTarget.AnchoredPosition = new System.Numerics.Vector2(-750, 12);
        _panel.stillMoveTarget.AnchoredPosition = new System.Numerics.Vector2(-750, 30);
        _panel.InImmediate();
        Assert.Equal(new System.Numerics.Vector2(0, 0), _panel.stillMoveTarget.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(41, 12), _panel.detailMoveTarget.AnchoredPosition);
        Assert.Equal(1f, _panel.Alpha);
    }
}
