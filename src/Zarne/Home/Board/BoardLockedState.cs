namespace Zarne.Home.Board;

/// <summary>Below 3: the second sheet cannot be used; above 99: it can.</summary>
public enum BoardLockedState
{
    OnlyBoard1 = 1,
    Board2Locked = 2,
    AllReleased = 100,
}
