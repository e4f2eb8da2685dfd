/*
 * Tests the driver that poses a skeleton from an animator's states. A state's clip is matched by
 * name to a skeleton animation, so "up" in the controller plays "up" on the figure. The order of
 * calls matters: the animator is updated, the driver applies the result to the skeleton, and
 * UpdateWorldTransform has to follow before any world position is read.
 */
using Zarne.Engine.Animation;
using Zarne.Engine.Skeletal;

namespace Zarne.Engine.Tests.Skeletal;

public class SkeletonAnimatorDriverTests
{
    [Fact]
    public void Animator_states_pose_the_skeleton_animation_of_their_clip_and_cross_fade_it()
    {
        var controller = new AnimatorController("actor");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", controller.AddClip(new AnimationClip("rest", 1f, true)));
        layer.AddState("Win", controller.AddClip(new AnimationClip("up", 1f, true)));
        var animator = new Animator(controller);
        var skeleton = new Skeleton(TestFigures.Data());
        var driver = new SkeletonAnimatorDriver(animator, skeleton);

        animator.Play("Win", 0, 0f);
        // Takes in the Play request without advancing time, so the pose applied is the one at the
        // start of the clip.
        animator.Update(0f);
        driver.Apply();
        skeleton.UpdateWorldTransform();
        Assert.Equal(90f, skeleton.FindBone("body")!.Rotation, 3);
        Assert.Equal(20f, skeleton.FindBone("arm")!.WorldY, 3);

        animator.CrossFade("Idle", 1f);
        // The zero-length update begins the fade and the next one moves it a quarter of the way:
        // 90 × 0.75 + 0 × 0.25 = 67.5. Rotation is the bone's local value, so no world update is
        // needed before reading it.
        animator.Update(0f);
        animator.Update(0.25f);
        driver.Apply();
        Assert.Equal(67.5f, skeleton.FindBone("body")!.Rotation, 3);
    }

    [Theory]
    [InlineData(0f)]   // a hard switch, as a state request plays
    [InlineData(0.5f)] // a cross-fade run to its end
    public void A_state_that_stops_playing_leaves_no_pose_in_the_bones_and_slots_the_next_state_does_not_key(float fade)
    {
        var controller = new AnimatorController("actor");
        var layer = controller.AddLayer("Base");
        layer.AddState("Down", controller.AddClip(new AnimationClip("up", 1f, false)));
        // "short" keys neither the body's rotation nor the arm's position or attachment, so
        // whatever "up" left there would stay unless the driver puts it back.
        layer.AddState("Battle_Idle", controller.AddClip(new AnimationClip("short", 1f, true)));
        var animator = new Animator(controller);
        var skeleton = new Skeleton(TestFigures.Data());
        var driver = new SkeletonAnimatorDriver(animator, skeleton);
        animator.Play("Down", 0, 0f);
        animator.Update(0f);
        driver.Apply();
        skeleton.UpdateWorldTransform();
        Assert.Equal(90f, skeleton.FindBone("body")!.Rotation, 3);
        Assert.Equal(20f, skeleton.FindBone("arm")!.WorldY, 3);
        Assert.Equal("arm_up", skeleton.FindSlot("arm")!.Attachment?.Name);

        if (fade > 0f) animator.CrossFade("Battle_Idle", fade);
        else animator.Play("Battle_Idle", 0, 0f);
        animator.Update(0f);
        // Runs 0.1 s past the end of the fade, so the old state no longer has any weight.
        if (fade > 0f) animator.Update(fade + 0.1f);
        driver.Apply();
        skeleton.UpdateWorldTransform();

        // All three are set-up values: rotation 0, the arm at height 10 and its plain attachment,
        // where "up" had given 90, 20 and "arm_up".
        Assert.Equal(0f, skeleton.FindBone("body")!.Rotation, 3);
        Assert.Equal(10f, skeleton.FindBone("arm")!.WorldY, 3);
        Assert.Equal("arm", skeleton.FindSlot("arm")!.Attachment?.Name);
    }
}
