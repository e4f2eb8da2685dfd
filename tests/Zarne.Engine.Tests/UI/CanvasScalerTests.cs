/*
 * Checks the canvas scale factor and the resulting canvas size for several screen sizes, each in
 * its own headless host whose canvas carries a scaler.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    [Theory]
    [InlineData(1334, 750, 0f, 1f)]
    [InlineData(1920, 1080, 0f, 1.43928f)]
    [InlineData(1920, 1080, 1f, 1.44f)]
    [InlineData(1000, 1000, 0f, 0.74963f)]
    [InlineData(1000, 1000, 1f, 1.33333f)]
    [InlineData(1000, 1000, 0.5f, 0.99975f)]
    public void Scale_with_screen_size_matches_width_or_height_in_log_space(float w, float h, float match, float expected)
    {
        using var host = new HeadlessHost(screenSize: new Vector2(w, h));
        var go = new GameObject("Canvas", host.Context, rectTransform: true);
        var canvas = go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(w / expected, canvas.RectTransform.Rect.Width, 0);
        Assert.Equal(h / expected, canvas.RectTransform.Rect.Height, 0);
    }

    [Fact]
    public void Matching_width_keeps_the_reference_width_whatever_the_height()
    {
        using var host = new HeadlessHost(screenSize: new Vector2(1000, 1000));
        var go = new GameObject("Canvas", host.Context, rectTransform: true);
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0;
        Assert.Equal(1334, go.RectTransform!.Rect.Width, 1);
        // Changing the match on a live scaler takes effect without running a frame.
        go.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1;
        Assert.Equal(750, go.RectTransform!.Rect.Height, 1);
    }
}
