using Zarne.Engine.Platform;
using Zarne.Engine.Rx;
using Zarne.Player.Models;
using Zarne.Quest.Result;
using Zarne.Title.Tutorial;

namespace Zarne.Quest.Model;

// inside the namespace, so that it wins over the Zarne.Quest namespace
#pragma warning disable IDE0065
using Quest = Zarne.Master.Quest;
#pragma warning restore IDE0065

/// <summary>
/// The whole state of one quest run. Every state of the quest scene reads and writes it; the state machine follows
/// <see cref="CurrentState"/>.
/// </summary>
public sealed partial class QuestModel : IDisposable
{
    /// <summary>The player cache, settings and overlays of the scene the run is played in.</summary>
    public QuestServices Services { get; }

    public QuestModel(IPreferences preferences, QuestServices services)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
        IsAuto = new ReactiveProperty<bool>(preferences.GetInt(Constants.KEY_IS_AUTO, 0) == 1);
        IsRapid = new ReactiveProperty<bool>(preferences.GetInt(Constants.KEY_GAME_SPEED, 0) == 1);
    }

    public Quest Quest { get; private set; } = null!;
    public string? Token { get; private set; }
    public DeckModel Deck { get; private set; } = null!;
    public ReactiveProperty<bool> IsAuto { get; }
    public ReactiveProperty<bool> IsRapid { get; }
    public ReactiveProperty<float> ElapsedTime { get; } = new(0f);
    public WarningModel WarningModel { get; } = new();
    public QuestItemDropModel ItemDropModel { get; } = new();
    public QuestFriendModel? FriendModel { get; private set; }
    public List<QuestAdvModel> QuestAdvModels { get; } = new();
    public ReactiveProperty<bool> IsFailed { get; } = new(false);
    public BattleModel BattleModel { get; } = new();
    public ReactiveProperty<bool> InBattle { get; } = new(false);
    public SneakingModel SneakingModel { get; } = new();
    public ReactiveProperty<bool> InSneaking { get; } = new(false);
    public BranchModel BranchModel { get; } = new();
    public QuestState CurrentState { get; set; } = QuestState.QuestStart;
    public WaveModel Wave { get; } = new();
    public IQuestStage? CurrentStage { get; private set; }
    public QuestResultModel ResultModel { get; private set; } = new();
    public TutorialQuestData? TutorialData { get; private set; }
    public BackToHomeModel? BackToHome { get; private set; }
    public List<QuestItemModel> ItemModelList { get; } = new();
    public QuestItemModel? BoostItem { get; private set; }

    public int QuestId => Quest.quest_id;
    public bool IsTutorial => TutorialData is not null;

    /// <summary>The run time cut down to hundredths of a second.</summary>
    public float GetElapsedTime => MathF.Floor(ElapsedTime.Value * 100f) * 0.01f;

    public void TransitionState(QuestState next) => CurrentState = next;

    /// <summary>Replaces the stage with the current wave's.</summary>
    public void CreateStage(IQuestStageFactory factory)
    {
        CurrentStage?.Destroy();
        CurrentStage = null;
        var wave = Wave.Current ?? throw new InvalidOperationException("The wave cursor has no current wave");
        CurrentStage = factory.Create(new QuestStageLayout(wave.background_id, wave.action_id, wave.floor_id, wave.floor_detail_id,
            (WaveType)wave.wave_type, wave.value_id_1, wave.value_id_2));
    }

    public void CreateResult(Zoq.Quest.ResponseClear responseClear, Zarne.Player.LocalUser user, ScoreEvent score) =>
        ResultModel = new QuestResultModel(this, responseClear, user, score);

    private bool disposed;

    /// <summary>Both the scene manager and the scene's container end the run; the second time does nothing.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        ElapsedTime.Dispose();
        WarningModel.Dispose();
        ItemDropModel.Dispose();
        SneakingModel.Dispose();
        BattleModel.Dispose();
        IsAuto.Dispose();
        IsRapid.Dispose();
    }
}
