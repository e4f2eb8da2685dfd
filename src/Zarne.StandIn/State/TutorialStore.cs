/*
 * Moves a player through the tutorial by the number in players.tutorial_status, and records which
 * explanations have been read. Registering the name, clearing the opening scenario and drawing the
 * lottery follow one pattern in a single transaction: read the status, refuse unless it is the one
 * the step starts from, then write the next, so a step called early or twice is refused. The move
 * the client reports itself is judged by TutorialRules instead. EndTutorialAtOnce skips the path
 * and writes the finished state inside a transaction its caller owns.
 */
using Microsoft.Data.Sqlite;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The tutorial's progress, its draw, the how-to-play pages and the tips seen.</summary>
public sealed partial class TutorialStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>The player's tutorial status, or null for no such player.</summary>
    public int? TutorialStatus(int userId) => InTransaction(transaction => Status(transaction, userId));

    /// <summary>The first name, given once in the user entry; the tutorial goes on to the opening scenario.</summary>
    public TutorialOutcome RegisterTutorialName(int userId, string name) => InTransaction(transaction =>
    {
        // The pattern matches null as well, so an unknown player is refused here and the code
        // below can count on a player row.
        if (Status(transaction, userId) is not TutorialRules.UserEntry and var status)
            return TutorialOutcome.Refused($"the name is registered in the user entry, not at status {status}");
        // Name and status change in one statement, so a second registration finds Adv1 and is
        // refused.
        Execute(transaction, "UPDATE players SET name = $n, tutorial_status = $s WHERE user_id = $u",
            ("$n", name), ("$s", TutorialRules.Adv1), ("$u", userId));
        return TutorialOutcome.Done(AccountStore.LoadAccount(transaction, userId)!.User);
    });

    /// <summary>Whether the opening scenario may start now.</summary>
    public string? TutorialAdvStartRefusal(int userId) => InTransaction(transaction =>
        Status(transaction, userId) is TutorialRules.Adv1 ? null : $"the opening scenario plays at status {TutorialRules.Adv1}");

    /// <summary>The opening scenario has been played: on to the tutorial quest.</summary>
    public TutorialOutcome ClearTutorialAdv(int userId) => InTransaction(transaction =>
    {
        // A missing player and a second clear both end here, the latter because the first clear
        // moved the status to Quest1.
        if (Status(transaction, userId) is not TutorialRules.Adv1 and var status)
            return TutorialOutcome.Refused($"the opening scenario is cleared at status {TutorialRules.Adv1}, not {status}");
        return TutorialOutcome.Done(SetStatus(transaction, userId, TutorialRules.Quest1));
    });

    /// <summary>The one move the client reports itself: to the lottery, after a skip or the tutorial quest.</summary>
    public TutorialOutcome UpdateTutorialProgress(int userId, int status) => InTransaction(transaction =>
    {
        // A missing player is judged as status 0, so the answer comes from ProgressRefusal and not
        // from a null check.
        var from = Status(transaction, userId) ?? 0;
        if (TutorialRules.ProgressRefusal(from, status) is { } why) return TutorialOutcome.Refused(why);
        return TutorialOutcome.Done(SetStatus(transaction, userId, status));
    });

    /// <summary>
    /// The tutorial lottery's draw, once, at its status: the prize unit (or its replacement items when it is
    /// owned already), and the tutorial ends.
    /// </summary>
    public TutorialDraw DrawTutorialGacha(int userId, int unitId, int rarity, IReadOnlyList<(int ItemId, int Amount)> replacements, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            // A finished draw leaves the status at End, so a second one stops here before any unit
            // or item is given.
            if (Status(transaction, userId) is not TutorialRules.Gacha and var status)
                return TutorialDraw.Refused($"the tutorial lottery is drawn at status {TutorialRules.Gacha}, not {status}");
            var seconds = now.ToUnixTimeSeconds();
            // Ownership has to be read before the insert below, which would make the new unit look
            // owned already.
            var replaced = ProfileStore.Owns(transaction, "player_units", "unit_id", userId, unitId);
            var changedItems = new List<int>();
            if (replaced)
            {
                foreach (var (itemId, amount) in replacements)
                {
                    // The amount is added to the stock: a player holding 3 who gets 2 ends at 5,
                    // and one without a row starts at 2.
                    Execute(transaction, """
                        INSERT INTO player_items (user_id, item_id, amount) VALUES ($u, $i, $a)
                        ON CONFLICT (user_id, item_id) DO UPDATE SET amount = amount + excluded.amount
                        """, ("$u", userId), ("$i", itemId), ("$a", amount));
                    changedItems.Add(itemId);
                }
            }
            else
            {
                // A new unit starts without exp and in the look of its own rarity. The TUserUnit
                // built further down repeats these values instead of reading them back, so the two
                // must change together.
                Execute(transaction, """
                    INSERT INTO player_units (user_id, unit_id, rarity, lv, max_lv, exp, obtained_time, avatar_rarity)
                    VALUES ($u, $unit, $rarity, $lv, $max, 0, $t, $rarity)
                    """, ("$u", userId), ("$unit", unitId), ("$rarity", rarity), ("$lv", InitialPlayer.UnitLevel),
                    ("$max", InitialPlayer.UnitMaxLevel), ("$t", seconds));
            }
            Execute(transaction, "UPDATE players SET tutorial_status = $s, tutorial_end_at = $e WHERE user_id = $u",
                ("$s", TutorialRules.End), ("$e", JapanTime(now)), ("$u", userId));
            // Loaded after the update, so the user handed back already stands at End.
            var state = AccountStore.LoadAccount(transaction, userId)!;
            var items = new List<TUserItem>();
            // Totals are read once all replacements are written, one row per item: with 1 held,
            // replacements of 2 and 3 of the same item give a single entry of 6.
            foreach (var itemId in changedItems.Distinct())
            {
                using var read = Command(transaction, "SELECT amount FROM player_items WHERE user_id = $u AND item_id = $i", ("$u", userId), ("$i", itemId));
                items.Add(new TUserItem { ItemId = itemId, Amount = Convert.ToInt32(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) });
            }
            TUserUnit? unit = replaced ? null : new TUserUnit
            {
                UnitId = unitId, Rarity = rarity, Lv = InitialPlayer.UnitLevel, MaxLv = InitialPlayer.UnitMaxLevel,
                ObtainedTime = (int)seconds, AvatarRarity = rarity,
            };
            return new TutorialDraw(null, state.User, state.Crystal, unit, items, replaced);
        });

    /// <summary>Marks a how-to-play explanation read and gives back every one the player has read.</summary>
    public IReadOnlyList<TUserTutorialHowToPlay> SaveHowToPlay(int userId, int tutorialType) => InTransaction(transaction =>
    {
        // Reading an explanation again adds no second row and is no error; the full list comes
        // back either way.
        Execute(transaction, "INSERT OR IGNORE INTO player_how_to_plays (user_id, tutorial_type) VALUES ($u, $t)", ("$u", userId), ("$t", tutorialType));
        return ReadHowToPlays(transaction, userId);
    });

    /// <summary>A developer's start: the tutorial behind the player and every explanation read, as for a returning player.</summary>
    internal static void EndTutorialAtOnce(SqliteTransaction transaction, int userId, DateTimeOffset now)
    {
        // The status is overwritten without looking at the present one, and nothing is committed
        // here: the caller's transaction decides whether these writes last.
        Execute(transaction, "UPDATE players SET tutorial_status = $s, tutorial_end_at = $e, name = $n WHERE user_id = $u",
            ("$s", TutorialRules.End), ("$e", JapanTime(now)), ("$n", InitialPlayer.DeveloperName), ("$u", userId));
        // Gold and items are added to what the player holds, so a repeated call grants them again,
        // unlike the ignored inserts below.
        Execute(transaction, "UPDATE players SET gold = gold + $g WHERE user_id = $u", ("$g", InitialPlayer.TutorialEndedGold), ("$u", userId));
        foreach (var (itemId, amount) in InitialPlayer.TutorialEndedItems)
        {
            Execute(transaction, """
                INSERT INTO player_items (user_id, item_id, amount) VALUES ($u, $i, $a)
                ON CONFLICT (user_id, item_id) DO UPDATE SET amount = amount + excluded.amount
                """, ("$u", userId), ("$i", itemId), ("$a", amount));
        }
        // Both ends are included, so the last type is marked read too.
        for (var type = TutorialRules.FirstHowToPlayType; type <= TutorialRules.LastHowToPlayType; type++)
            Execute(transaction, "INSERT OR IGNORE INTO player_how_to_plays (user_id, tutorial_type) VALUES ($u, $t)", ("$u", userId), ("$t", type));
        foreach (var tipsId in InitialPlayer.TutorialEndedTips)
            Execute(transaction, "INSERT OR IGNORE INTO player_tips (user_id, tips_id) VALUES ($u, $i)", ("$u", userId), ("$i", tipsId));
    }

    private static List<TUserTutorialHowToPlay> ReadHowToPlays(SqliteTransaction transaction, int userId)
    {
        var all = new List<TUserTutorialHowToPlay>();
        Read(transaction, "SELECT tutorial_type FROM player_how_to_plays WHERE user_id = $u ORDER BY tutorial_type", userId,
            r => all.Add(new TUserTutorialHowToPlay { TutorialType = r.GetInt32(0) }));
        return all;
    }

    /// <summary>
    /// SQLite hands integers back as long, hence the test for long before the cast to int; no row
    /// gives null, which the callers turn into a refusal or a default.
    /// </summary>
    private static int? Status(SqliteTransaction transaction, int userId)
    {
        using var read = Command(transaction, "SELECT tutorial_status FROM players WHERE user_id = $u", ("$u", userId));
        return read.ExecuteScalar() is long status ? (int)status : null;
    }

    /// <summary>
    /// Writes the status without checking the step, which is the caller's part, and reloads the
    /// user in the same transaction so the new status is in the answer.
    /// </summary>
    private static TUser SetStatus(SqliteTransaction transaction, int userId, int status)
    {
        Execute(transaction, "UPDATE players SET tutorial_status = $s WHERE user_id = $u", ("$s", status), ("$u", userId));
        return AccountStore.LoadAccount(transaction, userId)!.User;
    }
}
