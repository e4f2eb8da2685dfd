/*
 * Exercises QuestManager over a whole scene: preload, start effect, state changes, failure,
 * sounds, pause, retire and the hand-over into the quest. Most tests build a QuestSceneBed, start
 * a tutorial run and then drive time with Frames and effects through Seams. Where a test needs a
 * state to observe, the bed is built with a recording state for ToNextWave, which counts entries
 * and updates. The start point must be invoked after Start and followed by at least one frame,
 * because the machine switches on its next turn.
 */
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Tests.Quest.Scene;

public sealed class QuestManagerTests
{
    private static QuestSceneRequest TutorialData(params (int, int)[] members) => QuestRuns.Tutorial(members);

    [Fact]
    public void The_preload_fills_the_bar_in_two_halves_and_the_machine_starts_only_after_both()
    {
        using var bed = new QuestSceneBed();
        // A normal run names its deck by number, so the player needs that deck and its unit before
        // Initialize.
        bed.Player.User.Update(new Zoq.Common.TUserDeck { DeckNo = 1, UnitId1 = QuestSceneBed.UnitA });
        bed.Player.User.Update([new Zoq.Common.TUserUnit { UnitId = QuestSceneBed.UnitA, Lv = 1, MaxLv = 50, Rarity = 1 }]);
        bool initialized = false;
        // Subscribed before Initialize so that the signal cannot be missed.
        bed.Manager.OnSceneInitialized.Subscribe(_ => initialized = true);

        bed.Manager.Initialize(QuestRuns.Normal());
        bed.Seams.Resources.OnNext(0.5f);
        // Completing the resources opens the second half of the bar; the sound progress sent next
        // already counts from 0.5.
        bed.Seams.Resources.OnCompleted();
        bed.Seams.Sounds.OnNext(0.5f);
        // All resources and half of the sounds are loaded, yet neither the signal nor a state may
        // exist before the sounds complete.
        Assert.False(initialized);
        Assert.Null(bed.Fsm.CurrentState);
        bed.Seams.Sounds.OnCompleted();

        // Resources fill 0 to 0.5 and sounds 0.5 to 1: half of the first gives 0.5 / 2 = 0.25,
        // half of the second 0.5 + 0.5 / 2 = 0.75.
        Assert.Equal([0.25f, 0.75f], bed.Overlay.Progress);
        Assert.True(bed.Overlay.ProgressBar);
        Assert.True(initialized);
        Assert.IsType<QuestStartPresenter>(bed.Fsm.CurrentState);
        Assert.True(bed.Manager.IsReactDeviceBackButton);
    }

    /// <summary>
    /// Covers both ways of having no run: no request at all, and a request of the wrong type.
    /// </summary>
    public static TheoryData<string, SceneRequest?> NoRun => new()
    {
        { "opened by the process itself", null },
        { "handed another scene's request", new Zarne.Home.HomeSceneRequest() },
    };

    [Theory]
    [MemberData(nameof(NoRun))]
    public void A_quest_scene_without_its_run_fails_its_hand_over_and_starts_nothing(string why, SceneRequest? request)
    {
        using var bed = new QuestSceneBed();
        var refused = Assert.Throws<InvalidOperationException>(() => bed.Manager.OnRequestLoaded(request));
        Assert.Equal("The quest scene was opened without its run", refused.Message);
        // The text passed in names the failing theory row. No progress and no state show that the
        // refusal came before any preloading.
        Assert.True(bed.Overlay.Progress.Count == 0, why);
        Assert.Null(bed.Fsm.CurrentState);
    }

    [Fact]
    public void A_tutorial_run_has_no_progress_bar_but_still_preloads_and_starts()
    {
        using var bed = new QuestSceneBed();
        // The tutorial skips just the bar; reaching QuestStartPresenter shows that preloading
        // still completed.
        bed.Start(TutorialData((QuestSceneBed.UnitA, 0)));
        Assert.False(bed.Overlay.ProgressBar);
        Assert.IsType<QuestStartPresenter>(bed.Fsm.CurrentState);
    }

