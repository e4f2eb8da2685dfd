namespace Zarne.Title;

/// <summary>One tutorial event of a wave of the tutorial quest: which popup opens, and when.</summary>
public sealed class TutorialQuestWave
{
    public int WaveId { get; set; }
    public QuestHowToPlayType HowToPlayType { get; set; }
    /// <summary>For <see cref="QuestHowToPlayType.BattleKillEnemy"/>: the number of defeated enemies.</summary>
    public int HowToPlayValue1 { get; set; }
    public int HowToPlayId { get; set; }
    /// <summary>The event has been shown.</summary>
    public bool IsAlreadyPlaying { get; set; }
}
