/*
 * Keeps one ItemModel per item id and files the same instance under its category, so a changed
 * amount shows through both maps. Both Update overloads end in the same path: a held id is changed
 * in place, a new one is built, stored and then filed. FindItem and the methods built on it apply
 * the item's term at the current time, while FindItemIgnoreTerm and the maps themselves do not.
 * Entries are never removed, not even at amount 0.
 */
using Zarne.Engine;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>The item store: every owned item by id, and the same models filed by category.</summary>
public sealed class UserItem
{
    private readonly Dictionary<int, ItemModel> _item = new();
    private readonly Dictionary<ItemType, Dictionary<int, ItemModel>> _byCategory = new();

    public UserItem()
    {
        // Giving each category its map up front lets the properties below and the filing in Update
        // index without a key check.
        foreach (var type in Enum.GetValues<ItemType>()) _byCategory[type] = new Dictionary<int, ItemModel>();
    }

    public IReadOnlyDictionary<int, ItemModel> Item => _item;
    public IReadOnlyDictionary<int, ItemModel> ItemExp => _byCategory[ItemType.UnitExp];
    public IReadOnlyDictionary<int, ItemModel> ItemRecipeMaterial => _byCategory[ItemType.RecipeMaterial];
    public IReadOnlyDictionary<int, ItemModel> ItemGachaTicket => _byCategory[ItemType.GachaTicket];
    public IReadOnlyDictionary<int, ItemModel> ItemQuest => _byCategory[ItemType.Quest];
    public IReadOnlyDictionary<int, ItemModel> ItemBoostItem => _byCategory[ItemType.BoostItem];
    public IReadOnlyDictionary<int, ItemModel> ItemBoostWeapon => _byCategory[ItemType.BoostWeapon];
    /// <summary>Evolution materials and stamina items share this map.</summary>
    public IReadOnlyDictionary<int, ItemModel> ItemRecoverStamina => _byCategory[ItemType.RecoverStamina];
    public IReadOnlyDictionary<int, ItemModel> ItemBoardMaterial => _byCategory[ItemType.BoardMaterial];
    public IReadOnlyDictionary<int, ItemModel> ItemWeaponLimit => _byCategory[ItemType.WeaponLimit];
    public IReadOnlyDictionary<int, ItemModel> ItemReleaseScenario => _byCategory[ItemType.ReleaseScenario];

    public void Update(TUserItem record) => Update(record.ItemId, record.Amount);

    public void Update(int itemId, int amount)
    {
        if (_item.TryGetValue(itemId, out var held))
        {
            // The model stays the same object, so the category map needs no change and references
            // handed out earlier stay current.
            held.Update(amount);
            return;
        }
        var model = new ItemModel(itemId, amount);
        _item[itemId] = model;
        // An item without a master row gets 0, which matches no case below and so stays unfiled,
        // as does category 3.
        var category = model.master?.item_category ?? 0;
        ItemType? filed = category switch
        {
            1 => ItemType.UnitExp,
            2 => ItemType.RecipeMaterial,
            4 => ItemType.GachaTicket,
            5 => ItemType.Quest,
            6 => ItemType.BoostItem,
            7 => ItemType.BoostWeapon,
            8 or 9 => ItemType.RecoverStamina,
            10 => ItemType.BoardMaterial,
            11 => ItemType.WeaponLimit,
            12 => ItemType.ReleaseScenario,
            _ => null,
        };
        // An unfiled item is already in _item, so the lookups by id still find it; only the
        // category maps lack it.
        if (filed is { } type) _byCategory[type][itemId] = model;
        else Log.Error("保持させてないよ");
    }

    public static bool InTerm(ItemModel item) => item.InTerm(TimeEx.NowDateTime);

    public static Dictionary<int, ItemModel> InTerm(IReadOnlyDictionary<int, ItemModel> items)
    {
        // The clock is read once, so all items are judged at the same moment.
        var now = TimeEx.NowDateTime;
        var result = new Dictionary<int, ItemModel>();
        foreach (var (id, item) in items)
        {
            if (item.InTerm(now)) result[id] = item;
        }
        return result;
    }

    public ItemModel? FindItem(int itemId) =>
        _item.TryGetValue(itemId, out var item) && InTerm(item) ? item : null;

    public ItemModel? FindItemIgnoreTerm(int itemId) => _item.GetValueOrDefault(itemId);

    /// <summary>
    /// A held item outside its term counts as 0, like one never held.
    /// </summary>
    public int PossessionItemAmount(int itemId) => FindItem(itemId)?.amount ?? 0;

    /// <summary>The held item within its term; an item never held is made at amount 0 first.</summary>
    public ItemModel? FindOrCreate(int itemId)
    {
        // Possession is tested without the term: calling Update for a held item out of term would
        // overwrite its amount with 0. Such an item still comes back as null.
        if (!_item.ContainsKey(itemId)) Update(itemId, 0);
        return FindItem(itemId);
    }
}
