using Zarne.Net;
using Zarne.Player.Models;

namespace Zarne.Wiring;

/// <summary>The player models as the endpoint catalogue takes them.</summary>
public static class NetModelExtensions
{
    public static IDeckModel ToNetModel(this DeckModel deck) => new NetDeckModel(deck);

    public static IItemModel ToNetModel(this ItemModel item) => new NetItemModel(item);
}
