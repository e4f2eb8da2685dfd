using Zarne.ScenarioArchive;

namespace Zarne.Home.Archive;

/// <summary>
/// One entry of an archive list as the row shows it: its id, title and subtitle, the unread and complete
/// marks, the lock state of an event story, and its story number (0 shows none).
/// </summary>
public sealed record ArchiveRow(int Id, string Title, string Subtitle = "", bool Unread = false, bool Complete = false,
    EventScenarioLockState State = EventScenarioLockState.UnLock, int Number = 0)
{
    public bool IsRelease => State == EventScenarioLockState.UnLock;
}
