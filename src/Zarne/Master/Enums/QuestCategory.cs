namespace Zarne.Master.Enums;

/// <summary>The <c>quest_category</c> column of quests: which list a quest belongs to.</summary>
public enum QuestCategory
{
    None = 0,
    Main = 1,
    Sub = 2,
    Character = 3,
    Event = 4,
    Tutorial = 99,
}
