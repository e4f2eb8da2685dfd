using Zarne.Player.Models;

namespace Zarne.Title.Tutorial;

/// <summary>The tutorial quest: its quest, fixed party and level, the step after it and its how-to-play events.</summary>
public sealed class TutorialQuestData
{
    public int QuestId { get; init; }
    public TutorialStatus NextStatus { get; init; }
    public int UnitLv { get; init; }
    public IReadOnlyList<TutorialQuestBuddy> Members { get; init; } = [];
    public IReadOnlyList<TutorialQuestWave> WaveEvents { get; init; } = [];
}

/// <summary>One tutorial column: main and sub unit ids, 0 for none.</summary>
public sealed record TutorialQuestBuddy(int MainId, int SubId);

/// <summary>One how-to-play event of a tutorial wave.</summary>
public sealed class TutorialQuestWave
{
    public int WaveId { get; init; }
    public QuestHowToPlayType HowToPlayType { get; init; }
    public int HowToPlayValue1 { get; init; }
    public int HowToPlayId { get; init; }
    public bool IsAlreadyPlaying { get; set; }
}

public enum QuestHowToPlayType
{
    WaveEventStart = 0,
    BattleKillEnemy = 1,
    UsableSkill = 2,
}
