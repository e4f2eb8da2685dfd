/*
 * Reads and writes an integer column straight through the row's property delegates, with no
 * conversion or range check.
 */
using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

internal sealed class Int32Column<TRow>(string name, Func<TRow, int> get, Action<TRow, int> set)
    : MasterColumn<TRow>(name, ColumnKind.Int32) where TRow : class
{
    internal override void Read(MasterReader reader, TRow row) => set(row, reader.ReadInt32());
    internal override void Write(MasterWriter writer, TRow row) => writer.WriteInt32(get(row));
    public override object? GetValue(object row) => get((TRow)row);
    /// <summary>
    /// The value must be a boxed int: null or a boxed long throws here.
    /// </summary>
    public override void SetValue(object row, object? value) => set((TRow)row, (int)value!);
}
