/*
 * Applies rewards and costs to one player's rows in SQLite and builds the answer that tells the
 * client what changed. The caller opens the transaction, makes one instance per grant, calls Take
 * and Give as often as needed, and calls Result last. Each call writes to the database at once and
 * notes in the private collections what it touched; Result then turns those notes into rows. A
 * refusal is thrown as GrantRefusedException and undoes nothing here, so earlier writes of the
 * same grant stay in the transaction until its owner rolls it back.
 */
using Microsoft.Data.Sqlite;
using Zarne.Master;
using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>
/// Gives rewards inside one transaction and gathers the rows they changed into the answer's
/// <see cref="UpdateResourceResult"/>. A unit, recipe or background already owned (or given earlier in
/// the same grant) becomes its replacement items.
/// A kind of resource it does not know is refused, never skipped.
/// </summary>
internal sealed class ResourceGrant(SqliteTransaction transaction, int userId, MasterTables master, DateTimeOffset now)
{
    /// <summary>
    /// Cast to int constants so that they can serve as case labels for the plain int that Give
    /// receives. Inside this class the names Item and Emblem mean these constants, which is why the
    /// master tables of the same name are written out with their namespace.
    /// </summary>
    private const int Item = (int)ResourceType.Item, WeaponType = (int)ResourceType.Weapon, UnitType = (int)ResourceType.Unit, Gold = (int)ResourceType.Gold,
        RecipeType = (int)ResourceType.Recipe, Crystal = (int)ResourceType.Crystal, UserExp = (int)ResourceType.UserExp,
            FriendPoint = (int)ResourceType.FriendPoint,
        EventPoint = (int)ResourceType.EventPoint, HomeBackground = (int)ResourceType.HomeBackground, Emblem = (int)ResourceType.Emblem;

    /// <summary>
    /// Only ids are kept, and Result reads the amounts afterwards. An item that is both taken and
    /// given therefore appears once, with its final amount, in ascending id order.
    /// </summary>
    private readonly SortedSet<int> _items = [];
    private readonly SortedSet<int> _events = [];
    /// <summary>
    /// Holds only backgrounds newly inserted by this grant; one already owned goes to the replaced
    /// list instead. Units and recipes are split the same way.
    /// </summary>
    private readonly List<TUserBackground> _backgrounds = [];
    private readonly List<TUserEmblem> _emblems = [];
    private readonly List<int> _replacedBackgrounds = [];
    private readonly List<TUserUnit> _units = [];
    private readonly List<TUserWeapon> _weapons = [];
    private readonly List<TUserRecipe> _recipes = [];
    /// <summary>
    /// Gets one entry per surplus copy, so the same id can occur several times, and ReplacedCount
    /// counts copies rather than distinct ids.
    /// </summary>
    private readonly List<int> _replacedUnits = [];
    private readonly List<int> _replacedRecipes = [];
    /// <summary>
    /// Set once Give has changed either crystal balance; without it Result leaves the crystal
    /// record out. Crystals spent outside this class do not set it, so RecipeStore fills that
    /// record itself.
    /// </summary>
    private bool _crystal;

    /// <summary>How many owned things were turned into their replacement items so far.</summary>
    public int ReplacedCount => _replacedBackgrounds.Count + _replacedUnits.Count + _replacedRecipes.Count;

