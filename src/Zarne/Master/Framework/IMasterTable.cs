using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

/// <summary>One master table as the catalogue knows it: name, columns in file order, cache shape.</summary>
public interface IMasterTable
{
    string Name { get; }
    Type RowType { get; }
    IReadOnlyList<IMasterColumn> Columns { get; }
    string CacheDescription { get; }
    /// <summary>Position in <see cref="MasterCatalog.All"/>.</summary>
    int Index { get; }

    TableCache CreateCache();
    /// <summary>Reads the row count and the rows into a fresh cache.</summary>
    void LoadAllBinary(MasterReader reader, TableCache cache);
    /// <summary>Passes over the row count and the rows exactly as a load takes them, keeping nothing.</summary>
    void SkipAllBinary(MasterReader reader);
    void WriteAllBinary(MasterWriter writer, IReadOnlyList<object> rows);
    object NewRow();
}
