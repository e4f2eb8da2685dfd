namespace Zarne.Master.Framework;

public interface IMasterColumn
{
    string Name { get; }
    ColumnKind Kind { get; }
    /// <summary>The value as the row holds it: int, string, or DateTime? for dates.</summary>
    object? GetValue(object row);
    void SetValue(object row, object? value);
}