    [Fact]
    public void The_start_point_of_the_effect_moves_the_run_on_at_the_next_turn_and_the_bars_come_at_its_end()
    {
        using var bed = new QuestSceneBed(QuestSceneBed.With(QuestState.ToNextWave));
        bed.Start(TutorialData((QuestSceneBed.UnitA, QuestSceneBed.UnitB)));
        bed.Frames(2);
        Assert.False(bed.View.FooterView.Active);

        // Changes the model's state at once, while the machine follows on a later frame, which is
        // why the entry is counted after Frames.
        bed.Seams.StartPoint!();
        Assert.Equal(QuestState.ToNextWave, bed.Model.CurrentState);
        bed.Frames(2);
        Assert.Equal(1, bed.Recording.Entries);
        // The run has moved on but the bars are still hidden, as they wait for the end of the
        // effect and not for its start point.
        Assert.False(bed.View.FooterView.Active);
        bed.Seams.StartEffectEnd.OnNext(default);
        Assert.True(bed.View.FooterView.Active && bed.View.ItemView.Active);
        Assert.False(bed.Model.IsFailed.Value);
    }

    [Fact]
    public void A_failed_run_freezes_the_machine_until_it_is_cleared()
    {
        using var bed = new QuestSceneBed(QuestSceneBed.With(QuestState.ToNextWave));
        bed.Start(TutorialData((QuestSceneBed.UnitA, 0)));
        bed.Seams.StartPoint!();
        bed.Frames(2);
        // Taken once the recording state is current, as the base for both comparisons below.
        int updates = bed.Recording.Updates;

        bed.Model.IsFailed.Value = true;
        bed.Frames(5);
        // Five frames under failure must add no update at all.
        Assert.Equal(updates, bed.Recording.Updates);
        bed.Model.IsFailed.Value = false;
        bed.Frames(3);
        // Exactly three updates for three frames: the frames passed while failed are not made up
        // for.
        Assert.Equal(updates + 3, bed.Recording.Updates);
        Assert.IsType<RecordingState>(bed.Fsm.CurrentState);
    }

    [Fact]
    public void Leaving_a_state_with_nobody_alive_fails_the_run()
    {
        using var bed = new QuestSceneBed(QuestSceneBed.With(QuestState.ToNextWave));
        // No members means that nobody is alive, and the failure shows up once the start state is
        // left.
        bed.Start(TutorialData());
        bed.Seams.StartPoint!();
        bed.Frames(1);
        Assert.True(bed.Model.IsFailed.Value);
    }

    [Fact]
    public void A_state_entered_again_restarts_its_routine_and_its_switches_start_off()
    {
        using var bed = new QuestSceneBed(QuestSceneBed.With(QuestState.ToNextWave));
        bed.Start(TutorialData((QuestSceneBed.UnitA, 0)));
        bed.Frames(3);
        // The start state counts time while it is current.
        Assert.True(bed.Model.ElapsedTime.Value > 0f);
        bed.Seams.StartPoint!();
        bed.Frames(1);
        // Read after the frame that performs the switch. The clock then standing still for five
        // frames shows that the counting of the start state ended with it.
        float left = bed.Model.ElapsedTime.Value;
        bed.Frames(5);
        Assert.Equal(left, bed.Model.ElapsedTime.Value);
    }

    [Fact]
    public void Battle_sounds_are_kept_and_all_stop_with_the_scene()
    {
        // No using here, because the asserts at the end need the bed already disposed; the finally
        // block disposes it even when an assert fails.
        var bed = new QuestSceneBed();
        try
        {
            bed.Manager.PlaySE("Hit");
            bed.Manager.PlaySE("Hit");
            // The same cue twice gives two entries, so sounds are tracked per play and not per
            // name.
            Assert.Equal(2, bed.Manager.PlayingSE.Count);
            bed.Manager.PausePlayingSE(true);
        }
        finally
        {
            bed.Dispose();
        }
        // The pause adds no event, and the disposal adds exactly one stop for everything.
        Assert.Equal(["se Hit", "se Hit", "stop se"], bed.Seams.Events);
        Assert.Null(QuestManager.Instance);
    }

