using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Quest.Model;
using Zarne.Title.Tutorial;

namespace Zarne.Quest;

/// <summary>The run model as the battle sees it.</summary>
public sealed class QuestBattleRun(QuestModel model, IQuestScenarioPlayer scenarios) : IBattleRun
{
    private List<BattleScenario>? battleScenarios;

    /// <summary>The player settings that let auto mode use skills (the player settings in the game).</summary>
    public Func<bool> AutoActiveSkillSetting { get; set; } = () => true;
    public Func<bool> AutoZarneBurstSetting { get; set; } = () => true;

    public bool IsAuto => model.IsAuto.Value;
    public bool AutoActiveSkill => AutoActiveSkillSetting();
    public bool AutoZarneBurst => AutoZarneBurstSetting();
    public bool IsTutorial => model.IsTutorial;
    public bool InBattle { get => model.InBattle.Value; set => model.InBattle.Value = value; }

    public void HideStageObjects()
    {
        model.CurrentStage?.HideFloor();
        model.CurrentStage?.HideGimmick();
    }
    public bool IsFailed { get => model.IsFailed.Value; set => model.IsFailed.Value = value; }
    public int CurrentWaveId => model.Wave.Current?.wave_id ?? 0;
    public bool IsLastWave => model.Wave.IsEndWave;
    public int? WaveResult { get => model.Wave.IsClear; set => model.Wave.IsClear = value; }
    public int WaveActionId => model.Wave.Current?.action_id ?? 0;
    public int EnemyGroupId => model.BattleModel.EnemyGroupId;
    public bool AfterFailedGimmick => model.BattleModel.Factor == BattleFactor.GimmickFailed;
    public int EnemyLevelPenalty => model.WarningModel.Current?.enemy_lv_penalty ?? 0;

    /// <summary>The battle's scenario rows, made once from the run's rows.</summary>
    public IReadOnlyList<BattleScenario> Scenarios => battleScenarios ??= model.QuestAdvModels.Select(a => new BattleScenario(a.QuestAdv)).ToList();

    public void AddElapsedTime(float deltaTime) => model.ElapsedTime.Value += deltaTime;

    public void UpdateWarning(float deltaTime) =>
        model.WarningModel.UpdateGauge((model.WarningModel.Current?.increase_value_battle ?? 0) * deltaTime);

    public void AddItemDrop(int waveId, int positionId) => model.ItemDropModel.SetItemDropCount(waveId, positionId);

    /// <summary>Hides (false) and shows (true) the HUD around a scenario in the middle of a battle; the scene sets it.</summary>
    public Action<bool> SetHudVisible { get; set; } = _ => { };

    public BattleWait PlayScenario(string scriptFile)
    {
        bool ended = false;
        bool auto = model.IsAuto.Value;
        SetHudVisible(false);
        scenarios.Play(scriptFile, !model.IsTutorial, auto, () =>
        {
            SetHudVisible(true);
            model.IsAuto.Value = auto;
            ended = true;
        }, () => { });
        return BattleWait.Until(() => ended);
    }

    public void DisposeBattleSubscriptions() => model.BattleModel.Dispose();

    public void AddBattleSubscription(IDisposable subscription) => model.BattleModel.OnBattleDisposable.Add(subscription);

    public IReadOnlyList<TutorialQuestWave> TutorialWaveEvents => model.TutorialData?.WaveEvents ?? [];

    /// <summary>Opens how-to-play pages over the battle; the quest state that owns the popup sets it.</summary>
    public Action<int>? HowToPlay { get; set; }

    public void OpenHowToPlayPopup(int howToPlayId)
    {
        if (HowToPlay is null) throw new InvalidOperationException("No how-to-play popup is connected to the battle run");
        HowToPlay(howToPlayId);
    }

    /// <summary>The quest scene's machine follows the run's state; the battle's wave end is the quest's.</summary>
    public void TransitionState(BattleStateId state) => model.TransitionState(state switch
    {
        BattleStateId.BattleStart => QuestState.BattleStart,
        BattleStateId.BattleFlow => QuestState.BattleFlow,
        BattleStateId.BattleAction => QuestState.BattleAction,
        BattleStateId.BattleWin => QuestState.BattleWin,
        _ => QuestState.WaveEnd,
    });

    public void UnRegisterItems()
    {
        foreach (var item in model.ItemModelList) item.IsRegistered = false;
        if (model.BoostItem is { } boost) boost.IsRegistered = false;
    }
}
