using BenchmarkDotNet.Attributes;
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Bench;

/// <summary>
/// Every battle wave of the sample game's longest quest fought headless by the battle rules, frame by frame at
/// 1/60 s, as fast as it runs; the party carries its HP and SP from wave to wave. The setup prints the game time a
/// run covers, so the mean gives the factor over real time.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class QuestBattleBenchmark
{
    private const float Frame = 1f / 60f;
    private int _questId;

    [GlobalSetup]
    public void Setup()
    {
        SampleQuestData.Install();
        _questId = SampleQuestData.LongestQuest();
        var (seconds, waves, won) = WholeQuest();
        Console.WriteLine($"// quest {_questId}: {waves} battle waves, {seconds:F1} s of game time, won {won}");
    }

    [Benchmark]
    public float WholeLongestQuest() => WholeQuest().GameSeconds;

    private (float GameSeconds, int Waves, bool Won) WholeQuest()
    {
        var run = new BenchBattleRun();
        var context = new BattleContext(new SeededRandom(7), run) { TimeManager = new TimeManager(_ => { }) };
        for (int i = 0; i < 3; i++)
        {
            var buddy = MyBuddy.Create(context, i, new PositionIndex(i, i, 0), SampleQuestData.Unit(SampleQuestData.Party[i], 30),
                i == 0 ? SampleQuestData.Unit(SampleQuestData.Party[3], 30) : null);
            context.ActorManager.MyActors.Join(buddy);
        }
        var driver = new BattleDriver(context);
        var battles = QuestWave.Gets(_questId).Where(w => w.wave_type == (int)WaveType.Battle).ToList();
        float seconds = 0f;
        int fought = 0;
        foreach (var wave in battles)
        {
            run.CurrentWaveId = wave.wave_id;
            run.EnemyGroupId = wave.value_id_1;
            run.IsLastWave = wave == battles[^1];
            run.WaveResult = null;
            driver.Begin();
            int frames = 0;
            while (!driver.IsWaveEnd && !run.IsFailed && frames++ < 60 * 600)
            {
                driver.Tick(Frame);
                seconds += Frame;
            }
            fought++;
            context.ActorManager.ClearEnemies();
            if (run.IsFailed) break;
        }
        return (seconds, fought, !run.IsFailed);
    }
}