    public void Give(int resourceType, int resourceId, int amount)
    {
        // Zero and negative amounts are refused before any write, so Give cannot be used to
        // deduct. Replacement items pass through here too: a replacement row without a positive
        // amount refuses the grant.
        if (amount <= 0) throw new GrantRefusedException($"A reward of {amount} of resource type {resourceType} gives nothing");
        switch (resourceType)
        {
            case Item:
                if (master.Of(Zarne.Master.Item.Table).Get(resourceId) is null) throw new GrantRefusedException($"There is no item {resourceId}");
                // Adds to an existing row or creates it: with 5 held and 3 given, excluded.amount
                // is 3 and the row becomes 8.
                Execute("""
                    INSERT INTO player_items (user_id, item_id, amount) VALUES ($u, $i, $a)
                    ON CONFLICT (user_id, item_id) DO UPDATE SET amount = amount + excluded.amount
                    """, ("$i", resourceId), ("$a", amount));
                _items.Add(resourceId);
                break;
            case WeaponType:
                GiveWeapons(resourceId, amount);
                break;
            case UnitType:
                // Copies go one by one because the first may be new while the rest are surplus.
                // Three copies of a unit not yet owned make one unit row and two replacements.
                for (var i = 0; i < amount; i++) GiveUnit(resourceId);
                break;
            case RecipeType:
                for (var i = 0; i < amount; i++) GiveRecipe(resourceId);
                break;
            case Gold:
                // Needs no note of the change, since Result loads the player row every time. The
                // same goes for experience and friend points.
                Execute("UPDATE players SET gold = gold + $a WHERE user_id = $u", ("$a", amount));
                break;
            // A crystal id that CrystalPurse does not recognise fails this guard and falls to the
            // default case, where it is refused.
            case Crystal when CrystalPurse.IsKind(resourceId):
                Execute(CrystalPurse.GivesPaid(resourceId)
                    ? "UPDATE players SET crystal_payment = crystal_payment + $a WHERE user_id = $u"
                    : "UPDATE players SET crystal_free = crystal_free + $a WHERE user_id = $u", ("$a", amount));
                _crystal = true;
                break;
            case UserExp:
                Execute("UPDATE players SET exp = exp + $a WHERE user_id = $u", ("$a", amount));
                break;
            case FriendPoint:
                Execute("UPDATE players SET friend_point = friend_point + $a WHERE user_id = $u", ("$a", amount));
                break;
            case EventPoint:
                // the resource id of event points is the event's id
                if (master.Of(Zarne.Master.Event.Table).Get(resourceId) is null) throw new GrantRefusedException($"There is no event {resourceId}");
                EventStore.AddEventPoints(transaction, userId, resourceId, amount);
                _events.Add(resourceId);
                break;
            case HomeBackground:
                GiveBackground(resourceId);
                break;
            case Emblem:
                if (master.Of(Zarne.Master.Emblem.Table).Get(resourceId) is null) throw new GrantRefusedException($"There is no emblem {resourceId}");
                // An emblem already owned changes nothing: it has no replacement items, is not
                // listed in the result and does not count in ReplacedCount.
                if (Scalar("SELECT COUNT(*) FROM player_emblems WHERE user_id = $u AND emblem_id = $e", ("$e", resourceId)) > 0) break;
                Execute("INSERT INTO player_emblems (user_id, emblem_id, obtained_time) VALUES ($u, $e, $t)", ("$e", resourceId), ("$t",
                    now.ToUnixTimeSeconds()));
                _emblems.Add(new TUserEmblem { EmblemId = resourceId, ObtainedTime = (int)now.ToUnixTimeSeconds() });
                break;
            default:
                throw new GrantRefusedException($"The stand-in does not give resource type {resourceType}");
        }
    }

    /// <summary>Takes items; too few is refused.</summary>
    public void Take(int itemId, int amount)
    {
        // SUM over no rows is NULL, which Scalar could not convert; COALESCE makes a missing row
        // count as 0 held.
        var held = Scalar("SELECT COALESCE(SUM(amount), 0) FROM player_items WHERE user_id = $u AND item_id = $i", ("$i", itemId));
        if (held < amount) throw new GrantRefusedException($"The player holds {held} of item {itemId}, {amount} are needed");
        // Taking the last piece leaves the row at amount 0 instead of deleting it, and the answer
        // then reports the item with 0.
        Execute("UPDATE player_items SET amount = amount - $a WHERE user_id = $u AND item_id = $i", ("$i", itemId), ("$a", amount));
        _items.Add(itemId);
    }

    /// <summary>The changed rows as they now stand.</summary>
    public UpdateResourceResult Result()
    {
        var result = new UpdateResourceResult();
        // Loaded through the same transaction, so it shows this grant's uncommitted changes. Call
        // Result after the last Give or Take, or later changes will be missing from the answer.
        var account = AccountStore.LoadAccount(transaction, userId)!;
        result.TUser = account.User;
        if (_crystal) result.TUserCrystal = account.Crystal;
        foreach (var itemId in _items)
        {
            var amount = Scalar("SELECT COALESCE(SUM(amount), 0) FROM player_items WHERE user_id = $u AND item_id = $i", ("$i", itemId));
            result.TUserItemList.Add(new TUserItem { UserId = userId, ItemId = itemId, Amount = (int)amount });
        }
        result.TUserEventList.Add(_events.Select(e => EventStore.ReadEvent(transaction, userId, e)));
        result.TUserBackgroundList.Add(_backgrounds);
        result.TUserEmblemList.Add(_emblems);
        result.ReplacedBackgroundIdList.Add(_replacedBackgrounds);
        result.TUserUnitList.Add(_units);
        result.TUserWeaponList.Add(_weapons);
        result.TUserRecipeList.Add(_recipes);
        result.ReplacedUnitIdList.Add(_replacedUnits);
        result.ReplacedRecipeIdList.Add(_replacedRecipes);
        return result;
    }

