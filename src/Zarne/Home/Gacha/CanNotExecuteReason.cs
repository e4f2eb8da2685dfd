namespace Zarne.Home.Gacha;

/// <summary>Why a draw option cannot be drawn now.</summary>
public enum CanNotExecuteReason
{
    None = 0,
    NotEnoughResource = 1,
    ReachedTodayExecuteCountLimit = 2,
    ReachedExecuteCountLimit = 3,
    OutOfTerm = 4,
    ChangeDate = 5,
}
