using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

/// <summary>A plain text column whose row keeps the bytes and decodes them on first read.</summary>
internal sealed class LazyTextColumn<TRow>(string name, Func<TRow, string> get, Action<TRow, string> set, Action<TRow, MasterText> keep)
    : MasterColumn<TRow>(name, ColumnKind.Text) where TRow : class
{
    internal override void Read(MasterReader reader, TRow row) => keep(row, reader.ReadText());
    internal override void Write(MasterWriter writer, TRow row) => writer.WriteString(get(row));
    public override object? GetValue(object row) => get((TRow)row);
    public override void SetValue(object row, object? value) => set((TRow)row, (string)value!);
}
