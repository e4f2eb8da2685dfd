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
        var target = (TCache)cache;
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
        var columns = _columns;
        for (var i = 0; i < count; i++)
        {
            for (var c = 0; c < columns.Length; c++) columns[c].Skip(reader);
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
