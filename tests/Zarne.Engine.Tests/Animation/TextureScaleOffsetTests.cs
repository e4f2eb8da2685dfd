/*
 * Checks that scrolling a texture offset keeps it at or above 0 and below 1 while the scale stays
 * as it was, and that Apply scales before it offsets.
 */
using System.Numerics;
using Zarne.Engine.Animation;

namespace Zarne.Engine.Tests.Animation;

public class TextureScaleOffsetTests
{
    [Theory]
    [InlineData(0.3f, 0.8f, 0.1f)]
    [InlineData(0.2f, -0.5f, 0.7f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0f, -1e-9f, 0f)] // 1 - 1e-9 rounds to 1 in floats: must come back as 0, not 1
    [InlineData(0f, 1234.25f, 0.25f)]
    public void Scrolling_wraps_the_offset_into_zero_to_one(float start, float delta, float expected)
    {
        var t = new TextureScaleOffset(new Vector2(3, 1), new Vector2(start, start)).Scroll(new Vector2(delta, delta));
        Assert.Equal(expected, t.Offset.X, 4);
        // 0.99999994 is the largest float below 1, so the range shuts out 1 itself. A negative sum
        // wraps upwards: 0.2 - 0.5 = -0.3 becomes 0.7.
        Assert.InRange(t.Offset.Y, 0f, 0.99999994f);
        Assert.Equal(new Vector2(3, 1), t.Scale);
    }

    [Fact]
    public void Per_frame_scrolling_stays_in_range_over_many_frames()
    {
        var t = TextureScaleOffset.Identity;
        for (int i = 0; i < 10000; i++) t = t.Scroll(new Vector2(0.013f, -0.007f));
        Assert.InRange(t.Offset.X, 0f, 0.99999994f);
        Assert.InRange(t.Offset.Y, 0f, 0.99999994f);
        // (1, 0) times (2, 1) plus (0.5, 0.5) gives (2.5, 0.5).
        Assert.Equal(new Vector2(2.5f, 0.5f), new TextureScaleOffset(new Vector2(2, 1), new Vector2(0.5f, 0.5f)).Apply(new Vector2(1, 0)));
    }
}
