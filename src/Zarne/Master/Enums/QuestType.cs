namespace Zarne.Master.Enums;

/// <summary>The <c>quest_type</c> column of quests.</summary>
public enum QuestType
{
    None = 0,
    Battle = 1,
    Story = 2,
}
