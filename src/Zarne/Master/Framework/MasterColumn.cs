using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

/// <summary>One column of a table: its name, its kind, and how it is read from and written to a row.</summary>
public abstract class MasterColumn<TRow> : IMasterColumn where TRow : class
{
    protected MasterColumn(string name, ColumnKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }
    public ColumnKind Kind { get; }

    internal abstract void Read(MasterReader reader, TRow row);

    internal abstract void Write(MasterWriter writer, TRow row);
    public abstract object? GetValue(object row);
    public abstract void SetValue(object row, object? value);
}
