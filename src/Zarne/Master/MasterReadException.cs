namespace Zarne.Master;

/// <summary>A split that could not be read; the inner exception holds the reader's own message.</summary>
public sealed class MasterReadException(int split, string table, Exception inner)
    : Exception($"Reading the master table {table} of split {split} failed: {inner.Message}", inner)
{
    public int Split { get; } = split;
    public string Table { get; } = table;
}
