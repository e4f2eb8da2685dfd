using System.Reflection;
using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

/// <summary>The declaration of one table, used alike by the reader, the writer and the caches.</summary>
public sealed class MasterTable<TRow, TCache> : IMasterTable, IIndexedTable where TRow : class where TCache : TableCache<TRow>
{
    private readonly Func<TRow> _newRow;
    private readonly CacheShape<TRow, TCache> _shape;
    private readonly MasterColumn<TRow>[] _columns;

    public MasterTable(string name, Func<TRow> newRow, CacheShape<TRow, TCache> shape, params MasterColumn<TRow>[] columns)
    {
        Name = name;
        _newRow = newRow;
        _shape = shape;
        _columns = columns;
        _skipPlan = SkipPlan(columns);
        _readRows = typeof(TRow).GetMethod("ReadRows", BindingFlags.NonPublic | BindingFlags.Static, [typeof(MasterReader), typeof(TCache)])
            ?.CreateDelegate<Action<MasterReader, TCache>>();
    }

    // The loop the build writes for the row type from its declaration (RowsReaderGenerator), when it could: one
    // call per row instead of two per column. Tables it cannot write, and those of tests, are read column by column.
    private readonly Action<MasterReader, TCache>? _readRows;

    // How a row is passed over: a run of int32 columns is one count of bytes, each text a -1.
    private readonly int[] _skipPlan;

    private static int[] SkipPlan(MasterColumn<TRow>[] columns)
    {
        var plan = new List<int>();
        foreach (var column in columns)
        {
            if (column.Kind != ColumnKind.Int32) plan.Add(-1);
            else if (plan.Count > 0 && plan[^1] > 0) plan[^1] += 4;
            else plan.Add(4);
        }
        return plan.ToArray();
    }

    public string Name { get; }
    public Type RowType => typeof(TRow);
    public IReadOnlyList<IMasterColumn> Columns => _columns;
    public string CacheDescription => _shape.Description;
    public int Index { get; private set; } = -1;

    void IIndexedTable.SetIndex(int index) => Index = index;

    /// <summary>This table's cache in the tables currently in use.</summary>
    public TCache Current => MasterTables.Current.Of(this);

    public TCache CreateCache() => _shape.Create(Name);
    TableCache IMasterTable.CreateCache() => CreateCache();

    public void LoadAllBinary(MasterReader reader, TableCache cache)
    {
        if (_readRows is { } read) read(reader, (TCache)cache);
        else LoadByColumns(reader, (TCache)cache);
    }

    /// <summary>Reads the rows column by column, through the declarations; what the written loop does in one.</summary>
    private void LoadByColumns(MasterReader reader, TCache target)
    {
        var count = reader.ReadInt32();
        target.Prepare(count);
        var columns = _columns;
        for (var i = 0; i < count; i++)
        {
            var row = _newRow();
            for (var c = 0; c < columns.Length; c++) columns[c].Read(reader, row);
            target.Add(row);
        }
        target.Complete();
    }

    public void SkipAllBinary(MasterReader reader)
    {
        var count = reader.ReadInt32();
        var plan = _skipPlan;
        // Rows of ints alone are all one length: the whole table is one run of bytes.
        if (plan is [> 0 and var rowBytes])
        {
            for (long left = (long)Math.Max(0, count) * rowBytes; left > 0; left -= int.MaxValue)
                reader.SkipBytes((int)Math.Min(left, int.MaxValue));
            return;
        }
        for (var i = 0; i < count; i++)
        {
            foreach (var step in plan)
            {
                if (step > 0) reader.SkipBytes(step);
                else reader.SkipString();
            }
        }
    }

    public TRow ReadRow(MasterReader reader)
    {
        var row = _newRow();
        foreach (var column in _columns) column.Read(reader, row);
        return row;
    }

    public void WriteAllBinary(MasterWriter writer, IReadOnlyList<object> rows)
    {
        writer.WriteInt32(rows.Count);
        foreach (var row in rows)
        {
            var typed = (TRow)row;
            foreach (var column in _columns) column.Write(writer, typed);
        }
    }

    /// <summary>A cache filled with the given rows, as a load of them would fill it.</summary>
    public TCache Build(IEnumerable<TRow> rows)
    {
        var cache = CreateCache();
        foreach (var row in rows) cache.Add(row);
        cache.Complete();
        return cache;
    }

    public object NewRow() => _newRow();
}
