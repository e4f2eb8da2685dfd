/*
 * Answers questions about what the player owns, from the maps and models that the Update overloads
 * fill. Most members pass straight to the item, weapon or recipe model; the rest look in this
 * class's own maps or work out storage limits and resource amounts. A missing entry gives null,
 * false or 0 in the lookups on this class's own maps. FindOrCreateBoard differs, since it adds a
 * missing sheet map to the cache.
 */
using Zarne.Player.Models;

namespace Zarne.Player;

public sealed partial class LocalUser
{
    public const int DefaultMaxWeaponCount = 100;
    public const int WeaponCountPerLimitItem = 10;

    // Each item getter builds a new map of the items within their term; changing it changes nothing here.
    public Dictionary<int, ItemModel> Item => UserItem.InTerm(_items.Item);
    public Dictionary<int, ItemModel> ItemExp => UserItem.InTerm(_items.ItemExp);
    public Dictionary<int, ItemModel> ItemRecipeMaterial => UserItem.InTerm(_items.ItemRecipeMaterial);
    public Dictionary<int, ItemModel> ItemGachaTicket => UserItem.InTerm(_items.ItemGachaTicket);
    public Dictionary<int, ItemModel> ItemQuest => UserItem.InTerm(_items.ItemQuest);
    public Dictionary<int, ItemModel> ItemBoostItem => UserItem.InTerm(_items.ItemBoostItem);
    public Dictionary<int, ItemModel> ItemBoostWeapon => UserItem.InTerm(_items.ItemBoostWeapon);
    public Dictionary<int, ItemModel> ItemRecoverStamina => UserItem.InTerm(_items.ItemRecoverStamina);
    public Dictionary<int, ItemModel> ItemBoardMaterial => UserItem.InTerm(_items.ItemBoardMaterial);

    public ItemModel? FindItem(int itemId) => _items.FindItem(itemId);
    public ItemModel? FindItemIgnoreTerm(int itemId) => _items.FindItemIgnoreTerm(itemId);
    public ItemModel? FindOrCreateItem(int itemId) => _items.FindOrCreate(itemId);
    public int ItemCount(int itemId) => _items.PossessionItemAmount(itemId);
    public int PossessionItemAmount(int itemId) => _items.PossessionItemAmount(itemId);

    /// <summary>
    /// UserRecipeList is null until recipe rows have arrived, so before that the two finders give
    /// null and HasRecipe gives false.
    /// </summary>
    public RecipeModel? FindRecipe(int recipeId) => UserRecipeList?.FindRecipe(recipeId);
    public RecipeModel? FindRecipeIgnoreTerm(int recipeId) => UserRecipeList?.FindRecipeIgnoreTerm(recipeId);
    public bool HasRecipe(int recipeId) => UserRecipeList?.HasRecipe(recipeId) ?? false;

    /// <summary>
    /// Id 0 means no unit and gives null without a lookup. IsHaveUnit makes no such exception and
    /// only tests the key.
    /// </summary>
    public UserUnitModel? FindUnit(int unitId) => unitId == 0 ? null : _units.GetValueOrDefault(unitId);
    public bool IsHaveUnit(int unitId) => _units.ContainsKey(unitId);
    /// <summary>
    /// Units are keyed by unit id, not character id, so this scans the owned units until one
    /// matches.
    /// </summary>
    public bool IsHaveCharacter(int characterId) => _units.Values.Any(u => u.Unit.character_id == characterId);

    /// <summary>
    /// A pure lookup: a missing unit or sheet gives null and nothing is created, unlike
    /// FindOrCreateBoard.
    /// </summary>
    public UserBoardModel? FindBoard(int unitId, int sheetNo) =>
        _boards.TryGetValue(unitId, out var sheets) ? sheets.GetValueOrDefault(sheetNo) : null;

    /// <summary>The unit's sheet map, shared with its model; an empty sheet 1 is made for a unit without one.</summary>
    public Dictionary<int, UserBoardModel> FindOrCreateBoard(int unitId)
    {
        // Tests for the unit's map, not for sheet 1. If board rows brought only sheet 2, the map
        // comes back with sheet 2 alone.
        if (!_boards.TryGetValue(unitId, out var sheets))
        {
            sheets = new Dictionary<int, UserBoardModel> { [1] = new UserBoardModel(unitId, 1, 0, 0) };
            _boards[unitId] = sheets;
        }
        // This is the stored map itself, so a sheet the caller adds or removes changes what
        // FindBoard returns.
        return sheets;
    }

    public UserCharacterFriendlyModel? FindFriendly(int friendlyId) => _friendlies.GetValueOrDefault(friendlyId);
    public bool HasHomeBackground(int backgroundId) => _backgrounds.ContainsKey(backgroundId);

    public IReadOnlyDictionary<int, UserWeaponModel> UserWeaponList => _weapons.UserWeaponList;
    public IReadOnlyDictionary<int, int> UnitWeaponList => _weapons.UnitWeaponList;
    public UserWeaponModel? FindWeapon(int userWeaponId) => _weapons.FindWeapon(userWeaponId);
    public UserWeaponModel? FindUnitWeapon(int unitId, int defaultWeaponId) => _weapons.FindUnitWeapon(unitId, defaultWeaponId);
    public UserWeaponModel? FindDefaultWeapon(int weaponId) => _weapons.FindDefaultWeapon(weaponId);
    public IEnumerable<UserWeaponStatusModel>? FindWeaponStatus(int userWeaponId) => _weapons.FindWeaponStatus(userWeaponId);
    public IEnumerable<UserWeaponSkillModel>? FindWeaponSkill(int userWeaponId) => _weapons.FindWeaponSkill(userWeaponId);

    /// <summary>Owned weapons minus the equipped ones: equipped weapons take no storage.</summary>
    public int WeaponCount => _weapons.UserWeaponList.Count - _weapons.UnitWeaponList.Count;

    /// <summary>Weapon-limit items count whatever their term.</summary>
    public int MaxWeaponCount
    {
        get
        {
            var limits = _items.ItemWeaponLimit;
            if (limits.Count == 0) return DefaultMaxWeaponCount;
            // Each unit of an item's amount adds 10 places: two limit items with amounts 2 and 3
            // give 100 + 10 * 5 = 150.
            return DefaultMaxWeaponCount + WeaponCountPerLimitItem * limits.Values.Sum(i => i.amount);
        }
    }

    /// <summary>
    /// True when there is no room for one more, so 100 weapons against a limit of 100 is already
    /// over. This matches JudgeType.AndOver.
    /// </summary>
    public bool IsWeaponOver => WeaponCount >= MaxWeaponCount;

    /// <summary>
    /// Crystal adds paid and free together and ignores resourceId. An emblem counts as 1 when
    /// owned. Kinds without a case give 0, and Stamina is one of them, so read stamina from
    /// CurrentStamina.
    /// </summary>
    public int GetResourceValue(ResourceType type, int resourceId) => type switch
    {
        ResourceType.Item => _items.PossessionItemAmount(resourceId),
        ResourceType.Gold => _gold.Value,
        ResourceType.Crystal => _crystalPay.Value + _crystalFree.Value,
        ResourceType.FriendPoint => _friendPoint.Value,
        ResourceType.Emblem => UserEmblemList.HasEmblem(resourceId) ? 1 : 0,
        _ => 0,
    };

    /// <summary>
    /// The cast does not check the number; one that names no listed kind reaches the default case
    /// and gives 0.
    /// </summary>
    public int GetResourceValue(int type, int resourceId) => GetResourceValue((ResourceType)type, resourceId);
}
