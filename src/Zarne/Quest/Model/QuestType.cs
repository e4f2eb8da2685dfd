namespace Zarne.Quest.Model;

/// <summary>A quest row's kind: battles, or a scenario alone.</summary>
public enum QuestType
{
    Battle = 1,
    Story = 2,
}
