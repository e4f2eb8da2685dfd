using Zarne.Master;

namespace Zarne.Quest.Score;

/// <summary>One score rule as the result page lists it.</summary>
public sealed class ScoreDTO
{
    public ScoreDTO() { }

    public ScoreDTO(QuestScore master, bool isClear)
    {
        this.master = master;
        description = new ScoreDescriptionGenerator().SetUp(master).Generate();
        value = master.score;
        this.isClear = isClear;
    }

    public QuestScore? master { get; set; }
    public string description { get; set; } = string.Empty;
    /// <summary>The rule's points, whether or not the rule held.</summary>
    public int value { get; set; }
    public bool isClear { get; set; }
}

/// <summary>The run's total score, its rank and one line per rule.</summary>
public sealed class TotalScoreDTO
{
    public int TotalScore { get; set; }
    public ScoreRank ScoreRank { get; set; } = ScoreRank.D;
    public List<ScoreDTO> scoreList { get; } = new();

    public void AddScore(ScoreDTO score) => scoreList.Add(score);
    public void SetTotalScore(int total) => TotalScore = total;
    public void SetScoreType(ScoreRank rank) => ScoreRank = rank;
}
