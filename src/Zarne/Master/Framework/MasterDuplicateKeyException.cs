namespace Zarne.Master.Framework;

/// <summary>A second row with the key of a table that refuses duplicates.</summary>
public sealed class MasterDuplicateKeyException(string table, object key)
    : Exception($"Duplicate key {key} in the master table {table}")
{
    public string Table { get; } = table;
    public object Key { get; } = key;
}
