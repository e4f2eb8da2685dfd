namespace Zarne.Player.Models;

/// <summary>The kind of a quest item (its master row's type).</summary>
public enum QuestItemType
{
    None = 0,
    Cure = 1,
    Battle = 2,
    Gimmick = 3,
    Boost = 4,
}
