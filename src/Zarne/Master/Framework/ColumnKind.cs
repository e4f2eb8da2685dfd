namespace Zarne.Master.Framework;

/// <summary>The file type of a column and how its text is read.</summary>
public enum ColumnKind
{
    Int32,
    Text,
    /// <summary>A text turned into an optional date-time by the master date rule.</summary>
    Date,
    /// <summary>A text kept as written, with its comma-separated integers derived beside it.</summary>
    IdList,
    /// <summary>A date text of which only the time of day counts, derived beside it.</summary>
    TimeOfDay,
}
