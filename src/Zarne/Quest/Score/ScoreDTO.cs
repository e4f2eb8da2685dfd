using Zarne.Master;

namespace Zarne.Quest;

/// <summary>One score rule as the result page lists it.</summary>
public sealed class ScoreDTO(QuestScore master, bool isClear)
{
    public QuestScore master { get; } = master;
    public string description { get; } = ScoreDescriptionGenerator.Instance.SetUp(master).Generate();
    public int value => master.score;
    public bool isClear { get; } = isClear;
}

/// <summary>The run's total score, its rank and one line per rule.</summary>
public sealed class TotalScoreDTO
{
    public int TotalScore { get; set; }
    public ScoreRank ScoreRank { get; set; } = ScoreRank.D;
    public List<ScoreDTO> ScoreList { get; } = new();
}
