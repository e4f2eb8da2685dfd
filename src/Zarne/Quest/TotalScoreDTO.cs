namespace Zarne.Quest;

/// <summary>The score of one quest run.</summary>
public sealed class TotalScoreDTO
{
    public int TotalScore { get; set; }
    public int ScoreRank { get; set; }
    public List<ScoreDTO> scoreList { get; set; } = new();
}
