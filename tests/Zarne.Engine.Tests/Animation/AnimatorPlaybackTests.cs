/*
 * Checks how an animator turns time into poses: starting a state at a given point, replaying it,
 * changing speed, fading between states and interpolating between keys. MoveRig supplies a
 * controller with simple curves and a fake rig that records the values written, so each expected
 * number follows from the clip's time. Play and CrossFade take effect with the following Update,
 * and an update of 0 shows the pose without moving time.
 */
using Zarne.Engine.Animation;

namespace Zarne.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    private const string Body = "Body";

    /// <summary>
    /// Idle is added first and holds x at -1. Move lasts 2 s and takes x from 0 to 10, which is 5
    /// per second; its Active value turns from 0 to 1 at 1 s and its sprite changes at 1.5 s.
    /// </summary>
    private static (Animator Animator, FakeRig Rig) MoveRig(bool loop = false)
    {
        var c = new AnimatorController("move");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", c.AddClip(new AnimationClip("idle", 1f, true,
            [new ClipCurve(Body, AnimatedProperty.LocalPosition, 0, AnimationCurve.Constant(-1f))])));
        layer.AddState("Move", c.AddClip(new AnimationClip("move", 2f, loop,
            [new ClipCurve(Body, AnimatedProperty.LocalPosition, 0, AnimationCurve.Linear(0f, 0f, 2f, 10f)),
             new ClipCurve(Body, AnimatedProperty.Active, 0, new AnimationCurve(new Keyframe(0f, 0f, KeyInterpolation.Constant), new Keyframe(1f, 1f)))],
            [new SpriteCurve("Face", [new SpriteKey(0f, "smile"), new SpriteKey(1.5f, "blink")])])));
        var rig = new FakeRig().With(Body, AnimatedProperty.LocalPosition, 0, 0, 0).With(Body, AnimatedProperty.Active, 1).WithSprite("Face");
        return (new Animator(c, rig), rig);
    }

    [Fact]
    public void A_state_played_at_half_time_shows_its_mid_pose_with_a_zero_update()
    {
        var (animator, rig) = MoveRig();
        // The start time is a fraction of the clip: 0.5 of 2 s is 1 s, where x is 5, Active has
        // just turned 1 and the sprite hasn't changed yet.
        animator.Play("Move", 0, 0.5f);
        animator.Update(0f);
        Assert.Equal(5f, rig[Body, AnimatedProperty.LocalPosition, 0], 4);
        Assert.Equal(1f, rig[Body, AnimatedProperty.Active, 0]);
        Assert.Equal("smile", rig.SpriteOf("Face"));
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(("Move", 2f, 0.5f), (info.Name, info.Length, info.NormalizedTime));
        Assert.Equal(Animator.StringToHash("Move"), info.NameHash);
    }

    [Fact]
    public void Play_without_a_time_keeps_a_playing_state_and_with_zero_replays_it()
    {
        var (animator, rig) = MoveRig();
        animator.Play("Move", 0, 0f);
        animator.Update(1.6f);
        Assert.Equal("blink", rig.SpriteOf("Face"));
        // With no time given the running state goes on, so x stays at 1.6 s x 5 = 8. The explicit
        // 0 below restarts it.
        animator.Play("Move");
        animator.Update(0f);
        Assert.Equal(8f, rig[Body, AnimatedProperty.LocalPosition, 0], 4);
        animator.Play("Move", 0, 0f);
        animator.Update(0f);
        Assert.Equal(0f, rig[Body, AnimatedProperty.LocalPosition, 0], 4);
        Assert.Equal(0f, rig[Body, AnimatedProperty.Active, 0]);
    }

    [Fact]
    public void Speed_zero_freezes_and_a_disabled_animator_ignores_ticks_but_not_updates()
    {
        var (animator, rig) = MoveRig();
        animator.Play("Move", 0, 0f);
        animator.Update(0.4f);
        // At speed 0 the full second adds nothing and x stays at 0.4 s x 5 = 2.
        animator.Speed = 0f;
        animator.Update(1f);
        Assert.Equal(2f, rig[Body, AnimatedProperty.LocalPosition, 0], 4);
        animator.Speed = 1f;
        animator.Enabled = false;
        // Tick respects Enabled, while Update, called directly below, still poses the rig: 0.75 of
        // 2 s is 1.5 s, so x is 7.5.
        animator.Tick(1f);
        Assert.Equal(2f, rig[Body, AnimatedProperty.LocalPosition, 0], 4);
        animator.Play("Move", 0, 0.75f);
        animator.Update(0f);
        Assert.Equal(7.5f, rig[Body, AnimatedProperty.LocalPosition, 0], 4);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_states_by_elapsed_time()
    {
        var (animator, rig) = MoveRig();
        animator.Play("Idle", 0, 0f);
        animator.Update(0f);
        Assert.Equal(-1f, rig[Body, AnimatedProperty.LocalPosition, 0]);
        // The fade lasts 1 s and Move starts at half its length, 1 s into the clip.
        animator.CrossFade("Move", 1f, 0, 0.5f);
        animator.Update(0f);
        animator.Update(0.5f);
        // Move is at 1.5 s (x = 7.5) with weight 0.5, Idle holds -1 with weight 0.5.
        Assert.Equal(3.25f, rig[Body, AnimatedProperty.LocalPosition, 0], 4);
        // The fade's full second has now passed and Move is at 2 s, so only its end value of 10
        // remains.
        animator.Update(0.5f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(10f, rig[Body, AnimatedProperty.LocalPosition, 0], 4);
    }

    [Fact]
    public void Clip_lengths_are_found_by_name_and_an_unknown_name_is_reported()
    {
        var (animator, _) = MoveRig();
        Assert.Equal(2f, animator.GetClipLength("move"));
        var e = Assert.Throws<KeyNotFoundException>(() => animator.GetClipLength("jump"));
        Assert.Contains("'jump'", e.Message);
    }

    /// <summary>
    /// The first key's mode shapes the segment, whatever the second key says. A quarter of the way
    /// along, smooth step gives 3 x 0.0625 - 2 x 0.015625 = 0.15625 of 10, and only Hermite uses
    /// the slope.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Constant, 0f)]
    [InlineData(KeyInterpolation.Linear, 2.5f)]
    [InlineData(KeyInterpolation.SmoothStep, 1.5625f)]
    [InlineData(KeyInterpolation.Hermite, 2.96875f)] // 0.140625 x slope 10 + 0.15625 x 10
    public void Keys_shape_the_segment_they_start(KeyInterpolation interpolation, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, interpolation, 0f, 10f), new Keyframe(1f, 10f, KeyInterpolation.Linear, 0f, 0f));
        Assert.Equal(expected, curve.Evaluate(0.25f), 4);
        // Outside its keys the curve holds the nearest key's value instead of running on.
        Assert.Equal(10f, curve.Evaluate(3f));
        Assert.Equal(0f, curve.Evaluate(-1f));
    }
}
