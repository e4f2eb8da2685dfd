namespace Zarne.Home.Archive;

/// <summary>
/// One entry of an archive list as the row shows it: its id, title and subtitle, the unread and complete
/// marks, its story number (0 shows none), the bundle picture it shows
/// (none for a text row), the unit whose face it shows (0 for none) and whether it is still covered.
/// </summary>
public sealed record ArchiveRow(int Id, string Title, string Subtitle = "", bool Unread = false, bool Complete = false,
    int Number = 0, string? Picture = null, int FaceUnitId = 0, bool Secret = false);
