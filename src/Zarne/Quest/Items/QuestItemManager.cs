using Zarne.Player;

namespace Zarne.Quest.Items;

/// <summary>
/// The boost item and battle items chosen for the next run, carried from the item page through the deck screen
/// to the start request; kept across scenes until cleared or replaced.
/// </summary>
public static class QuestItemManager
{
    private static readonly Zarne.Engine.Core.Ambient<int?> BoostItemIdSlot = new();
    private static int? BoostItemId { get => BoostItemIdSlot.Value; set => BoostItemIdSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<IReadOnlyList<int>?> ItemIdListSlot = new();
    private static IReadOnlyList<int>? ItemIdList { get => ItemIdListSlot.Value; set => ItemIdListSlot.Value = value; }

    public static void SetBoostItem(int item_id) => BoostItemId = item_id;

    public static void ClearBoostItem() => BoostItemId = null;

    public static int? GetRawBoostItemId => BoostItemId;

    /// <summary>The chosen boost while the player (the cache given) still holds one; none otherwise.</summary>
    public static int? GetBoostItemId(LocalUser user) =>
        BoostItemId is { } id && user.FindItem(id) is { amount: > 0 } ? id : null;

    public static void SetItemList(IEnumerable<int> item_id_list) => ItemIdList = item_id_list.ToList();

    public static void ClearItemList() => ItemIdList = null;

    public static IReadOnlyList<int>? GetRawItemIdList => ItemIdList;

    /// <summary>Keeps only what the stock still covers; nothing left means no list at all.</summary>
    public static void UpdateItemList(int itemMaxCount, LocalUser user)
    {
        var kept = GetItemIdList(itemMaxCount, ItemIdList, user);
        ItemIdList = kept.Count == 0 ? null : kept;
    }

    /// <summary>
    /// The first <paramref name="itemMaxCount"/> ids, each kept while the player owns a copy not yet taken by an
    /// earlier entry of the same id.
    /// </summary>
    public static List<int> GetItemIdList(int itemMaxCount, IEnumerable<int>? itemIdList, LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        var result = new List<int>();
        if (itemIdList is null) return result;
        var examined = itemIdList.Take(Math.Max(0, itemMaxCount));
        var left = new Dictionary<int, int>();
        foreach (var id in examined)
        {
            if (left.TryGetValue(id, out var copies))
            {
                if (copies <= 0) continue;
                result.Add(id);
                left[id] = copies - 1;
                continue;
            }
            if (user.FindItem(id) is { amount: > 0 } owned)
            {
                result.Add(id);
                left[id] = owned.amount - 1;
            }
        }
        return result;
    }
}
