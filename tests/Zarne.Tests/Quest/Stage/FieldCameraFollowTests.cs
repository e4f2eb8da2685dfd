using System.Numerics;
using Zarne.Quest.Stage;

namespace Zarne.Tests.Quest.Stage;

/// <summary>The quest camera's frame and how it follows the running party.</summary>
public sealed class FieldCameraFollowTests
{
    [Theory]
    [InlineData(1.3333333f, 4.978f, 1.228f)] // 4:3 shows more height, raised by the extra half
    [InlineData(16f / 9f, 3.75f, 0f)]
    [InlineData(2.1f, 3.75f, 0f)]            // wider screens keep the design height
    public void The_view_keeps_the_design_height_and_raises_by_the_extra_half(float aspect, float size, float bottomSpace)
    {
        Assert.Equal(size, FieldCamera.OrthographicSize(aspect), 3);
        Assert.Equal(bottomSpace, FieldCamera.BottomSpaceFor(aspect), 3);
    }

    [Theory]
    // The target within the follow distance (2) ahead leaves the camera; past it the camera keeps it at that distance.
    [InlineData(0, 10f, 11f, 0f, 10f, 0f)]
    [InlineData(0, 10f, 12f, 0f, 10f, 0f)]
    [InlineData(0, 10f, 13f, 0f, 11f, 0f)]
    [InlineData(0, 10f, 17f, 0f, 15f, 0f)]
    [InlineData(0, 10f, 3f, 0f, 10f, 0f)]    // the camera never goes back
    // The road's height band of the wave's action, counted from the road's centre at -0.7.
    [InlineData(1, 0f, 0f, 8f, 0f, 7.2f)]
    [InlineData(1, 0f, 0f, -0.7f, 0f, 0f)]
    [InlineData(3, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(2, 0f, 0f, -1f, 0f, -0.3f)]
    [InlineData(2, 0f, 0f, 3f, 0f, 0f)]
    [InlineData(2, 0f, 0f, -9f, 0f, -7.2f)]
    [InlineData(0, 0f, 0f, 5f, 0f, 0f)]
    public void The_camera_follows_a_running_target_on_the_way_it_runs_within_the_roads_band(int action, float center, float targetX,
        float targetY, float x, float y)
    {
        var (nx, ny) = FieldCamera.Follow(center, action, new Vector3(targetX, targetY, 0f), bottomSpace: 0f);
        Assert.Equal(x, nx, 3);
        Assert.Equal(y, ny, 3);
        // Raised by the bottom space on every action.
        Assert.Equal(y + 1.5f, FieldCamera.Follow(center, action, new Vector3(targetX, targetY, 0f), bottomSpace: 1.5f).Y, 3);
    }

    [Theory]
    // Walk-in waves (None, Barricade, Arch, None2F) start 10 units nearer than the jumps and the swing; the first slot's
    // start place stands the follow distance ahead of the centre, whoever is followed.
    [InlineData(0, 12f)]
    [InlineData(4, 12f)]
    [InlineData(5, 12f)]
    [InlineData(7, 12f)]
    [InlineData(1, 22f)]
    [InlineData(2, 22f)]
    [InlineData(3, 22f)]
    [InlineData(6, 22f)]
    [InlineData(99, 22f)]  // any other action starts as the long ones
    public void The_camera_starts_a_wave_by_its_action_alone(int action, float x)
    {
        Assert.Equal(x, FieldCamera.StartX(action), 3);
        var places = action is 0 or 4 or 5 or 7
            ? Zarne.Quest.Constants.SHORT_ACTION_INITIAL_POSITION : Zarne.Quest.Constants.LONG_ACTION_INITIAL_POSITION;
        // The first slot's run starts where the follow keeps it; a later slot's, further on, is caught up on the run's first frame.
        Assert.Equal(x, FieldCamera.Follow(x, action, places[0], bottomSpace: 0f).X, 3);
        Assert.Equal(places[2].X - FieldCamera.TARGET_DISTANCE, FieldCamera.Follow(x, action, places[2], bottomSpace: 0f).X, 3);
    }

    [Theory]
    [InlineData(0.5f, 0.3f, 0.8f)]
    [InlineData(0.9f, 0.3f, 0.2f)]
    [InlineData(0.0f, 1.25f, 0.25f)]
    public void A_layers_scroll_wraps_into_one_picture(float offset, float perFrame, float expected) =>
        Assert.Equal(expected, StageBackground.Scroll(new Vector2(offset, 0f), new Vector2(perFrame, 0f)).X, 4);
}
