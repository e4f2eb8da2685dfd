namespace Zarne.ScenarioArchive;

/// <summary>Whether an archived event story is locked, can be unlocked with items, or is open.</summary>
public enum EventScenarioLockState
{
    Lock = 0,
    CanUnlock = 1,
    UnLock = 2,
}
