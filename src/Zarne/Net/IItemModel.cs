namespace Zarne.Net;

/// <summary>What "unit/levelup" reads of an owned item: its id and the amount used.</summary>
public interface IItemModel
{
    int Id { get; }
    int Amount { get; }
}
