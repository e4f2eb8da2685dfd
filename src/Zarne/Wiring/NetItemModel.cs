using Zarne.Net;
using Zarne.Player.Models;

namespace Zarne.Wiring;

/// <summary>What "unit/levelup" reads of an owned item.</summary>
public sealed class NetItemModel(ItemModel item) : IItemModel
{
    public int Id => item.id;
    public int Amount => item.amount;
}
