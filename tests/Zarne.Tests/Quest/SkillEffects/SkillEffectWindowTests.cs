/*
 * Checks the timing of single effect events: how far moves travel within their window, how frame
 * numbers become animation times, and when triggers and activators fire. Most tests put their
 * events on one child object through PlayDot, then run frames until the event reports its end or
 * the bed's handler has recorded a call. The handler's lists of cut-ins and hits serve as the
 * record of what fired and when.
 */
using System.Numerics;
using Zarne.Quest;

namespace Zarne.Tests.Quest.SkillEffects;

public sealed class SkillEffectWindowTests : IDisposable
{
    private readonly SkillEffectBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Returns the effect with its only child, which carries the given events. The child has no
    /// position of its own, so whatever it moves by comes from those events.
    /// </summary>
    private (SkillEffect Effect, Zarne.Engine.Core.Transform Dot) PlayDot(string events)
    {
        var effect = _bed.Play($$"""{ "children": [ { "name": "Dot", "events": [ {{events}} ] } ] }""");
        return (effect, effect.Transform.GetChild(0));
    }

    [Fact]
    public void A_constant_speed_move_reaching_its_target_in_half_its_window_ends_twice_as_far_in_the_targets_direction()
    {
        var (effect, dot) = PlayDot("""{ "type": "MoveObject", "time": 0, "length": 1.0, "moveTime": 0.5, "targetType": "Zero", "offset": [900, 500] }""");
        // Read before any frame is run, since the move begins at time 0 and a later reading would
        // shorten the measured distance.
        var start = dot.Position;
        // The target is the offset from the origin.
        _bed.Host.RunUntil(() => dot.GameObject.GetComponent<SkillEffectMoveObject>()!.IsEnded, 120, "the window closes");
        var target = new Vector3(900, 500, 0);
        var moved = dot.Position - start;
        // The speed is set by moveTime and kept for the whole window: 1.0 / 0.5 = 2 times the way
        // to the target. The tolerance is one percent of that distance.
        var wanted = (target - start) * 2f;
        Assert.InRange(Vector3.Distance(moved, wanted), 0f, wanted.Length() * 0.01f);
    }

    [Fact]
    public void A_position_move_without_its_x_axis_keeps_x_and_reaches_its_target_height()
    {
        var (_, dot) = PlayDot("""{ "type": "MovePosition", "time": 0.1, "length": 0.3, "targetType": "Zero", "offset": [50, 40], "x": false }""");
        // The x to keep is read after one frame. Were the axis on, the offset would pull x to 50,
        // just as it pulls y to 40.
        _bed.Host.RunFrame();
        float x = dot.Position.X;
        _bed.Host.RunUntil(() => dot.GameObject.GetComponent<SkillEffectMovePosition>()!.IsEnded, 120, "the window closes");
        Assert.Equal(x, dot.Position.X, 3);
        Assert.Equal(40f, dot.Position.Y, 1);
    }

    /// <summary>
    /// A frame n lies at (n - 1) / 30 seconds, divided by the animation length: 31 gives 1 / 2 =
    /// 0.5 and 61 gives 2 / 2 = 1. When the end frame is not after the start frame, as with 61 to
    /// 31 or 10 to 10, the whole range 0 to 1 is used.
    /// </summary>
    [Theory]
    [InlineData(31, 61, 2f, 0.5f, 1.0f)]
    [InlineData(61, 31, 2f, 0f, 1f)]
    [InlineData(10, 10, 1f, 0f, 1f)]
    public void Frames_of_a_figure_animation_count_from_one_at_thirty_a_second(int start, int end, float length, float from, float to)
    {
        var (_, dot) = PlayDot($$"""{ "type": "SetSpineAnimation", "time": 0, "state": "Attack", "animationLength": {{length}}, "startFrame": {{start}}, "endFrame": {{end}} }""");
        var animation = dot.GameObject.GetComponent<SkillEffectSetSpineAnimation>()!;
        // Called directly, so the conversion is tested without waiting for the clock.
        animation.UpdateAnimationTime();
        Assert.Equal(from, animation.AnimationStartTime, 4);
        Assert.Equal(to, animation.AnimationEndTime, 4);
    }

    [Fact]
    public void A_forced_trigger_fires_its_targets_action_now_and_the_target_still_fires_at_its_own_time()
    {
        var effect = _bed.Play("""
            { "events": [
                { "type": "ZBCutin", "id": "late", "time": 0.5 },
                { "type": "ForceTrigger", "time": 0.1, "target": "late" } ] }
            """);
        _bed.Host.RunUntil(() => _bed.Handler.Cutins.Count == 1, 60, "the forced cut-in");
        // The entries are the times of the cut-ins. The first must come from the trigger at 0.1,
        // well before the target's own 0.5.
        Assert.InRange(_bed.Handler.Cutins[0], 0.1f, 0.2f);
        _bed.RunToEnd(effect);
        Assert.Equal(2, _bed.Handler.Cutins.Count);
        Assert.InRange(_bed.Handler.Cutins[1], 0.5f, 0.52f);
    }

    [Fact]
    public void An_activator_switches_its_object_at_its_time_and_the_events_of_an_inactive_object_still_run()
    {
        var effect = _bed.Play("""
            { "children": [ { "name": "Later", "active": false, "events": [
                { "type": "BattleEvent", "time": 0.2, "skillNo": 1 },
                { "type": "Activator", "time": 0.3, "active": true } ] } ] }
            """);
        var later = effect.Transform.GetChild(0).GameObject;
        // The hit at 0.2 has to arrive while the object is still off. The activator sits on that
        // same object, so it could not switch it on at 0.3 if inactive objects were skipped.
        _bed.Host.RunUntil(() => _bed.Handler.Hits.Count == 1, 60, "the hit of the inactive object");
        Assert.False(later.ActiveSelf);
        _bed.Host.RunUntil(() => later.ActiveSelf, 60, "the activator");
        Assert.InRange(effect.AnimationTime, 0.3f, 0.32f);
    }
}
