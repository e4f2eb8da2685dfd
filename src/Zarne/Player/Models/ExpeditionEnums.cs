namespace Zarne.Player.Models;

/// <summary>The state of a dispatch offer.</summary>
public enum ExpeditionState
{
    Offered = 0,
    Ing = 1,
    Complete = 2,
    Deleted = 3,
}

/// <summary>The dispatch slots.</summary>
public enum ExpeditionZoqIndex
{
    Default = 1,
    QuestClear = 2,
    Subscription = 3,
}

public enum ExpeditionZoqState
{
    Lock = 0,
    Open = 1,
    Hold = 2,
}

public enum PlayingState
{
    Nothing = 0,
    During = 1,
    WaitReceive = 2,
}
