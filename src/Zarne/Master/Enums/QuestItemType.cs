namespace Zarne.Master.Enums;

/// <summary>The kind of a quest item; battle items can be used only while a battle runs.</summary>
public enum QuestItemType
{
    Cure = 1,
    Battle = 2,
    Gimmick = 3,
    Boost = 4,
}
