/*
 * Checks when animation events fire: once for each pass over their time, whatever the size of the
 * update, and not again when a receiver restarts the state from inside the event. Both tests play
 * a single state with a one-second clip and count the calls received.
 */
using Zarne.Engine.Animation;

namespace Zarne.Engine.Tests.Animation;

public class AnimatorEventTests
{
    private static (Animator, FakeRig) WithEvent(bool loop, float eventTime)
    {
        var c = new AnimatorController("events");
        // As the only state, S starts by itself, and the rig logs each event as function and
        // state, "Hit:S".
        c.AddLayer("Base").AddState("S", c.AddClip(new AnimationClip("s", 1f, loop, events: [new AnimationEvent(eventTime, "Hit")])));
        var rig = new FakeRig();
        return (new Animator(c, rig, rig), rig);
    }

    /// <summary>
    /// In the third row time reaches 1 on the second step and fires the event at the clip's end;
    /// the third step must not repeat it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, new[] { 5f }, 1)]
    [InlineData(false, 0.5f, new[] { 5f, 5f, 5f }, 1)]
    [InlineData(false, 1f, new[] { 0.5f, 0.5f, 0.5f }, 1)]
    [InlineData(false, 0f, new[] { 0.1f, 0.1f }, 1)]
    [InlineData(true, 0.25f, new[] { 0.5f, 1f }, 2)]
    [InlineData(true, 0.25f, new[] { 3.1f }, 3)] // 0.25, 1.25, 2.25
    [InlineData(true, 0.25f, new[] { 0.25f, 0.25f, 0.25f, 0.25f }, 1)]
    public void An_event_fires_once_per_pass_however_large_the_step(bool loop, float eventTime, float[] steps, int expected)
    {
        var (animator, rig) = WithEvent(loop, eventTime);
        foreach (float step in steps) animator.Update(step);
        Assert.Equal(expected, rig.Log.Count);
        Assert.All(rig.Log, l => Assert.Equal("Hit:S", l));
    }

    [Fact]
    public void A_receiver_that_replays_the_state_does_not_refire_the_same_pass()
    {
        var c = new AnimatorController("replay");
        c.AddLayer("Base").AddState("S", c.AddClip(new AnimationClip("s", 1f, events: [new AnimationEvent(0.5f, "Again")])));
        // The receiver needs the animator and the animator needs the receiver, so the callback
        // captures a variable that is filled before the first update.
        Animator? animator = null;
        var receiver = new ReplayingReceiver(() => animator!.Play("S", 0, 0f));
        animator = new Animator(c, null, receiver);
        animator.Update(0.6f);
        // The zero update lets the replay from 0 settle without firing; the next 0.6 passes 0.5
        // again and makes the second call.
        animator.Update(0f);
        Assert.Equal(1, receiver.Calls);
        animator.Update(0.6f);
        Assert.Equal(2, receiver.Calls);
    }

    private sealed class ReplayingReceiver(Action onEvent) : IAnimationEventReceiver
    {
        public int Calls { get; private set; }

        public void OnAnimationEvent(AnimationEvent animationEvent, AnimatorStateInfo state)
        {
            Calls++;
            onEvent();
        }
    }
}
