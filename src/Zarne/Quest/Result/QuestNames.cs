namespace Zarne.Quest.Result;

/// <summary>The display name of a quest; the quest lists own the naming rules and set it at start-up.</summary>
public static class QuestNames
{
    public static Func<Zarne.Master.Quest, string> Of { get; set; } = _ => string.Empty;
}
