namespace Zarne.Player.Models;

/// <summary>The best rank of a quest clear.</summary>
public enum QuestRank
{
    None = 0,
    D = 1,
    C = 2,
    B = 3,
    A = 4,
    S = 5,
}
