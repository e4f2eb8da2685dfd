/*
 * Builds the calls that sell items and that spend an item to recover stamina.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Item.ResponseSell> ItemSell(IEnumerable<(int ItemId, int Amount)>? id_and_amount_list)
    {
        var request = new Zoq.Item.RequestSell();
        // Pairs become entries as they come, without merging: (5, 2) and (5, 3) are sent as two
        // entries for item 5, not one of 5 pieces.
        id_and_amount_list.ForEach(p => request.SellItemList.Add(new Zoq.Item.RequestSell.Types.SellItem { ItemId = p.ItemId, Amount = p.Amount }));
        return Call("item/sell", request, Zoq.Item.ResponseSell.Parser);
    }

    /// <summary>Recovery by items; the overload without arguments is "user/stamina_recover".</summary>
    public static RequestObject<Zoq.Item.ResponseStaminaRecover> StaminaRecover(int item_id, int useCount) =>
        Call("item/stamina_recover", new Zoq.Item.RequestStaminaRecover { ItemId = item_id, UseNum = useCount }, Zoq.Item.ResponseStaminaRecover.Parser);
}