    private void GiveUnit(int unitId)
    {
        var unit = master.Of(Zarne.Master.Unit.Table).Get(unitId) ?? throw new GrantRefusedException($"There is no unit {unitId}");
        // The check reads the table, not _units, so it catches units owned before as well as one
        // inserted a moment ago by this grant.
        if (Scalar("SELECT COUNT(*) FROM player_units WHERE user_id = $u AND unit_id = $n", ("$n", unitId)) > 0)
        {
            _replacedUnits.Add(unitId);
            GiveReplacement(UnitType, unitId);
            return;
        }
        var time = now.ToUnixTimeSeconds();
        Execute("INSERT INTO player_units (user_id, unit_id, rarity, lv, max_lv, exp, obtained_time, avatar_rarity) VALUES ($u, $n, $r, $lv, $max, 0, $t, $r)",
            ("$n", unitId), ("$r", unit.rarity), ("$lv", InitialPlayer.UnitLevel), ("$max", InitialPlayer.UnitMaxLevel), ("$t", time));
        // Built by hand from the inserted values, not read back. A change to the INSERT above must
        // be repeated here, or the client sees something other than what is stored.
        _units.Add(new TUserUnit
        {
            UserId = userId, UnitId = unitId, Rarity = unit.rarity, Lv = InitialPlayer.UnitLevel, MaxLv = InitialPlayer.UnitMaxLevel,
            ObtainedTime = (int)time, AvatarRarity = unit.rarity,
        });
    }

    /// <summary>
    /// Weapons may be owned many times over, so there is no ownership check: each copy gets its own
    /// row and its own user_weapon_id.
    /// </summary>
    private void GiveWeapons(int weaponId, int amount)
    {
        if (master.Of(Zarne.Master.Weapon.Table).Get(weaponId) is null) throw new GrantRefusedException($"There is no weapon {weaponId}");
        var time = now.ToUnixTimeSeconds();
        for (var i = 0; i < amount; i++)
        {
            Execute("INSERT INTO player_weapons (user_id, weapon_id, lock_flag, obtained_time) VALUES ($u, $w, 0, $t)", ("$w", weaponId), ("$t", time));
            // Must directly follow the INSERT, because SQLite reports the latest insert on the
            // connection; another insert in between would give this weapon a wrong id.
            var id = Scalar("SELECT last_insert_rowid()");
            _weapons.Add(new TUserWeapon { UserWeaponId = (int)id, UserId = userId, WeaponId = weaponId, ObtainedTime = (int)time });
        }
    }

    private void GiveRecipe(int recipeId)
    {
        if (master.Of(Zarne.Master.Recipe.Table).Get(recipeId) is null) throw new GrantRefusedException($"There is no recipe {recipeId}");
        if (Scalar("SELECT COUNT(*) FROM player_recipes WHERE user_id = $u AND recipe_id = $r", ("$r", recipeId)) > 0)
        {
            _replacedRecipes.Add(recipeId);
            GiveReplacement(RecipeType, recipeId);
            return;
        }
        var time = now.ToUnixTimeSeconds();
        Execute("INSERT INTO player_recipes (user_id, recipe_id, obtained_time) VALUES ($u, $r, $t)", ("$r", recipeId), ("$t", time));
        _recipes.Add(new TUserRecipe { UserId = userId, RecipeId = recipeId, ObtainedTime = (int)time });
    }

    /// <summary>
    /// Goes back through Give, so replacement items get the same checks and are noted in _items.
    /// The recursion ends there, as the Item case calls nothing further. Every matching row is
    /// given, and with none the thing still counts as replaced but yields nothing.
    /// </summary>
    private void GiveReplacement(int resourceType, int resourceId)
    {
        foreach (var replace in master.Of(ResourceReplace.Table).Rows.Where(r => r.resource_type == resourceType && r.resource_id == resourceId))
            Give(Item, replace.replace_item_id, replace.replace_amount);
    }

    private void GiveBackground(int backgroundId)
    {
        if (master.Of(Background.Table).Get(backgroundId) is null) throw new GrantRefusedException($"There is no background {backgroundId}");
        if (Scalar("SELECT COUNT(*) FROM player_backgrounds WHERE user_id = $u AND background_id = $b", ("$b", backgroundId)) == 0)
        {
            Execute("INSERT INTO player_backgrounds (user_id, background_id, obtained_time) VALUES ($u, $b, $t)", ("$b", backgroundId), ("$t",
                now.ToUnixTimeSeconds()));
            _backgrounds.Add(new TUserBackground { BackgroundId = backgroundId, ObtainedTime = (int)now.ToUnixTimeSeconds() });
            return;
        }
        _replacedBackgrounds.Add(backgroundId);
        GiveReplacement(HomeBackground, backgroundId);
    }

    /// <summary>
    /// Binds $u to the player for every statement, so callers pass only their other parameters.
    /// </summary>
    private void Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = PlayerDatabase.Command(transaction, sql, [("$u", userId), .. parameters]);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Meant for queries that yield one non-null number, such as COUNT or a COALESCE.
    /// </summary>
    private long Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = PlayerDatabase.Command(transaction, sql, [("$u", userId), .. parameters]);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
