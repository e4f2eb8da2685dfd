using System.Collections;
using Zarne.Engine;
using Zarne.FSM;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>
/// The first state of a run. On its first entry it wires the HUD to the run for the whole quest (header, failure and
/// continue, item menu, party slots and panels); its routine resets the run's records, starts the first wave's music
/// and stage and plays the start effect, at whose start point the run moves on.
/// </summary>
public sealed partial class QuestStartPresenter(FiniteStateMachine fsm, QuestScene scene) : QuestCyclePresenter(fsm, scene)
{
    public override QuestState State => QuestState.QuestStart;

    protected override void OnFirstStateEnter(State? from, ITransition? via)
    {
        SetAutoButton();
        SetGameSpeedButton();
        SetPauseButton();
        SetItemDropText();
        SetElapsedTimeText();
        SetWarningGauge();
        SetQuestFailed();
        CreateItemMenu();
        CreateMyActors();
        CreateStatusUI();
    }

    protected override IEnumerator StateEnterCore()
    {
        Scene.IsReactDeviceBackButton = true;
        updateTime = true;
        Scene.UsedItems.Clear();

        view.Header.SetDefaultRightUIActive(!model.IsTutorial);
        view.Header.SetTutorialRightUIActive(false);
        view.Footer.SetActive(false);
        view.ItemUI.SetActive(false);

        if (WaveChainCheck.FindFault(model.QuestId, 1) is { } fault)
        {
            QuestMasterDataError.Halt(Scene, fault);
            yield break;
        }
        model.Wave.Init(model.QuestId, 1);
        view.Header.InitializeWaveProgress(model.Wave.MaxWaveCount);
        int actionId = model.Wave.Current?.action_id ?? 0;
        Scene.Screens.InitCameraPosition(actionId);
        foreach (var buddy in MyBuddies) InitPosition(buddy, actionId);

        var cue = model.Wave.Current?.cue_name;
        if (string.IsNullOrEmpty(cue)) Log.Error("最初のWaveにBGMが設定されていない QuestId : " + model.QuestId);
        else Scene.Sound.PlayBGM(cue);

        Battle.Score = Scene.Score;
        Battle.SkillQueue.Clear();
        SetItemMenu();
        foreach (var buddy in Battle.ActorManager.MyActors) buddy.ResetParameter();

        model.CreateStage(Scene.Stages);
        SetScoreEventUseBoostItem();
        SetScoreEventCharacterPair();

        // The effect plays on to its end after the state has been left; its end step still shows the bars.
        Scene.Effects.QuestStartEffect(() => model.TransitionState(QuestState.ToNextWave)).Subscribe(_ =>
        {
            view.Footer.SetActive(true);
            view.ItemUI.SetActive(true);
        });
        yield break;
    }

    public void SetScoreEventUseBoostItem()
    {
        if (model.BoostItem is not { } boost) return;
        Scene.Score.SetUseBoostItem(boost.Id);
        Scene.UsedItems.Write(Scene.Score.GetUseItemList);
    }

    public void SetScoreEventCharacterPair()
    {
        var members = model.Deck.members;
        Scene.Score.SetUnitPair(members.Select(m => (m.MainUnitID, m.SubUnitID)));
        Scene.Score.SetCharacterPair(members.Select(m =>
            (UnitOf(m.MainUnitID, main: true, m)?.Character?.character_id ?? 0, UnitOf(m.SubUnitID, main: false, m)?.Character?.character_id ?? 0)));
    }

    /// <summary>The slot's start place for the first wave's way in.</summary>
    private static void InitPosition(Zarne.Battle.Slots.MyBuddy buddy, int actionId)
    {
        var places = actionId is 0 or 4 or 5 or 7 ? Quest.Constants.SHORT_ACTION_INITIAL_POSITION : Quest.Constants.LONG_ACTION_INITIAL_POSITION;
        if (places.TryGetValue(buddy.Index, out var place)) buddy.LocalPosition = place;
    }
}
