using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

/// <summary>A text column; id lists and times of day are texts whose setter derives their values.</summary>
internal sealed class TextColumn<TRow>(string name, ColumnKind kind, Func<TRow, string> get, Action<TRow, string> set)
    : MasterColumn<TRow>(name, kind) where TRow : class
{
    internal override void Read(MasterReader reader, TRow row) => set(row, reader.ReadString());
    internal override void Write(MasterWriter writer, TRow row) => writer.WriteString(get(row));
    public override object? GetValue(object row) => get((TRow)row);
    public override void SetValue(object row, object? value) => set((TRow)row, (string)value!);
}
