/*
 * Grades a run's total score; a smaller number is a better rank.
 */
namespace Zarne.Quest.Score;

public enum ScoreRank
{
    S = 1,
    A = 2,
    B = 3,
    C = 4,
    D = 5,
}