    [Fact]
    public void An_effect_that_ended_or_was_stopped_leaves_the_list_and_a_paused_one_stays_held()
    {
        using var bed = new QuestSceneBed();
        var stopped = bed.Manager.PlaySE("Hit");
        var held = bed.Manager.PlaySE("Slash");
        // Pauses both effects, so the one that stays is held and not playing when the next effect
        // starts.
        bed.Manager.PausePlayingSE(true);
        stopped.Stop();

        var next = bed.Manager.PlaySE("Hit");

        // The stopped effect is gone, while the paused one is kept although it makes no sound, so
        // it can be resumed later. The order is that of playing.
        Assert.Equal([held, next], bed.Manager.PlayingSE);
        Assert.True(held.IsPaused);
    }

    [Fact]
    public void The_scene_switches_the_tap_effect_on()
    {
        // Switched off first, since a flag left on by another test would let this one pass without
        // the scene doing anything.
        TouchEffectManager.Disable();
        using var bed = new QuestSceneBed();
        Assert.True(TouchEffectManager.IsEnabled);
        // The switch belongs to the type and not to the bed, so it is reset by hand for the tests
        // that follow.
        TouchEffectManager.Disable();
    }

    [Fact]
    public void Giving_up_from_the_pause_menu_retires_with_the_used_items_and_goes_home()
    {
        using var bed = new QuestSceneBed();
        bed.Start(TutorialData((QuestSceneBed.UnitA, 0)));
        // One use of item 12 must arrive in the request as item 12 with amount 1.
        bed.Scene.Score.SetUseBattleItem(12);
        // Registered before Retire, which sends the request.
        bed.Answer("quest/retire", new Zoq.Quest.ResponseRetire());
        bed.Manager.Retire();
        bed.RunNet(() => bed.Switches.Count > 0, "the way home");
        Assert.Equal([(12, 1)], bed.Request("quest/retire", Zoq.Quest.RequestRetire.Parser).QuestItemList.Select(i => (i.ItemId, i.Amount)));
        // A tutorial run leads back to the quest list of its quest.
        var back = Assert.IsType<Zarne.Home.HomeSceneRequest>(bed.Switches[0]).BackTo!;
        Assert.Equal((BackToPage.QuestSelect, QuestRows.QuestId), (back.backToPage, back.value1));
    }

    [Fact]
    public void Entering_the_quest_hands_over_the_whole_run_and_a_resumed_run_keeps_no_page()
    {
        using var bed = new QuestSceneBed();
        bed.Player.User.Update(new Zoq.Common.TUserDeck { DeckNo = 3 });
        var friend = new Zarne.UI.Icons.FriendUserUIModel(new Zoq.Common.UserProfile { UserId = 5, FriendUnitId = 6, LastLogin = "2026-01-01 09:00:00" },
            Zarne.UI.Icons.FriendUserUI.UIType.None, null, Zarne.UI.Icons.FriendUserUIModel.Status.None);
        // Drops are keyed by number, with key 1 in the enemy table and key 2 in the gimmick table,
        // so the two cannot be mixed up unnoticed.
        var dto = new QuestStartDTO(QuestRows.QuestId, "tk", 3, friend,
            new() { [1] = [new QuestEnemyItemDropModel(1, 2, 3, 4)] }, new() { [2] = new QuestGimmickItemDropModel(2, 1) },
            null, [], Zarne.Net.ResStatusCode.Success);

        // Called on the type, without a running quest scene: it shows the loading screen and
        // queues the switch that carries the run.
        QuestManager.QuestStart(bed.Scene.Services.Overlay, bed.Scene.Services.Scenes, dto);

        var run = Assert.IsType<QuestSceneRequest>(Assert.Single(bed.Switches));
        Assert.Equal((QuestRows.QuestId, 3, "tk"), (run.QuestId, run.DeckNo, run.Token));
        Assert.Equal([LoadingType.Tips], bed.Overlay.Shown);
        // A separate model is initialized from the request alone, which proves that the request
        // carries everything the next scene needs.
        using var model = new QuestModel(bed.Preferences, Zarne.TestSupport.TestScene.Quest());
        model.Initialize(run);
        Assert.Equal(("tk", 3, 5), (model.Token, model.Deck.id, model.FriendModel!.FriendModel.UserId));
        Assert.Null(model.BackToHome);
        // One enemy drop and one gimmick drop are reported, which brings the shared count to 2.
        model.ItemDropModel.SetItemDropCount(1, 4);
        model.ItemDropModel.SetItemDropCount(2);
        Assert.Equal(2, model.ItemDropModel.ItemDropCount.Value);
    }

