using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

/// <summary>A date text held by the row as an optional date-time, converted once when the row is read.</summary>
internal sealed class DateColumn<TRow>(string name, Func<TRow, DateTime?> get, Action<TRow, DateTime?> set)
    : MasterColumn<TRow>(name, ColumnKind.Date) where TRow : class
{
    internal override void Read(MasterReader reader, TRow row) => set(row, MasterDateCache.Read(reader));

    internal override void Write(MasterWriter writer, TRow row) =>
        writer.WriteString(MasterDataUtil.DateTimeToString(get(row)));

    public override object? GetValue(object row) => get((TRow)row);
    public override void SetValue(object row, object? value) => set((TRow)row, (DateTime?)value);
}
