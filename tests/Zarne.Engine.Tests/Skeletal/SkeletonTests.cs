/*
 * Checks the posing and drawing of a SkeletonFigure built from the small test figure. A test sets
 * an animation or a property of the figure, calls Update to bring the pose up to date, then reads
 * world positions from the bones or quads from BuildDrawList. Expected numbers follow from the
 * setup pose: body at (0, 10), arm 10 to its right. Each test makes its own figure, so no pose
 * carries over.
 */
using System.Numerics;
using Zarne.Engine.Skeletal;

namespace Zarne.Engine.Tests.Skeletal;

public class SkeletonTests
{
    [Fact]
    public void A_child_bone_follows_its_parent_turned_a_quarter()
    {
        var figure = new SkeletonFigure(TestFigures.Data());
        figure.State.SetAnimation(0, "up", true);
        figure.Update(0f);
        var arm = figure.FindBone("arm")!;
        Assert.Equal(0f, arm.WorldX, 4);
        // The quarter turn takes the arm's local (10, 0) to (0, 10), and the body's own (0, 10) is
        // added to that.
        Assert.Equal(20f, arm.WorldY, 4);
        Assert.Equal(90f, arm.WorldRotation, 3);
        Assert.Equal(new Vector2(10, 0), arm.LocalPosition);
        Assert.Equal(1f, arm.WorldScaleX, 4);
    }

    [Fact]
    public void A_mirrored_figure_places_bones_on_the_other_side()
    {
        var figure = new SkeletonFigure(TestFigures.Data());
        figure.Skeleton.ScaleX = -2f;
        figure.Skeleton.X = 100f;
        figure.Update(0f);
        var arm = figure.FindBone("arm")!;
        // In the setup pose the arm is at (10, 10); x becomes 100 - 2 * 10 = 80 and y is left
        // alone.
        Assert.Equal((80f, 10f), (arm.WorldX, arm.WorldY));
        Assert.Equal((2f, -1f), (arm.WorldScaleX, arm.WorldScaleY)); // a mirror shows as a negative y scale
    }

    [Fact]
    public void Setup_pose_undoes_animation_of_bones_and_slots()
    {
        var figure = new SkeletonFigure(TestFigures.Data());
        figure.State.SetAnimation(0, "up", true);
        figure.Update(0f);
        figure.State.ClearTracks();
        figure.Skeleton.SetBonesToSetupPose();
        Assert.Equal(0f, figure.FindBone("body")!.Rotation);
        // Resetting the bones leaves the slots as the animation set them, so the attachment is
        // still 'arm_up' until the slots are reset too.
        Assert.Equal("arm_up", figure.Skeleton.FindSlot("arm")!.Attachment!.Name);
        figure.Skeleton.SetSlotsToSetupPose();
        Assert.Equal("arm", figure.Skeleton.FindSlot("arm")!.Attachment!.Name);
    }

    [Fact]
    public void The_draw_list_holds_quads_in_draw_order_with_corners_and_colours()
    {
        var figure = new SkeletonFigure(TestFigures.Data()) { Tint = new Color(1, 1, 1, 0.5f) };
        figure.Update(0f);
        var list = figure.BuildDrawList();
        Assert.Equal([0, 1], list.Quads.Select(q => q.SlotIndex));
        var arm = list.Quads[1];
        // arm bone at (10, 10); attachment 16 x 8 centred 4 to the right
        Assert.Equal(new Vector2(6, 6), arm.BottomLeft);
        Assert.Equal(new Vector2(22, 14), arm.TopRight);
        Assert.Equal(0.5f * 128f / 255f, arm.Color.A, 4);
        // The region covers x 32 to 48 and y 0 to 8 of a 64 x 64 page, hence 0.5 to 0.75 and 0 to
        // 0.125.
        Assert.Equal((0.5f, 0.75f, 0f, 0.125f), (arm.Region.U, arm.Region.U2, arm.Region.V, arm.Region.V2));
        Assert.Equal(0, list.OffscreenSize);
        // The body quad spans x -10 to 10 and y 0 to 20, the arm quad x 6 to 22 and y 6 to 14;
        // their union is 32 wide and 20 high.
        Assert.Equal(new Rect(-10, 0, 32, 20), list.Bounds);

        figure.State.SetAnimation(0, "swap", false);
        figure.Update(0.25f);
        list = figure.BuildDrawList();
        Assert.Equal([1, 0], list.Quads.Select(q => q.SlotIndex));
        // The body is now second in the list. A quarter of the way from ffffff to 00000000 its
        // alpha is 0.75, halved by the tint.
        Assert.Equal(0.75f * 0.5f, list.Quads[1].Color.A, 3);
        figure.Update(0.5f);
        // At 0.75 the key at 0.5 is in force; it names no order, which brings back the setup
        // order.
        Assert.Equal([0, 1], figure.BuildDrawList().Quads.Select(q => q.SlotIndex));
    }

    /// <summary>
    /// The figure's bounds are 32 x 20 units, so 20 pixels per unit gives a width of 640, and 100
    /// gives 3200, more than the 2048 limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 0)]
    [InlineData(4f, 0, 256)]    // 128 x 80 pixels
    [InlineData(20f, 0, 1024)]  // 640 pixels wide
    [InlineData(100f, 0, 2048)] // beyond the largest: the largest
    [InlineData(4f, 512, 512)]  // asked for a size: that size
    public void A_faded_figure_is_drawn_through_a_square_picked_from_its_bounds(float pixelsPerUnit, int asked, int expected)
    {
        var figure = new SkeletonFigure(TestFigures.Data());
        figure.DrawSettings.PixelsPerUnit = pixelsPerUnit;
        figure.DrawSettings.OffscreenSize = asked;
        // An expected size of 0 doubles as the mark of the opaque case, where no offscreen picture
        // is needed.
        figure.Alpha = expected == 0 ? 1f : 0.5f;
        figure.FillColor = new Color(1, 0, 0, 0.3f);
        figure.Update(0f);
        var list = figure.BuildDrawList();
        Assert.Equal(expected, list.OffscreenSize);
        Assert.Equal(new Color(1, 0, 0, 0.3f), list.FillColor);
        if (expected != 0) Assert.Equal(1f, list.Quads[0].Color.A); // alpha goes on the picture, not on each quad
    }

    [Fact]
    public void Skins_swap_attachments_and_fall_back_to_the_default_skin()
    {
        var json = TestFigures.Json.Replace("\"skins\": [",
            "\"skins\": [ { \"name\": \"red\", \"attachments\": { \"arm\": { \"arm\": { \"region\": \"arm_up\" } } } },");
        var figure = new SkeletonFigure(SkeletonJson.Read(json, "red.json"));
        // 'red' defines just the arm, so the body has to come from the default skin. The slots
        // change with SetSkin itself, without a reset or an Update.
        Assert.True(figure.Skeleton.SetSkin("red"));
        Assert.Equal("arm_up", figure.Skeleton.FindSlot("arm")!.Attachment!.Region.Name);
        Assert.Equal("body", figure.Skeleton.FindSlot("body")!.Attachment!.Region.Name);
        Assert.False(figure.Skeleton.SetSkin("blue"));
    }
}
