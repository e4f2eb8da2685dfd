namespace Zarne.Master.Framework;

/// <summary>Lets the catalogue number its tables once, at start.</summary>
internal interface IIndexedTable
{
    void SetIndex(int index);
}
