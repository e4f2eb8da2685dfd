/*
 * Covers what the tween manager does with its tweens as a group: when new ones start, how links,
 * targets and ids end them, and which clock they follow. Tests create linear tweens on Box values
 * through ValueTo and advance them with the test bed's Step. Callbacks made by Note append to the
 * bed's log, so comparing the log with a list checks which callbacks ran, how often and in what
 * order. A killed tween keeps its last value and skips its complete callback, which several tests
 * rely on.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Engine.Tweening;

namespace Zarne.Engine.Tests.Tweening;

public class TweenManagerTests
{
    private readonly TweenTestBed _bed = new();
    private readonly Box _box = new();

    /// <summary>
    /// The linear ease makes values easy to predict: a run from 0 to 10 over 1 s stands at 5 after
    /// 0.5 s.
    /// </summary>
    private Tweener<float> ValueTo(Box target, float end, float duration) =>
        _bed.Manager.To(() => target.Value, v => target.Value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Tween_made_in_a_callback_starts_on_the_next_update()
    {
        var second = new Box();
        Tweener<float>? made = null;
        // The second tween is made while the manager is updating. It must wait for the next
        // update, so after a step of 0.25 s it stands at 0.25 and has used none of the earlier
        // frame.
        ValueTo(_box, 1f, 0.5f).OnComplete(() => made = ValueTo(second, 1f, 1f).OnStart(_bed.Note("second start")));
        _bed.Step(0.5f);
        Assert.NotNull(made);
        Assert.False(made.HasStarted);
        Assert.Equal(0f, second.Value);
        Assert.Empty(_bed.Log);
        _bed.Step(0.25f);
        Assert.Equal(["second start"], _bed.Log);
        Assert.Equal(0.25f, second.Value, 0.0001f);
    }

    [Fact]
    public void Tween_linked_to_a_lifetime_is_killed_when_the_stream_fires()
    {
        var destroyed = new Subject<Unit>();
        var tween = ValueTo(_box, 10f, 1f).SetLink(destroyed).OnComplete(_bed.Note("complete")).OnKill(_bed.Note("kill"));
        _bed.Step(0.5f);
        // The kill happens inside OnNext, without a step. The value stays at 5, and the tween
        // drops its subscription so that the stream no longer holds it.
        destroyed.OnNext(Unit.Default);
        Assert.False(tween.IsActive);
        Assert.Equal(["kill"], _bed.Log);
        _bed.Step(1f);
        Assert.Equal(5f, _box.Value, 0.0001f);
        Assert.False(destroyed.HasObservers);
    }

    [Fact]
    public void Link_ends_with_a_finished_tween_and_a_linked_child_takes_its_sequence_along()
    {
        var destroyed = new Subject<Unit>();
        ValueTo(_box, 1f, 0.25f).SetLink(destroyed);
        _bed.Step(0.5f);
        Assert.False(destroyed.HasObservers);

        var owner = new Owner();
        var child = ValueTo(new Box(), 1f, 1f).SetLink(owner);
        // The linked child comes second and has not begun at 0.5 s, yet its kill ends the whole
        // sequence. Linking to an owner also makes that owner the tween's target.
        var sequence = _bed.Manager.Sequence().Append(ValueTo(_box, 1f, 1f)).Append(child).OnKill(_bed.Note("sequence kill"));
        Assert.Same(owner, child.Target);
        _bed.Step(0.5f);
        owner.Destroy();
        Assert.False(sequence.IsActive);
        Assert.Equal(["sequence kill"], _bed.Log);
    }

    [Fact]
    public void Link_to_an_already_ended_stream_kills_at_once()
    {
        // Empty completes without sending a value, so the end of a stream has to count as a kill
        // just as a value does.
        var tween = ValueTo(_box, 1f, 1f).SetLink(System.Reactive.Linq.Observable.Empty<Unit>());
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_and_complete_by_target_or_id_touch_only_those()
    {
        var other = new Box();
        // Both tweens animate the same box, but only the first names it as target. The manager
        // does not infer a target from the setter, so Complete by box returns 1 and leaves the
        // second for its id.
        var mine1 = ValueTo(_box, 10f, 1f).SetTarget(_box).OnComplete(_bed.Note("mine complete"));
        var mine2 = ValueTo(_box, 10f, 1f).SetId("popup");
        var theirs = ValueTo(other, 10f, 1f).SetTarget(other);
        _bed.Step(0.5f);

        Assert.True(_bed.Manager.IsTweening(_box));
        Assert.Equal(1, _bed.Manager.Complete(_box));
        Assert.Equal(["mine complete"], _bed.Log);
        Assert.Equal(1, _bed.Manager.Kill("popup"));
        Assert.False(mine1.IsActive);
        Assert.False(mine2.IsActive);
        Assert.True(theirs.IsActive);
        Assert.False(_bed.Manager.IsTweening(_box));
        Assert.Equal(0, _bed.Manager.Kill(_box));
    }

    [Fact]
    public void KillAll_also_reaches_tweens_not_yet_updated()
    {
        ValueTo(_box, 1f, 1f);
        _bed.Step(0.1f);
        ValueTo(_box, 1f, 1f);
        // A sequence and its appended child count as one, which gives 3: one tween already
        // stepped, one new, and the sequence.
        _bed.Manager.Sequence().Append(ValueTo(_box, 1f, 1f));
        Assert.Equal(3, _bed.Manager.ActiveCount);
        Assert.Equal(3, _bed.Manager.KillAll());
        Assert.Equal(0, _bed.Manager.ActiveCount);
    }

    [Fact]
    public void Kill_inside_an_update_callback_stops_at_once()
    {
        Tweener<float>? tween = null;
        // The variable is declared first because the callback captures it, and it is assigned
        // before any step runs. The 1 s step passes the 0.5 s duration, so without the kill this
        // same update would log a completion.
        tween = ValueTo(_box, 1f, 0.5f).OnUpdate(() => tween!.Kill()).OnComplete(_bed.Note("complete"));
        _bed.Step(1f);
        Assert.False(tween.IsActive);
        Assert.Empty(_bed.Log);
    }

    [Fact]
    public void Update_cannot_be_called_from_inside_a_tween()
    {
        ValueTo(_box, 1f, 1f).OnUpdate(() => _bed.Manager.Update(0.1f, 0.1f));
        Assert.Throws<InvalidOperationException>(() => _bed.Step(0.1f));
        // The tween has to go first, or its callback would make the next step throw again.
        _bed.Manager.KillAll();
        _bed.Step(0.1f); // the manager is usable again
    }

    [Fact]
    public void Delayed_call_follows_its_clock()
    {
        _bed.Manager.DelayedCall(1f, _bed.Note("game"));
        _bed.Manager.DelayedCall(1f, _bed.Note("real")).SetUpdate(true);
        // Four frames give 1 s of real time and no game time, so only the real-time call fires.
        // The step after the loop does the reverse.
        for (int i = 0; i < 4; i++) _bed.Step(scaled: 0f, unscaled: 0.25f);
        Assert.Equal(["real"], _bed.Log);
        _bed.Step(scaled: 1f, unscaled: 0f);
        Assert.Equal(["real", "game"], _bed.Log);
    }

    [Fact]
    public void Default_manager_can_be_replaced()
    {
        var before = TweenManager.Default;
        var mine = new TweenManager();
        try
        {
            TweenManager.Default = mine;
            Assert.Same(mine, TweenManager.Default);
            Assert.Throws<ArgumentNullException>(() => TweenManager.Default = null!);
        }
        finally
        {
            // The default is static and shared with other code in the process, so it is restored
            // even when an assertion fails.
            TweenManager.Default = before;
        }
    }

    /// <summary>
    /// Unset on a tween means the manager's default, so as the default itself it would have nothing
    /// to fall back on.
    /// </summary>
    [Theory]
    [InlineData(Ease.Unset)]
    [InlineData(Ease.INTERNAL_Custom)]
    public void Default_ease_must_be_a_real_curve(Ease ease)
    {
        Assert.Throws<ArgumentException>(() => _bed.Manager.DefaultEase = ease);
    }

    /// <summary>
    /// A minimal link target whose stream sends one value for each Destroy call and does not
    /// complete.
    /// </summary>
    private sealed class Owner : ITweenLinkTarget
    {
        private readonly Subject<Unit> _destroyed = new();
        public IObservable<Unit> Destroyed => _destroyed;
        public void Destroy() => _destroyed.OnNext(Unit.Default);
    }
}
