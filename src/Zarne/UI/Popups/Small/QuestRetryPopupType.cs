namespace Zarne.UI.Popups.Small;

/// <summary>Why a quest is offered again: retried from its result, or continued after the party fell.</summary>
public enum QuestRetryPopupType
{
    Result = 0,
    Failed = 1,
}
