/*
 * Prepares what a battle benchmark needs from the sample game and stands in for the game around
 * the battle. Install turns the source folder into encrypted splits in memory and reads them back
 * into the master tables, which the quest lookup relies on, so it comes first. UseSampleWords only
 * redirects where built-in texts are loaded from. BenchBattleRun answers the battle with fixed
 * choices and empty hooks, and keeps the wave state that its caller sets between waves.
 */
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.Player.Models;
using Zarne.SampleGame.Builder.Sources;
using Zarne.Title.Tutorial;

namespace Zarne.Bench;

/// <summary>The sample game's master data, installed through the real writer and reader, and its quests' battles.</summary>
internal static class SampleQuestData
{
    public static readonly int[] Party = [311001001, 311002001, 311003001, 311004001, 311001002];

    /// <summary>
    /// Every split from 0 to SplitCount - 1 is written and read with the same cipher, so the key
    /// and IV must match on both sides.
    /// </summary>
    public static void Install()
    {
        var rows = MasterSourceReader.Read(SampleGameFolder());
        var cipher = new MasterCipher(MasterBenchData.Key, MasterBenchData.IV);
        // ToList runs the writer for all splits here, before the reader starts; each stream wraps
        // a finished array and so stands at position 0.
        var files = Enumerable.Range(0, MasterCatalog.SplitCount)
            .Select(s => (Stream)new MemoryStream(MasterSplitWriter.Write(s, rows, cipher))).ToList();
        MasterTables.Install(MasterSplitReader.ReadAll(files, cipher));
    }

    /// <summary>The word table of the sample game's built-in files.</summary>
    public static void UseSampleWords() =>
        BuiltinText.LoadBytes = name => File.ReadAllBytes(Path.Combine(SampleGameFolder(), "builtin", name + ".txt"));

    /// <summary>The quest with the most waves.</summary>
    public static int LongestQuest() =>
        Zarne.Master.Quest.GetAll().Where(q => q.quest_type == 1)
            .OrderByDescending(q => QuestWave.Gets(q.quest_id).Length).First().quest_id;

    // The benchmark's party owns nothing: each unit carries its default weapon.
    private static readonly Zarne.Player.LocalUser Owner = new();

    public static MyActorSource Unit(int unitId, int level) => MyActorSource.FromUnit(new UserUnitModel(unitId, level, Owner), 1);

    private static string SampleGameFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // Testing for the inner source folder passes over a directory that is merely named
            // samplegame and keeps climbing.
            if (Directory.Exists(Path.Combine(dir.FullName, "samplegame", MasterSourceReader.FolderName)))
                return Path.Combine(dir.FullName, "samplegame");
        }
        throw new DirectoryNotFoundException("samplegame not found above " + AppContext.BaseDirectory);
    }
}

/// <summary>The run around a benchmark battle: auto play, one wave's enemy group at a time.</summary>
internal sealed class BenchBattleRun : IBattleRun
{
    public bool IsAuto => true;
    public bool AutoActiveSkill => true;
    public bool AutoZarneBurst => true;
    public bool IsTutorial => false;
    public bool InBattle { get; set; }
    public bool IsFailed { get; set; }
    /// <summary>
    /// Waves count from 1 here, while the other settable members start at false, 0 or null.
    /// </summary>
    public int CurrentWaveId { get; set; } = 1;
    public bool IsLastWave { get; set; }
    public int? WaveResult { get; set; }
    public int WaveActionId => 0;
    public int EnemyGroupId { get; set; }
    public bool AfterFailedGimmick => false;
    public int EnemyLevelPenalty => 0;
    /// <summary>
    /// Grows only through AddElapsedTime and has no reset, so a battle that must start at zero
    /// needs a new run.
    /// </summary>
    public float ElapsedTime { get; private set; }
    public void AddElapsedTime(float deltaTime) => ElapsedTime += deltaTime;
    public void UpdateWarning(float deltaTime) { }
    public void AddItemDrop(int waveId, int positionId) { }
    public IReadOnlyList<BattleScenario> Scenarios => [];
    /// <summary>
    /// An already finished wait, so a story script never holds up the battle.
    /// </summary>
    public BattleWait PlayScenario(string scriptFile) => BattleWait.Done;
    public void AddBattleSubscription(IDisposable subscription) { }
    public void DisposeBattleSubscriptions() { }
    public IReadOnlyList<TutorialQuestWave> TutorialWaveEvents => [];
    public void OpenHowToPlayPopup(int howToPlayId) { }
    public void UnRegisterItems() { }
}
