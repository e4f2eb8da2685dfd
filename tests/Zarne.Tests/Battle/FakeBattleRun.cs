/*
 * Stands in for the run around a battle, so tests can set its state freely and read back what the
 * battle reported. Flags and ids are plain settable properties, while drops, played scripts,
 * opened popups and counters fill up as the battle calls the interface. Subscriptions handed over
 * are held together until DisposeBattleSubscriptions ends them.
 */
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Title.Tutorial;

namespace Zarne.Tests.Battle;

internal sealed class FakeBattleRun : IBattleRun
{
    public bool IsAuto { get; set; }
    public bool AutoActiveSkill { get; set; } = true;
    public bool AutoZarneBurst { get; set; } = true;
    public bool IsTutorial { get; set; }
    public bool InBattle { get; set; }
    public bool IsFailed { get; set; }
    public int CurrentWaveId { get; set; } = 1;
    public bool IsLastWave { get; set; } = true;
    public int? WaveResult { get; set; }
    public int WaveActionId { get; set; }
    public int EnemyGroupId { get; set; } = 1;
    public bool AfterFailedGimmick { get; set; }
    public int EnemyLevelPenalty { get; set; }
    public float ElapsedTime { get; private set; }
    public float Warning { get; private set; }
    /// <summary>
    /// Scales the time passed to UpdateWarning; at 1 the warning grows by one per second, and at 0
    /// it stands still.
    /// </summary>
    public float WarningRate { get; set; } = 1f;
    public List<(int Wave, int Position)> Drops { get; } = new();
    /// <summary>
    /// Tests fill this list, and Scenarios exposes the same instance, so later additions are
    /// visible to the battle at once.
    /// </summary>
    public List<BattleScenario> ScenarioList { get; } = new();
    public IReadOnlyList<BattleScenario> Scenarios => ScenarioList;
    public List<string> PlayedScenarios { get; } = new();
    public int BattleSubscriptionsDisposed { get; private set; }

    public void AddElapsedTime(float deltaTime) => ElapsedTime += deltaTime;
    public void UpdateWarning(float deltaTime) => Warning += WarningRate * deltaTime;
    public void AddItemDrop(int waveId, int positionId) => Drops.Add((waveId, positionId));

    public BattleWait PlayScenario(string scriptFile)
    {
        PlayedScenarios.Add(scriptFile);
        // The wait is already over, so the flow goes on without a script being run.
        return BattleWait.Done;
    }

    private System.Reactive.Disposables.CompositeDisposable _battle = new();
    public void AddBattleSubscription(IDisposable subscription) => _battle.Add(subscription);

    public void DisposeBattleSubscriptions()
    {
        BattleSubscriptionsDisposed++;
        _battle.Dispose();
        // A disposed CompositeDisposable disposes whatever is added to it straight away, so
        // without a new one the next battle's subscriptions would be dead on arrival.
        _battle = new();
    }

    public List<TutorialQuestWave> WaveEvents { get; } = new();
    public IReadOnlyList<TutorialQuestWave> TutorialWaveEvents => WaveEvents;
    public List<int> HowToPlayOpened { get; } = new();
    public void OpenHowToPlayPopup(int howToPlayId) => HowToPlayOpened.Add(howToPlayId);
    public int ItemsUnregistered { get; private set; }
    public void UnRegisterItems() => ItemsUnregistered++;
}
