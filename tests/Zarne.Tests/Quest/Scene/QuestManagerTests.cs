using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Tests.Player;

namespace Zarne.Tests.Quest.Scene;

using Constants = Zarne.Quest.Constants;

[Collection(PlayerStateCollection.Name)]
public sealed class QuestManagerTests
{
    private static Dictionary<string, object> TutorialData(params (int, int)[] members) =>
        new() { [Constants.DATA_KEY_TUTORIAL_DATA] = QuestSceneBed.Tutorial(members) };

    [Fact]
    public void The_preload_fills_the_bar_in_two_halves_and_the_machine_starts_only_after_both()
    {
        using var bed = new QuestSceneBed();
        bed.Player.User.Update(new Zoq.Common.TUserDeck { DeckNo = 1, UnitId1 = QuestSceneBed.UnitA });
        bed.Player.User.Update([new Zoq.Common.TUserUnit { UnitId = QuestSceneBed.UnitA, Lv = 1, MaxLv = 50, Rarity = 1 }]);
        bool initialized = false;
        bed.Manager.OnSceneInitialized.Subscribe(_ => initialized = true);

        bed.Manager.Initialize(new Dictionary<string, object> { [Constants.DATA_KEY_QUEST_ID] = QuestRows.QuestId, [Constants.DATA_KEY_DECK_NO] = 1, [Constants.DATA_KEY_TOKEN] = "t" });
        bed.Seams.Resources.OnNext(0.5f);
        bed.Seams.Resources.OnCompleted();
        bed.Seams.Sounds.OnNext(0.5f);
        Assert.False(initialized);
        Assert.Null(bed.Fsm.CurrentState);
        bed.Seams.Sounds.OnCompleted();

        Assert.Equal([0.25f, 0.75f], bed.Overlay.Progress);
        Assert.True(bed.Overlay.ProgressBar);
        Assert.True(initialized);
        Assert.IsType<QuestStartPresenter>(bed.Fsm.CurrentState);
        Assert.True(bed.Manager.IsReactDeviceBackButton);
    }

    [Fact]
    public void A_tutorial_run_has_no_progress_bar_but_still_preloads_and_starts()
    {
        using var bed = new QuestSceneBed();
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

        bed.Seams.StartPoint!();
        Assert.Equal(QuestState.ToNextWave, bed.Model.CurrentState);
        bed.Frames(2);
        Assert.Equal(1, bed.Recording.Entries);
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
        int updates = bed.Recording.Updates;

        bed.Model.IsFailed.Value = true;
        bed.Frames(5);
        Assert.Equal(updates, bed.Recording.Updates);
        bed.Model.IsFailed.Value = false;
        bed.Frames(3);
        Assert.Equal(updates + 3, bed.Recording.Updates);
        Assert.IsType<RecordingState>(bed.Fsm.CurrentState);
    }

    [Fact]
    public void Leaving_a_state_with_nobody_alive_fails_the_run()
    {
        using var bed = new QuestSceneBed(QuestSceneBed.With(QuestState.ToNextWave));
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
        float left = bed.Model.ElapsedTime.Value;
        bed.Frames(5);
        Assert.Equal(left, bed.Model.ElapsedTime.Value);
    }
}
