/*
 * Adds up what each of a quest's score rules earned on the run's record and turns the sum into a
 * rank, keeping one line per rule for display.
 */
using Zarne.Master;

namespace Zarne.Quest.Score;

/// <summary>The total of a run's score rules and its rank.</summary>
public static class ScoreCalculator
{
    public static TotalScoreDTO GetTotalScore(ScoreEvent scoreEvent, int questScoreId)
    {
        var total = new TotalScoreDTO();
        int sum = 0;
        foreach (var row in QuestScore.Gets(questScoreId))
        {
            int points = scoreEvent.GetScorePoint(row);
            // A rule counts as cleared by its points, so one worth 0 is listed as not cleared even
            // when it holds.
            total.scoreList.Add(new ScoreDTO(row, points > 0));
            sum += points;
        }
        total.TotalScore = sum;
        total.ScoreRank = GetScoreType(sum);
        return total;
    }

    /// <summary>
    /// Bounds are exclusive: 9999 is A and 10000 is S; a negative sum falls to D.
    /// </summary>
    public static ScoreRank GetScoreType(int totalPoint) => totalPoint switch
    {
        > 9999 => ScoreRank.S,
        > 5999 => ScoreRank.A,
        > 3999 => ScoreRank.B,
        > 1999 => ScoreRank.C,
        _ => ScoreRank.D,
    };
}
