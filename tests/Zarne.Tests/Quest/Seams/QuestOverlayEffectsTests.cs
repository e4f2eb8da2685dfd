/*
 * Plays the quest's banners, fade and cut-in on a headless host and checks when they end, what
 * they call back and which cues they sound. Effects() builds the subject and routes its cues into
 * _sounds; a test then subscribes to the returned observable and advances the host frame by frame.
 * Time moves only through those frames, so changing TimeScale is how a test pauses or speeds up a
 * showing. xUnit makes a new instance for each case, so host and cue list start fresh.
 */
using Zarne.Engine.Hosting;
using Zarne.Quest.Seams;

namespace Zarne.Tests.Quest.Seams;

/// <summary>The run's full-screen effects on the game's scaled clock, their sounds and their replays.</summary>
public sealed class QuestOverlayEffectsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _sounds = new();

    public void Dispose() => _host.Dispose();

    private QuestOverlayEffects Effects()
    {
        var effects = QuestOverlayEffects.Create(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform, new PlayedSounds().Sounds);
        // Replaces the cue player with a recorder, so a test reads cues from _sounds in the order
        // they were asked for.
        effects.PlaySE = cue =>
        {
            _sounds.Add(cue);
            return default;
        };
        return effects;
    }

    /// <summary>
    /// Each row gives a kind, its length in scaled seconds and its cue, null meaning silent. The
    /// fade lasts two FadeTimes, one to cover the screen and one to uncover it.
    /// </summary>
    public static TheoryData<string, float, string?> Kinds => new()
    {
        { "start", QuestOverlayEffects.BannerTime, "Jingle_MissionStart" },
        { "clear", QuestOverlayEffects.BannerTime, null },
        { "failed", QuestOverlayEffects.BannerTime, "Jingle_MissionFailed" },
        { "fade", QuestOverlayEffects.FadeTime * 2f, null },
        { "failed battle", QuestOverlayEffects.FailedBattleCutInTime, "Jingle_Warning" },
    };

    private static IObservable<System.Reactive.Unit> Play(QuestOverlayEffects effects, string kind, List<string> calls) => kind switch
    {
        "start" => effects.QuestStartEffect(() => calls.Add("start point")),
        "clear" => effects.QuestClearEffect(),
        "failed" => effects.QuestFailedEffect(),
        "fade" => effects.BattleTransitionEffect(() => calls.Add("covered"), () => calls.Add("uncovered")),
        _ => effects.GimmickFailedBattleCutIn(() => calls.Add("covered"), () => calls.Add("uncovered")),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_effect_is_held_by_a_pause_and_halved_by_double_speed_with_its_own_sound(string kind, float length, string? cue)
    {
        var effects = Effects();
        var calls = new List<string>();
        int emitted = 0;
        bool completed = false;
        Play(effects, kind, calls).Subscribe(_ => emitted++, () => completed = true);
        // Checked before any frame runs, so the cue has to sound as the effect starts, not on its
        // first update.
        Assert.Equal(cue is null ? [] : [cue], _sounds);

        _host.Context.Time.TimeScale = 0f;
        _host.RunFrames(300);
        Assert.Empty(calls);
        Assert.False(completed);

        _host.Context.Time.TimeScale = 2f;
        int frames = _host.RunUntil(() => completed, 600, kind + " ends");
        // At double speed a length of 3 s takes 3 / 2 * 60 = 90 frames; one frame either way is
        // accepted for rounding.
        int expected = (int)MathF.Ceiling(length / 2f * 60f);
        Assert.InRange(frames, expected - 1, expected + 1);
        Assert.Equal(1, emitted);
        Assert.Equal(kind switch { "start" => ["start point"], "clear" or "failed" => [], _ => ["covered", "uncovered"] }, calls);
    }

    [Fact]
    public void Playing_again_cancels_the_running_showing_which_completes_without_its_end()
    {
        var effects = Effects();
        var first = new List<string>();
        var second = new List<string>();
        bool firstCompleted = false, firstEmitted = false, secondEmitted = false;
        effects.GimmickFailedBattleCutIn(() => first.Add("covered"), () => first.Add("uncovered"))
            .Subscribe(_ => firstEmitted = true, () => firstCompleted = true);
        _host.RunFrames(10);

        effects.GimmickFailedBattleCutIn(() => second.Add("covered"), () => second.Add("uncovered")).Subscribe(_ => secondEmitted = true);

        // No frame runs between the second call and this check, so the first showing has to
        // complete within that call. Completing without emitting is what tells a cancelled showing
        // from one that reached its end.
        Assert.True(firstCompleted);
        Assert.False(firstEmitted);
        // Both showings use the same root, so cancelling the first must not leave it hidden under
        // the second.
        Assert.True(effects.FailedBattleCutIn.Root.ActiveSelf);
        Assert.Equal(["Jingle_Warning", "Jingle_Warning"], _sounds);
        _host.RunUntil(() => secondEmitted, 600, "the second showing ends");
        Assert.Empty(first);
        Assert.Equal(["covered", "uncovered"], second);
        Assert.False(effects.FailedBattleCutIn.Root.ActiveSelf);
    }

    [Fact]
    public void The_clear_banner_replaces_a_start_banner_still_showing_on_the_shared_band()
    {
        var effects = Effects();
        bool startCompleted = false;
        var calls = new List<string>();
        effects.QuestStartEffect(() => calls.Add("start point")).Subscribe(_ => { }, () => startCompleted = true);
        _host.RunFrames(5);
        effects.QuestClearEffect().Subscribe();
        Assert.True(startCompleted);
        Assert.False(effects.StartBanner.IsPlaying);
        Assert.True(effects.ClearBanner.IsPlaying);
        // Runs on so that a start point still pending from the replaced banner would show up in
        // calls.
        _host.RunFrames(200);
        Assert.Empty(calls);
    }
}
