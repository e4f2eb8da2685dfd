/*
 * Checks how a tween ends or is interrupted: by running out, by Kill, Complete, Pause, Rewind or
 * Restart, and which callbacks run in which order. Most tests build a tween with Watched, move
 * time by hand through the test bed's Step, then compare the value in the box and the log of
 * callback names. The last tests cover tasks and observables, and the refusal to control a tween
 * that a sequence owns.
 */
using System.Reactive.Linq;
using Zarne.Engine.Tweening;

namespace Zarne.Engine.Tests.Tweening;

public class KillCompleteTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the clock, the log and the box
    /// start fresh.
    /// </summary>
    private readonly TweenTestBed _bed = new();
    private readonly Box _box = new();

    /// <summary>
    /// Linear ease keeps expected values simple: from 0 to 10 over one second, the value is 10
    /// times the elapsed time. The start value is read through the getter, so a test can set the
    /// box before the first step.
    /// </summary>
    private Tweener<float> Watched(float end, float duration) =>
        _bed.Manager.To(() => _box.Value, v => _box.Value = v, end, duration).SetEase(Ease.Linear)
            .OnStart(_bed.Note("start"))
            .OnPlay(_bed.Note("play"))
            .OnUpdate(_bed.Note("update"))
            .OnStepComplete(_bed.Note("step"))
            .OnComplete(_bed.Note("complete"))
            .OnKill(_bed.Note("kill"));

    [Fact]
    public void Natural_end_runs_update_step_complete_then_kill()
    {
        Watched(1f, 0.5f);
        _bed.Step(0.25f);
        _bed.Step(0.25f);
        // The kill entry comes without a call to Kill because a completed tween is killed
        // automatically unless SetAutoKill(false) is set. Start and play run once, while update
        // runs in both steps, including the final one.
        Assert.Equal(["start", "play", "update", "update", "step", "complete", "kill"], _bed.Log);
    }

    [Fact]
    public void Kill_stops_where_it_stands_and_runs_only_OnKill()
    {
        var tween = Watched(10f, 1f);
        _bed.Step(0.5f);
        _bed.Log.Clear();
        tween.Kill();
        Assert.Equal(["kill"], _bed.Log);
        Assert.Equal(5f, _box.Value, 0.0001f);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        // A second Kill must do nothing: no further callback, and no error on an inactive tween.
        tween.Kill();
        _bed.Step(1f);
        Assert.Equal(["kill"], _bed.Log);
        Assert.Equal(5f, _box.Value, 0.0001f);
    }

    [Fact]
    public void Complete_jumps_to_the_end_then_runs_OnComplete_and_OnKill()
    {
        var tween = Watched(10f, 1f);
        _bed.Step(0.5f);
        _bed.Log.Clear();
        tween.Complete();
        // Compared without a tolerance, since completing must land on the end value itself.
        Assert.Equal(10f, _box.Value);
        Assert.Equal(["update", "step", "complete", "kill"], _bed.Log);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_with_complete_is_complete_then_kill()
    {
        var tween = Watched(10f, 1f);
        _bed.Step(0.25f);
        _bed.Log.Clear();
        // The log must match that of a plain Complete, with a single kill entry although both
        // completion and Kill would end the tween.
        tween.Kill(complete: true);
        Assert.Equal(10f, _box.Value);
        Assert.Equal(["update", "step", "complete", "kill"], _bed.Log);
    }

    [Fact]
    public void Complete_during_the_delay_starts_the_tween_first()
    {
        _box.Value = 1f;
        var tween = Watched(10f, 1f).SetDelay(5f);
        // No step has run, so Complete itself must skip the remaining delay and run start and play
        // before the jump.
        tween.Complete();
        Assert.Equal(10f, _box.Value);
        Assert.Equal(["start", "play", "update", "step", "complete", "kill"], _bed.Log);
    }

    [Fact]
    public void Kill_before_the_first_update_never_touches_the_value()
    {
        _box.Value = 3f;
        var tween = Watched(10f, 1f);
        tween.Kill();
        _bed.Step(1f);
        Assert.Equal(3f, _box.Value);
        // A tween that never started logs no start, and the box keeps its own value.
        Assert.Equal(["kill"], _bed.Log);
    }

    [Fact]
    public void Pause_holds_the_value_and_Play_goes_on()
    {
        var tween = Watched(10f, 1f);
        _bed.Step(0.25f);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        _bed.Step(1f);
        // The second spent paused is not made up later: 0.25 s before and 0.25 s after the pause
        // give 5, half of the way. Play is logged for the first start and again on resuming.
        Assert.Equal(2.5f, _box.Value, 0.0001f);
        tween.Play();
        _bed.Step(0.25f);
        Assert.Equal(5f, _box.Value, 0.0001f);
        Assert.Equal(2, _bed.Log.Count(l => l == "play"));
    }

    [Fact]
    public void Restart_and_Rewind_go_back_to_the_start_value_taken_first()
    {
        _box.Value = 2f;
        // Without this the tween would be killed on completion and could not be rewound.
        var tween = Watched(10f, 1f).SetAutoKill(false);
        _bed.Step(1f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        tween.Rewind();
        Assert.Equal(2f, _box.Value);
        Assert.False(tween.IsPlaying);
        _bed.Step(0.5f);
        Assert.Equal(2f, _box.Value);
        tween.Restart();
        _bed.Step(0.5f);
        // The run goes again from the remembered 2: 2 + 8 × 0.5 = 6. OnStart belongs to the first
        // start only, so it is not logged again.
        Assert.Equal(6f, _box.Value, 0.0001f);
        Assert.Equal(1, _bed.Log.Count(l => l == "start"));
    }

    [Fact]
    public async Task Completion_observable_and_task_tell_completion_from_kill()
    {
        var completed = Watched(1f, 0.5f);
        // The setter does nothing, so this tween cannot disturb the box that the other one writes.
        var killed = _bed.Manager.To(() => _box.Value, v => { }, 1f, 0.5f);
        var completedTask = completed.AsyncWaitForCompletion();
        var killedTask = killed.AsyncWaitForCompletion();
        var killWait = killed.AsyncWaitForKill();
        var completedValues = new List<string>();
        var killedValues = new List<string>();
        completed.OnCompleteAsObservable().Subscribe(_ => completedValues.Add("next"), () => completedValues.Add("end"));
        killed.OnCompleteAsObservable().Subscribe(_ => killedValues.Add("next"), () => killedValues.Add("end"));

        _bed.Step(0.25f);
        Assert.False(completedTask.IsCompleted);
        killed.Kill();
        _bed.Step(0.25f);

        // Already finished inside the updates, so awaiting does not wait.
        Assert.True(completedTask.IsCompletedSuccessfully);
        // Killing ends the completion task normally with the result false, not as cancelled, so
        // awaiting it does not throw. The observable shows the same difference by ending without a
        // value.
        Assert.True(killedTask.IsCompletedSuccessfully);
        Assert.True(killWait.IsCompletedSuccessfully);
        Assert.True(await completedTask);
        Assert.False(await killedTask);
        Assert.Equal(["next", "end"], completedValues);
        Assert.Equal(["end"], killedValues);

        // Subscribing after the end still answers at once.
        var late = new List<string>();
        completed.OnCompleteAsObservable().Subscribe(_ => late.Add("next"));
        killed.OnKillAsObservable().Subscribe(_ => late.Add("killed"));
        Assert.Equal(["next", "killed"], late);
    }

    /// <summary>
    /// Ending or looping one child on its own would break the time line its sequence has laid out,
    /// so these calls throw.
    /// </summary>
    [Fact]
    public void A_tween_inside_a_sequence_is_controlled_through_the_sequence()
    {
        var child = _bed.Manager.To(() => _box.Value, v => _box.Value = v, 1f, 1f);
        _bed.Manager.Sequence().Append(child);
        Assert.Throws<InvalidOperationException>(() => child.Kill());
        Assert.Throws<InvalidOperationException>(() => child.Complete());
        Assert.Throws<InvalidOperationException>(() => child.SetLoops(2));
    }
}