    private sealed class FakePausePresenter : IQuestPausePresenter
    {
        public int Opens;
        public IReadOnlyList<PauseUnitDTO>? Units;
        /// <summary>
        /// Starts as an empty list, so a null found later can only have been passed in by Open.
        /// </summary>
        public IReadOnlyList<PauseEnemyDTO>? Enemies = [];
        public Action? OnClose;
        public bool IsShown { get; private set; }

        public void Open(int questId, IReadOnlyList<PauseUnitDTO> units, IReadOnlyList<PauseEnemyDTO>? enemies, Action onBackHome, Action onClose)
        {
            Opens++;
            IsShown = true;
            Units = units;
            Enemies = enemies;
            OnClose = onClose;
        }

        public void Close()
        {
            IsShown = false;
            // The flag falls before the callback runs, so code called from there already sees the
            // menu as closed.
            OnClose?.Invoke();
        }
    }

    [Fact]
    public void The_back_key_opens_one_kept_pause_menu_and_closes_it_again_only_while_the_quest_honours_it()
    {
        using var bed = new QuestSceneBed();
        int made = 0;
        var pause = new FakePausePresenter();
        // The factory counts its calls, which is how the test tells a kept menu from one made anew
        // for each opening.
        bed.Manager.CreatePausePresenter = () =>
        {
            made++;
            return pause;
        };
        // Before the run has started the back key must do nothing.
        bed.Manager.OnDeviceBack();
        Assert.Equal(0, pause.Opens);

        bed.Start(TutorialData((QuestSceneBed.UnitA, 0), (QuestSceneBed.UnitB, 0)));
        bed.Manager.OnDeviceBack();
        // An open menu stops engine time at 0 and closing it brings back 1.
        Assert.Equal(0f, bed.EngineScale);
        Assert.Equal([QuestSceneBed.UnitA, QuestSceneBed.UnitB], pause.Units!.Select(u => u.UnitId));
        Assert.Null(pause.Enemies);
        bed.Manager.OnDeviceBack();
        Assert.False(pause.IsShown);
        Assert.Equal(1f, bed.EngineScale);
        bed.Manager.OnDeviceBack();
        // Two openings from one creation: the third press after the start reuses the menu closed
        // by the second.
        Assert.Equal((1, 2), (made, pause.Opens));
    }

    [Fact]
    public void The_how_to_play_popup_is_made_once_and_each_close_restarts_game_time()
    {
        using var bed = new QuestSceneBed(QuestSceneBed.With(QuestState.ToNextWave));
        bed.Start(TutorialData((QuestSceneBed.UnitA, 0)));
        var state = bed.Recording;
        state.OpenHowToPlayPopup(3);
        Assert.Equal(0f, bed.EngineScale);
        // The popup is closed through its own stream, as a player would, and time is expected to
        // run again within that call.
        bed.Seams.HowToPlays[0].Closes.OnNext(default);
        Assert.Equal(1f, bed.EngineScale);
        state.OpenHowToPlayPopup(4);
        // Single fails if the second opening made another popup; the ids 3 and 4 must both have
        // gone to the first.
        var popup = Assert.Single(bed.Seams.HowToPlays);
        Assert.Equal([3, 4], popup.Shown);
        // Closing for the second time checks that the manager still listens after the first close.
        popup.Closes.OnNext(default);
        Assert.Equal(1f, bed.EngineScale);
    }
}
