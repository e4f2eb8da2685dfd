namespace Zarne.Home.QuestSelect;

/// <summary>The tabs of a quest's book.</summary>
public enum BookType
{
    Enemy = 1,
    Gimmick = 2,
    Resource = 3,
}
