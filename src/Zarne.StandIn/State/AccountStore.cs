/*
 * Creates players and finds them by install hash. Register does its work in one transaction: it
 * looks the install up, inserts the players row with freshly drawn unique ids, adds the starter
 * rows that hang on the new user_id, and then applies the optional starting conditions as changes
 * to those defaults. The private helpers take the open transaction as a parameter, so they see
 * each other's uncommitted rows and must be called from inside one.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Zarne.StandIn.State;

/// <summary>The players and their installs: registration, sign-in, the take-over passwords, the sample agents and the developer's starts.</summary>
public sealed partial class AccountStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>
    /// 24 letters and 8 digits, 32 characters in all: I, O, 0 and 1 are left out, as they are
    /// easily mistaken for each other when typed.
    /// </summary>
    private const string RelationIdAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>The player of an install, or null when the install is not registered.</summary>
    public int? FindUserId(string installHash) =>
        InTransaction(transaction => FindUserId(transaction, installHash));

    /// <summary>
    /// Makes the player of a new install; an install already registered keeps its player. A player made
    /// with <paramref name="tutorialEnded"/> starts with the tutorial and its explanations behind them; one made
    /// <paramref name="returning"/> as a player whose last home visit lies long ago; one made with
    /// <paramref name="featureGatesCleared"/> with the story quests that open features cleared.
    /// </summary>
    public int Register(string installHash, int storeType, DateTimeOffset now, bool tutorialEnded = false, bool warned = false, bool returning = false,
        bool featureGatesCleared = false, int crystals = InitialPlayer.FreeCrystals) =>
        InTransaction(transaction =>
        {
            // Returns before anything is written, so for a known install the store type, the flags
            // and the crystal amount are ignored. Lookup and insert share the transaction.
            if (FindUserId(transaction, installHash) is { } existing) return existing;
            // The row comes first because its generated user_id keys everything written after it.
            var userId = InsertPlayer(transaction, installHash, storeType, now);
            InsertStarterRows(transaction, userId, now.ToUnixTimeSeconds());
            if (tutorialEnded) TutorialStore.EndTutorialAtOnce(transaction, userId, now);
            if (warned) Execute(transaction, "UPDATE players SET ban_flag = 1 WHERE user_id = $u", ("$u", userId));
            // Backdates the last visit by ReturningAbsenceDays, counted from the registration
            // time.
            if (returning) LoginBonusStore.RecordLastVisit(transaction, userId, now.AddDays(-LoginBonusStore.ReturningAbsenceDays));
            if (featureGatesCleared) ClearFeatureGates(transaction, userId);
            // InsertPlayer has already stored the default amount, so only a different one needs a
            // write. It replaces the free crystals and leaves the paid ones as they are.
            if (crystals != InitialPlayer.FreeCrystals)
                Execute(transaction, "UPDATE players SET crystal_free = $c WHERE user_id = $u", ("$c", crystals), ("$u", userId));
            return userId;
        });

    /// <summary>Records a sign-in of the install's player.</summary>
    public void TouchLogin(int userId, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            // Uses the same JapanTime text as InsertPlayer, which keeps the column in one format;
            // LatestSignedInUserId sorts by it.
            Execute(transaction, "UPDATE players SET last_login = $t WHERE user_id = $u",
                ("$t", JapanTime(now)), ("$u", userId));
        });


    /// <summary>
    /// For callers already inside a transaction, such as Register and TakeOver. A player detached
    /// by TakeOver is no longer found under the old install hash.
    /// </summary>
    internal static int? FindUserId(SqliteTransaction transaction, string installHash)
    {
        using var find = Command(transaction, "SELECT user_id FROM players WHERE install_hash = $h", ("$h", installHash));
        // SQLite integers arrive as long, and a missing row gives null, which fails the pattern
        // and so becomes the null result.
        return find.ExecuteScalar() is long id ? (int)id : null;
    }

    private static int InsertPlayer(SqliteTransaction transaction, string installHash, int storeType, DateTimeOffset now)
    {
        // One value serves both created_at and stamina_recover_end_time, so the recovery end of a
        // new player equals the moment of creation.
        var seconds = now.ToUnixTimeSeconds();
        using var insert = Command(transaction, """
            INSERT INTO players (install_hash, view_user_id, acount_relation_id, name, comment, gold, exp, friend_point,
                home_unit_id_1, home_unit_id_2, friend_unit_id, home_background_id, emblem_id, tutorial_status,
                tutorial_end_at, push_flag, ban_flag, create_store_type, last_login, created_at, crystal_free,
                crystal_payment, stamina_max, stamina_add, stamina_recover_end_time)
            VALUES ($hash, $view, $relation, '', '', $gold, 0, 0, $home1, 0, $friend, $bg, 0, $tutorial, '', 0, 0,
                $store, $login, $created, $free, $paid, $stamina, 0, $recover)
            RETURNING user_id
            """,
            ("$hash", installHash), ("$view", FreeViewUserId(transaction)), ("$relation", FreeRelationId(transaction)),
            ("$gold", InitialPlayer.Gold), ("$home1", SampleGameIds.UnitRei), ("$friend", SampleGameIds.UnitRei),
            ("$bg", SampleGameIds.HomeBackground), ("$tutorial", InitialPlayer.TutorialStatus), ("$store", storeType),
            ("$login", JapanTime(now)), ("$created", seconds), ("$free", InitialPlayer.FreeCrystals),
            ("$paid", InitialPlayer.PaidCrystals), ("$stamina", InitialPlayer.StaminaMax), ("$recover", seconds));
        // The scalar is a boxed long, which must be unboxed as long before it is narrowed; a
        // direct cast to int would throw.
        return (int)(long)insert.ExecuteScalar()!;
    }

    /// <summary>
    /// Here now is in Unix seconds, the unit of the obtained_time columns. The players row must
    /// already exist.
    /// </summary>
    private static void InsertStarterRows(SqliteTransaction transaction, int userId, long now)
    {
        foreach (var unitId in SampleGameIds.StarterUnits)
        {
            Execute(transaction, """
                INSERT INTO player_units (user_id, unit_id, rarity, lv, max_lv, exp, obtained_time, avatar_rarity)
                VALUES ($u, $unit, $rarity, $lv, $max, 0, $t, $rarity)
                """, ("$u", userId), ("$unit", unitId), ("$rarity", InitialPlayer.UnitRarity),
                ("$lv", InitialPlayer.UnitLevel), ("$max", InitialPlayer.UnitMaxLevel), ("$t", now));
        }

        // Maps each weapon id to the user_weapon_id its row was given, since equipment refers to
        // the player's own copy. If a weapon id is listed twice, both rows are inserted and the
        // map keeps the later one.
        var weaponIds = new Dictionary<int, long>();
        foreach (var weaponId in SampleGameIds.StarterWeapons)
        {
            using var insert = Command(transaction, """
                INSERT INTO player_weapons (user_id, weapon_id, lock_flag, obtained_time) VALUES ($u, $w, 0, $t)
                RETURNING user_weapon_id
                """, ("$u", userId), ("$w", weaponId), ("$t", now));
            weaponIds[weaponId] = (long)insert.ExecuteScalar()!;
        }
        // Must follow the weapon inserts. A weapon named here but absent from StarterWeapons makes
        // the dictionary lookup throw.
        foreach (var (unitId, weaponId) in InitialPlayer.Equipment)
        {
            Execute(transaction, "INSERT INTO player_unit_weapons (user_id, unit_id, user_weapon_id) VALUES ($u, $unit, $w)",
                ("$u", userId), ("$unit", unitId), ("$w", weaponIds[weaponId]));
        }

        foreach (var (itemId, amount) in InitialPlayer.Items)
        {
            Execute(transaction, "INSERT INTO player_items (user_id, item_id, amount) VALUES ($u, $i, $a)",
                ("$u", userId), ("$i", itemId), ("$a", amount));
        }

        foreach (var recipeId in InitialPlayer.Recipes)
        {
            Execute(transaction, "INSERT INTO player_recipes (user_id, recipe_id, obtained_time) VALUES ($u, $r, $t)",
                ("$u", userId), ("$r", recipeId), ("$t", now));
        }

        // Entries pair up by index, main[0] with sub[0] and so on; both need at least three
        // elements.
        foreach (var (deckNo, main, sub) in InitialPlayer.Decks)
        {
            Execute(transaction, """
                INSERT INTO player_decks (user_id, deck_no, unit_id_1, sub_unit_id_1, unit_id_2, sub_unit_id_2,
                    unit_id_3, sub_unit_id_3, name)
                VALUES ($u, $d, $m1, $s1, $m2, $s2, $m3, $s3, '')
                """, ("$u", userId), ("$d", deckNo), ("$m1", main[0]), ("$s1", sub[0]), ("$m2", main[1]),
                ("$s2", sub[1]), ("$m3", main[2]), ("$s3", sub[2]));
        }

        // Records ownership of the same background that InsertPlayer sets as the home background.
        Execute(transaction, "INSERT INTO player_backgrounds (user_id, background_id, obtained_time) VALUES ($u, $b, $t)",
            ("$u", userId), ("$b", SampleGameIds.HomeBackground), ("$t", now));
        Execute(transaction, "INSERT INTO player_emblems (user_id, emblem_id, obtained_time) VALUES ($u, $e, $t)",
            ("$u", userId), ("$e", SampleGameIds.Emblem), ("$t", now));
    }

    private static int FreeViewUserId(SqliteTransaction transaction)
    {
        while (true)
        {
            // The upper bound is exclusive, so the id always has nine digits, 100000000 to
            // 999999999.
            var candidate = RandomNumberGenerator.GetInt32(100_000_000, 1_000_000_000);
            using var taken = Command(transaction, "SELECT 1 FROM players WHERE view_user_id = $v", ("$v", candidate));
            // No row means the id is free. It stays so until the insert because both run in the
            // same transaction.
            if (taken.ExecuteScalar() == null) return candidate;
        }
    }

    private static string FreeRelationId(SqliteTransaction transaction)
    {
        while (true)
        {
            // Ten characters out of 32 give 2^50 possible ids, so a repeat is rare. It is still
            // checked, because TakeOver finds the account by this id alone and reads just one
            // match.
            var candidate = RandomNumberGenerator.GetString(RelationIdAlphabet, 10);
            using var taken = Command(transaction, "SELECT 1 FROM players WHERE acount_relation_id = $r", ("$r", candidate));
            if (taken.ExecuteScalar() == null) return candidate;
        }
    }
}
