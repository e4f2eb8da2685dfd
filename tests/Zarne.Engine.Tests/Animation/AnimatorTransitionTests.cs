/*
 * Checks when an animator leaves a state: on triggers and flags, at an exit time, from any state,
 * on integer comparisons, and by a direct Play. Small controllers are built in code, parameters
 * are set, and updates of chosen length are run, after which the current state or the log of
 * behaviour calls is compared. Transitions are judged during Update, so setting a parameter alone
 * changes no state.
 */
using Zarne.Engine.Animation;

namespace Zarne.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Builds A to B to C with one-second clips. A is added first and so is the starting state;
    /// both parameters are declared so that either transition may use them.
    /// </summary>
    private static AnimatorController Chain(AnimatorTransition ab, AnimatorTransition bc, bool loopA = false)
    {
        var c = new AnimatorController("chain").AddParameter("Go", AnimatorParameterType.Trigger).AddParameter("Flag", AnimatorParameterType.Bool);
        var layer = c.AddLayer("Base");
        layer.AddState("A", c.AddClip(new AnimationClip("a", 1f, loopA))).AddTransition(ab);
        layer.AddState("B", c.AddClip(new AnimationClip("b", 1f))).AddTransition(bc);
        layer.AddState("C", c.AddClip(new AnimationClip("c", 1f)));
        return c;
    }

    /// <summary>
    /// No duration is set, so the state changes within the update that takes the transition.
    /// </summary>
    private static AnimatorTransition OnGo(string to) => new(to, [new AnimatorCondition("Go", AnimatorConditionMode.If)]);

    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_it_fires()
    {
        // Both transitions wait for the same trigger. If A to B didn't use it up, the second
        // update would carry on to C.
        var animator = new Animator(Chain(OnGo("B"), OnGo("C")));
        animator.SetTrigger("Go");
        animator.Update(0.1f);
        Assert.Equal("B", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.False(animator.GetTrigger("Go"));
        animator.Update(0.1f);
        Assert.Equal("B", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void A_trigger_no_transition_takes_stays_set_until_one_does()
    {
        // Both conditions must hold. Go is set but Flag isn't, so the trigger has to outlast two
        // updates and is used up only when the transition is really taken.
        var ab = new AnimatorTransition("B", [new AnimatorCondition("Go", AnimatorConditionMode.If), new AnimatorCondition("Flag", AnimatorConditionMode.If)]);
        var animator = new Animator(Chain(ab, OnGo("C")));
        animator.SetTrigger("Go");
        animator.Update(0.1f);
        animator.Update(0.1f);
        Assert.Equal("A", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(animator.GetTrigger("Go"));
        animator.SetBool("Flag", true);
        animator.Update(0.1f);
        Assert.Equal("B", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.False(animator.GetTrigger("Go"));
    }

    /// <summary>
    /// In the first row A is at 0.5, then 0.7, then 0.8, which passes 0.75 on step 3. In the last
    /// row the times are 0.4, 0.8 and 1.2: the loop has wrapped by then, but 0.9 was crossed on the
    /// way and still counts.
    /// </summary>
    [Theory]
    // loop, exit time, steps, the step (1-based) at which B is reached
    [InlineData(false, 0.75f, new[] { 0.5f, 0.2f, 0.1f }, 3)]
    [InlineData(false, 1f, new[] { 0.6f, 0.6f }, 2)]
    [InlineData(true, 0.5f, new[] { 0.4f, 0.4f }, 2)]
    [InlineData(true, 0.9f, new[] { 0.4f, 0.4f, 0.4f }, 3)]
    public void A_transition_waits_for_its_exit_time(bool loop, float exitTime, float[] steps, int reachedAt)
    {
        var ab = new AnimatorTransition("B", [new AnimatorCondition("Go", AnimatorConditionMode.If)]) { HasExitTime = true, ExitTime = exitTime };
        // The way on from B needs Flag, which is not set here, so B stays current for the
        // remaining steps.
        var animator = new Animator(Chain(ab, new AnimatorTransition("C", [new AnimatorCondition("Flag", AnimatorConditionMode.If)]), loop));
        // A zero update starts A at time 0, so the steps that follow add up from there.
        animator.Update(0f);
        animator.SetTrigger("Go");
        for (int i = 1; i <= steps.Length; i++)
        {
            animator.Update(steps[i - 1]);
            Assert.Equal(i >= reachedAt ? "B" : "A", animator.GetCurrentAnimatorStateInfo(0).Name);
        }
    }

    /// <summary>
    /// During a fade both states are active, so B is entered while A hasn't been left. The fade
    /// takes 0.2 s: it is 0.1 in after the third update and 0.25 after the fourth, when A exits.
    /// </summary>
    [Fact]
    public void Behaviours_enter_the_destination_when_a_cross_fade_starts_and_exit_the_source_when_it_ends()
    {
        var log = new List<string>();
        var c = new AnimatorController("fade").AddParameter("Go", AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base");
        layer.AddState("A", c.AddClip(new AnimationClip("a", 1f, loop: true)))
            .AddTransition(new AnimatorTransition("B", [new AnimatorCondition("Go", AnimatorConditionMode.If)]) { Duration = 0.2f })
            .AddBehaviour(() => new RecordingBehaviour(log));
        layer.AddState("B", c.AddClip(new AnimationClip("b", 1f))).AddBehaviour(() => new RecordingBehaviour(log));
        var animator = new Animator(c);

        animator.Update(0.1f);
        animator.SetTrigger("Go");
        animator.Update(0.1f);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(["A.enter", "B.enter"], log);
        animator.Update(0.1f);
        Assert.True(animator.IsInTransition(0));
        animator.Update(0.15f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(["A.enter", "B.enter", "A.exit"], log);
        Assert.Equal("B", animator.GetCurrentAnimatorStateInfo(0).Name);
        // B has run 0.1 + 0.15 = 0.25 s of its one-second clip; the update that began the fade
        // added nothing to it.
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// Unlike a fade, Play leaves the old state before it enters the new one. The updates log the
    /// state's time as a fraction of its clip.
    /// </summary>
    [Fact]
    public void Play_cuts_exit_before_enter_and_behaviours_see_time_and_speed()
    {
        var log = new List<string>();
        var speeds = new List<float>();
        var c = new AnimatorController("cut");
        var layer = c.AddLayer("Base");
        layer.AddState("A", c.AddClip(new AnimationClip("a", 2f))).AddBehaviour(() => new RecordingBehaviour(log, logUpdates: true));
        layer.AddState("B", c.AddClip(new AnimationClip("b", 2f))).AddBehaviour(() => new RecordingBehaviour(log, logUpdates: true));
        var animator = new Animator(c) { Speed = 0.5f };
        animator.Update(1f);
        animator.Play("B", 0, 0.5f);
        animator.Update(0f);
        Assert.Equal(["A.enter", "A.update@0.25", "A.exit", "B.enter", "B.update@0.5"], log);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).Speed);
    }

    [Fact]
    public void Any_state_transitions_reach_a_state_from_anywhere()
    {
        var c = new AnimatorController("any").AddParameter("Hit", AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", c.AddClip(new AnimationClip("idle", 1f, true)));
        layer.AddState("Run", c.AddClip(new AnimationClip("run", 1f, true)));
        // With no condition, only the exit time holds this transition back. After 0.3 s of the 0.5
        // s clip Damage still plays; after 0.6 s the clip has ended and Idle follows.
        layer.AddState("Damage", c.AddClip(new AnimationClip("damage", 0.5f))).AddTransition(new AnimatorTransition("Idle") { HasExitTime = true });
        // The transition belongs to the layer and not to a state, so it applies in Run although
        // Run has no transition of its own.
        layer.AnyStateTransitions.Add(new AnimatorTransition("Damage", [new AnimatorCondition("Hit", AnimatorConditionMode.If)]));
        var animator = new Animator(c);
        animator.Play("Run", 0, 0f);
        animator.Update(0.1f);
        animator.SetTrigger("Hit");
        animator.Update(0.1f);
        Assert.Equal("Damage", animator.GetCurrentAnimatorStateInfo(0).Name);
        animator.Update(0.3f);
        Assert.Equal("Damage", animator.GetCurrentAnimatorStateInfo(0).Name);
        animator.Update(0.3f);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    /// <summary>
    /// The rows give the threshold before the value. Greater is strict, so 3 against 3 is not
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 2, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 3, 3, false)]
    [InlineData(AnimatorConditionMode.Less, 3, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2, 2, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, 2, false)]
    public void Integer_conditions_compare_against_their_threshold(AnimatorConditionMode mode, float threshold, int value, bool taken)
    {
        var c = new AnimatorController("int").AddParameter("CutInType", AnimatorParameterType.Int);
        var layer = c.AddLayer("Base");
        // The states have no clips; the condition alone decides, and a zero update is enough to
        // take the transition.
        layer.AddState("A").AddTransition(new AnimatorTransition("B", [new AnimatorCondition("CutInType", mode, threshold)]));
        layer.AddState("B");
        var animator = new Animator(c);
        animator.SetInteger("CutInType", value);
        animator.Update(0f);
        Assert.Equal(taken ? "B" : "A", animator.GetCurrentAnimatorStateInfo(0).Name);
    }
}
