/*
 * Runs dispatches over three tables: player_zoqs holds the offers, player_zoq_slots says which
 * offer sits in which slot, and player_zoq_days counts the day's starts. RefreshZoqs creates slots
 * and offers, StartZoq turns an offer from Can to Ing and puts it in a slot, and ClearZoq pays out
 * and completes it, while StopZoq opens it again. ForceClearZoq just marks a dispatch as finished
 * early; ClearZoq must still collect it. The offer's state and its slot row have to change in the
 * same transaction. The SQL texts write 0 and 1 where the code uses ZoqRules.Can and ZoqRules.Ing,
 * so these must stay in step.
 */
using Microsoft.Data.Sqlite;
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>Dispatches: offers, the slots that run them, and what they bring back.</summary>
public sealed partial class ZoqStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>Every offer and slot after the day's refresh: one open offer per dispatch within its period.</summary>
    public ZoqOutcome ZoqList(int userId, MasterTables master, DateTimeOffset now) => InTransaction(t =>
    {
        // The refresh has to come first, since it creates the rows that ZoqState then reads.
        RefreshZoqs(t, userId, master, now);
        return ZoqState(t, userId, now, changed: null);
    });

    /// <summary>Sends two owned units, neither away already, on an open offer in the first free usable slot.</summary>
    public ZoqOutcome StartZoq(int userId, MasterTables master, int userZoqId, int unitId, int subUnitId, DateTimeOffset now) => InTransaction(t =>
    {
        // Withdraws offers whose period is over and makes sure the slot rows exist before the
        // offer is looked up.
        RefreshZoqs(t, userId, master, now);
        if (FindZoq(t, userId, userZoqId) is not { } offer) return ZoqOutcome.Refused($"offer {userZoqId} is not the player's");
        if (offer.State != ZoqRules.Can) return ZoqOutcome.Refused($"offer {userZoqId} is not open");
        // Unit 0 stands for no unit in the offer rows, so it cannot be sent.
        if (unitId == 0 || subUnitId == 0 || unitId == subUnitId) return ZoqOutcome.Refused("a dispatch needs two different units");
        foreach (var unit in new[] { unitId, subUnitId })
        {
            if (!ProfileStore.Owns(t, "player_units", "unit_id", userId, unit)) return ZoqOutcome.Refused($"unit {unit} is not owned");
            if (UnitsAway(t, userId).Contains(unit)) return ZoqOutcome.Refused($"unit {unit} is away on a dispatch");
        }
        // The refresh walks the master rows, so an open offer whose row is no longer in the master
        // is not withdrawn there; this check refuses it.
        if (master.Of(Zarne.Master.Zoq.Table).Get(offer.ZoqId) is not { } row || !ZoqRules.IsOffered(row, GameTime(now)))
            return ZoqOutcome.Refused($"dispatch {offer.ZoqId} is not offered now");
        // The limit counts starts, not collections, and the day comes from the game's clock.
        var (day, count) = Today(t, userId, now);
        if (count >= ZoqRules.MaxPerDay) return ZoqOutcome.Refused($"the day's {ZoqRules.MaxPerDay} dispatches are done");
        var slot = FreeSlot(t, userId, now);
        // NoFreeSlot lets the caller tell a full house from the other refusals, which carry a text
        // alone.
        if (slot is null) return new ZoqOutcome { NoFreeSlot = true, Refusal = "no usable slot is free" };
        // The subscription flag is left as the refresh just set it, which fixes the pass this
        // dispatch runs under until it ends.
        Execute(t, "UPDATE player_zoqs SET state = $s, unit_id = $a, sub_unit_id = $b, start_time = $t, is_force_clear = 0 WHERE user_zoq_id = $z",
            ("$s", ZoqRules.Ing), ("$a", unitId), ("$b", subUnitId), ("$t", now.ToUnixTimeSeconds()), ("$z", userZoqId));
        // An update is enough because the refresh has inserted a row for every slot index.
        Execute(t, "UPDATE player_zoq_slots SET user_zoq_id = $z WHERE user_id = $u AND idx = $i", ("$z", userZoqId), ("$u", userId), ("$i", slot.Value));
        // The table keeps one row per player, overwritten when the day changes: after 2 starts
        // today the count becomes 3, and after any number yesterday Today gives 0, so it becomes
        // 1.
        Execute(t, "INSERT INTO player_zoq_days (user_id, day, count) VALUES ($u, $d, 1) ON CONFLICT (user_id) DO UPDATE SET day = excluded.day, count = $c",
            ("$u", userId), ("$d", day), ("$c", count + 1));
        return ZoqState(t, userId, now, changed: [userZoqId]);
    });

    private const int ItemResourceType = (int)Zarne.Player.Models.ResourceType.Item;

    /// <summary>Collects an ended dispatch: its rewards (doubled on a great success, items by a running drop campaign), the units' experience, a free
    /// slot.</summary>
    public ZoqOutcome ClearZoq(int userId, MasterTables master, int userZoqId, Random random, DateTimeOffset now) => InTransaction(t =>
    {
        if (FindZoq(t, userId, userZoqId) is not { } offer || offer.State != ZoqRules.Ing) return ZoqOutcome.Refused($"offer {userZoqId} is not under way");
        // The end is in Unix seconds, and the duration follows the flag stored on the offer, not
        // the pass running now.
        var end = offer.StartTime + ZoqRules.Duration(master, offer.ZoqId, offer.SubscriptionFlag);
        // A dispatch finished with crystals skips the clock; otherwise it can be collected from
        // the very second it ends.
        if (offer.IsForceClear != 1 && now.ToUnixTimeSeconds() < end) return ZoqOutcome.Refused($"offer {userZoqId} ends at {end}");
        // Next(100) gives 0 to 99, so the comparison holds for exactly that percentage of rolls.
        // One roll counts for the whole dispatch.
        var outcome = new ZoqOutcome { GreatSuccess = random.Next(100) < ZoqRules.GreatSuccessPercent };
        var grant = new ResourceGrant(t, userId, master, now);
        // The campaign is looked up by the wall clock at UTC+9, where 15:00 UTC is already
        // midnight of the next day.
        var itemRate = ZoqRules.ItemCampaignRate(master, now.ToOffset(TimeSpan.FromHours(9)).DateTime);
        // The fixed order settles both the sequence of the random draws and the order of the
        // rewards shown.
        foreach (var reward in master.Of(ZoqReward.Table).Gets(offer.ZoqId).OrderBy(r => r.order))
        {
            // The upper bound of Next is exclusive, hence the + 1: a range of 2 to 4 gives 2, 3 or
            // 4, and 4, 6 or 8 on a great success.
            var amount = random.Next(reward.amount_min, reward.amount_max + 1) * (outcome.GreatSuccess ? 2 : 1);
            // The drop campaign multiplies the items, rounded down, never below what the dispatch gives without it.
            if (reward.resource_type == ItemResourceType) amount = Math.Max(amount, (int)(amount * itemRate));
            grant.Give(reward.resource_type, reward.resource_id, amount);
            outcome.Rewards.Add((reward.resource_type, reward.resource_id, amount));
        }
        // A dispatch without a master row gives no experience instead of failing.
        var exp = master.Of(Zarne.Master.Zoq.Table).Get(offer.ZoqId)?.unit_exp ?? 0;
        // Both units get the full amount, not a share, and their level stays as it is.
        Execute(t, "UPDATE player_units SET exp = exp + $e WHERE user_id = $u AND unit_id IN ($a, $b)", ("$e", exp), ("$u", userId), ("$a", offer.UnitId),
            ("$b", offer.SubUnitId));
        Execute(t, "UPDATE player_zoqs SET state = $s WHERE user_zoq_id = $z", ("$s", ZoqRules.Complete), ("$z", userZoqId));
        // Emptying the slot goes with completing the offer: a slot still naming it would count as
        // taken.
        Execute(t, "UPDATE player_zoq_slots SET user_zoq_id = 0 WHERE user_id = $u AND user_zoq_id = $z", ("$u", userId), ("$z", userZoqId));
        var result = grant.Result();
        // Read after the update above, so the rows sent back hold the new exp.
        using (var units = Command(t, "SELECT unit_id, rarity, lv, max_lv, exp, obtained_time, avatar_rarity FROM player_units WHERE user_id = $u AND " +
            "unit_id IN ($a, $b)",
                   ("$u", userId), ("$a", offer.UnitId), ("$b", offer.SubUnitId)))
        using (var r = units.ExecuteReader())
        {
            while (r.Read())
            {
                result.TUserUnitList.Add(new TUserUnit
                {
                    UserId = userId, UnitId = r.GetInt32(0), Rarity = r.GetInt32(1), Lv = r.GetInt32(2), MaxLv = r.GetInt32(3), Exp = r.GetInt32(4),
                    ObtainedTime = r.GetInt32(5), AvatarRarity = r.GetInt32(6),
                });
            }
        }
        // ZoqState builds a fresh outcome from the tables, so the rewards, the great success and
        // the grant's result have to be carried over to it.
        var state = ZoqState(t, userId, now, changed: [userZoqId]);
        state.Rewards.AddRange(outcome.Rewards);
        state.GreatSuccess = outcome.GreatSuccess;
        state.Result = result;
        return state;
    });

    /// <summary>Finishes a running dispatch at once for its price in crystals, free ones first; too few is refused.</summary>
    public ZoqOutcome ForceClearZoq(int userId, MasterTables master, int userZoqId, DateTimeOffset now) => InTransaction(t =>
    {
        if (FindZoq(t, userId, userZoqId) is not { } offer || offer.State != ZoqRules.Ing) return ZoqOutcome.Refused($"offer {userZoqId} is not under way");
        // Keeps the player from paying twice for the same dispatch.
        if (offer.IsForceClear == 1) return ZoqOutcome.Refused($"offer {userZoqId} is already finished");
        // The seconds left turn zero or negative once the dispatch has run its time;
        // ForceClearPrice gets them as they are.
        var left = (int)(offer.StartTime + ZoqRules.Duration(master, offer.ZoqId, offer.SubscriptionFlag) - now.ToUnixTimeSeconds());
        var price = ZoqRules.ForceClearPrice(left);
        var account = AccountStore.LoadAccount(t, userId)!;
        var free = account.Crystal.AmountFree;
        var paid = account.Crystal.AmountPayment;
        if (free + paid < price) return ZoqOutcome.Refused($"finishing early costs {price} crystals, the player holds {free + paid}");
        // With 30 free and 50 paid crystals, a price of 40 takes the 30 free ones and 10 paid
        // ones.
        var fromFree = Math.Min(free, price);
        Execute(t, "UPDATE players SET crystal_free = crystal_free - $f, crystal_payment = crystal_payment - $p WHERE user_id = $u",
            ("$f", fromFree), ("$p", price - fromFree), ("$u", userId));
        // The state stays Ing, so the slot remains taken and the units away until ClearZoq
        // collects.
        Execute(t, "UPDATE player_zoqs SET is_force_clear = 1 WHERE user_zoq_id = $z", ("$z", userZoqId));
        var state = ZoqState(t, userId, now, changed: [userZoqId]);
        // Loaded again because the account read above still shows the balance before payment.
        state.Crystal = AccountStore.LoadAccount(t, userId)!.Crystal;
        return state;
    });

    /// <summary>Calls a running dispatch back without a result: the offer is open again and its slot free.</summary>
    public ZoqOutcome StopZoq(int userId, int userZoqId, DateTimeOffset now) => InTransaction(t =>
    {
        if (FindZoq(t, userId, userZoqId) is not { } offer || offer.State != ZoqRules.Ing) return ZoqOutcome.Refused($"offer {userZoqId} is not under way");
        // A finish already paid for cannot be thrown away by calling the units back.
        if (offer.IsForceClear == 1) return ZoqOutcome.Refused($"offer {userZoqId} is finished and waits to be collected");
        // Leaving state Ing is what brings the units home, as UnitsAway looks at running offers.
        // The day's count is not lowered, so the start stays used up.
        Execute(t, "UPDATE player_zoqs SET state = $s, unit_id = 0, sub_unit_id = 0, start_time = 0 WHERE user_zoq_id = $z", ("$s", ZoqRules.Can), ("$z",
            userZoqId));
        Execute(t, "UPDATE player_zoq_slots SET user_zoq_id = 0 WHERE user_id = $u AND user_zoq_id = $z", ("$u", userId), ("$z", userZoqId));
        return ZoqState(t, userId, now, changed: [userZoqId]);
    });

    /// <summary>The units away on a dispatch, which no deck may send out.</summary>
    public IReadOnlySet<int> UnitsAwayOnDispatch(int userId) => InTransaction(transaction => UnitsAway(transaction, userId));

    /// <summary>
    /// Gives the open and running offers, with completed and withdrawn ones left out, and the slots
    /// in index order.
    /// </summary>
    internal static (List<TUserZoq> Offers, List<TUserZoqPlaying> Slots) LoadZoqs(SqliteTransaction t, int userId, DateTimeOffset now)
    {
        var offers = new List<TUserZoq>();
        Read(t, "SELECT user_zoq_id, zoq_id, state, unit_id, sub_unit_id, start_time, is_force_clear, subscription_flag FROM player_zoqs WHERE user_id = $u " +
            "AND state IN (0, 1) ORDER BY user_zoq_id",
            userId, r => offers.Add(ZoqRow(r)));
        var slots = new List<TUserZoqPlaying>();
        Read(t, "SELECT idx, user_zoq_id FROM player_zoq_slots WHERE user_id = $u ORDER BY idx", userId,
            r => slots.Add(new TUserZoqPlaying { Idx = r.GetInt32(0), UserZoqId = r.GetInt32(1) }));
        // The lock is not stored but worked out on each load, so a cleared quest or a pass that
        // has run out shows at once.
        foreach (var slot in slots) slot.IsLock = SlotLocked(t, userId, slot.Idx, now) ? 1 : 0;
        return (offers, slots);
    }

    /// <summary>
    /// Columns are read by position, so the SELECT lists in LoadZoqs and FindZoq must keep this
    /// order.
    /// </summary>
    private static TUserZoq ZoqRow(SqliteDataReader r) => new()
    {
        UserZoqId = r.GetInt32(0), ZoqId = r.GetInt32(1), State = r.GetInt32(2), UnitId = r.GetInt32(3), SubUnitId = r.GetInt32(4),
        StartTime = r.GetInt32(5), IsForceClear = r.GetInt32(6), SubscriptionFlag = r.GetInt32(7),
    };

    /// <summary>
    /// Finds an offer in any state, but only among the player's own, so another player's id gives
    /// null.
    /// </summary>
    private static TUserZoq? FindZoq(SqliteTransaction t, int userId, int userZoqId)
    {
        using var command = Command(t, "SELECT user_zoq_id, zoq_id, state, unit_id, sub_unit_id, start_time, is_force_clear, subscription_flag FROM " +
            "player_zoqs WHERE user_id = $u AND user_zoq_id = $z",
            ("$u", userId), ("$z", userZoqId));
        using var r = command.ExecuteReader();
        return r.Read() ? ZoqRow(r) : null;
    }

    private static HashSet<int> UnitsAway(SqliteTransaction t, int userId)
    {
        var away = new HashSet<int>();
        Read(t, "SELECT unit_id, sub_unit_id FROM player_zoqs WHERE user_id = $u AND state = 1", userId, r =>
        {
            away.Add(r.GetInt32(0));
            away.Add(r.GetInt32(1));
        });
        // A 0 in a unit column means no unit, and must not pass for one that is away.
        away.Remove(0);
        return away;
    }

    /// <summary>
    /// A stored row from another day counts as 0 without being rewritten; StartZoq replaces it at
    /// the next start.
    /// </summary>
    private static (string Day, int Count) Today(SqliteTransaction t, int userId, DateTimeOffset now)
    {
        var day = GameTime(now).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        using var command = Command(t, "SELECT day, count FROM player_zoq_days WHERE user_id = $u", ("$u", userId));
        using var r = command.ExecuteReader();
        return r.Read() && r.GetString(0) == day ? (day, r.GetInt32(1)) : (day, 0);
    }

    /// <summary>
    /// Takes the lowest usable index. A slot is free when its row holds 0, and null means that none
    /// is usable and free.
    /// </summary>
    private static int? FreeSlot(SqliteTransaction t, int userId, DateTimeOffset now)
    {
        var held = new Dictionary<int, int>();
        Read(t, "SELECT idx, user_zoq_id FROM player_zoq_slots WHERE user_id = $u", userId, r => held[r.GetInt32(0)] = r.GetInt32(1));
        for (var idx = 1; idx <= ZoqRules.SlotCount; idx++)
            if (!SlotLocked(t, userId, idx, now) && held.GetValueOrDefault(idx) == 0) return idx;
        return null;
    }

    /// <summary>
    /// The first slot is open to everybody, the second after its quest is cleared, the pass slot
    /// while a pass runs, and any other index is locked. A lock stops new starts; a dispatch
    /// already in the slot can still be collected.
    /// </summary>
    private static bool SlotLocked(SqliteTransaction t, int userId, int idx, DateTimeOffset now) => idx switch
    {
        1 => false,
        2 => !QuestCleared(t, userId, ZoqRules.SecondSlotQuestId),
        ZoqRules.PassSlot => SubscriptionStore.RunningPass(t, userId, now) == 0,
        _ => true,
    };

    /// <summary>
    /// A quest never played has no row, so the scalar is null and the quest counts as not cleared.
    /// </summary>
    private static bool QuestCleared(SqliteTransaction t, int userId, int questId)
    {
        using var command = Command(t, "SELECT clear_count FROM player_quests WHERE user_id = $u AND quest_id = $q", ("$u", userId), ("$q", questId));
        return command.ExecuteScalar() is long n && n > 0;
    }

    /// <summary>
    /// Brings slots and offers in line with the master tables and the clock; running it again at
    /// the same moment changes nothing further.
    /// </summary>
    private static void RefreshZoqs(SqliteTransaction t, int userId, MasterTables master, DateTimeOffset now)
    {
        for (var idx = 1; idx <= ZoqRules.SlotCount; idx++)
            Execute(t, "INSERT OR IGNORE INTO player_zoq_slots (user_id, idx, user_zoq_id) VALUES ($u, $i, 0)", ("$u", userId), ("$i", idx));
        var game = GameTime(now);
        var open = new Dictionary<int, int>();
        Read(t, "SELECT zoq_id, state FROM player_zoqs WHERE user_id = $u AND state IN (0, 1)", userId, r => open[r.GetInt32(0)] = r.GetInt32(1));
        foreach (var row in master.Of(Zarne.Master.Zoq.Table).Map.Values)
        {
            var offered = ZoqRules.IsOffered(row, game);
            // The default of -1 matters: a plain 0 would make a dispatch without an offer look
            // like an open one. A running dispatch is left alone even when its period is over.
            if (!offered && open.GetValueOrDefault(row.zoq_id, -1) == ZoqRules.Can)
            {
                Execute(t, "UPDATE player_zoqs SET state = $s WHERE user_id = $u AND zoq_id = $z AND state = 0", ("$s", ZoqRules.Deleted), ("$u", userId),
                    ("$z", row.zoq_id));
            }

            // Completed and withdrawn offers are not in the dictionary, so a collected dispatch
            // gets a new offer at the next refresh, while an open or running one blocks a second.
            if (offered && !open.ContainsKey(row.zoq_id))
            {
                Execute(t, "INSERT INTO player_zoqs (user_id, zoq_id, state, unit_id, sub_unit_id, start_time, is_force_clear, subscription_flag) VALUES " +
                    "($u, $z, 0, 0, 0, 0, 0, 0)",
                    ("$u", userId), ("$z", row.zoq_id));
            }
        }
        // An open offer is made under the pass running now; one under way keeps the pass it was started under.
        Execute(t, "UPDATE player_zoqs SET subscription_flag = $p WHERE user_id = $u AND state = 0", ("$p", SubscriptionStore.RunningPass(t, userId, now)),
            ("$u", userId));
    }

    /// <summary>
    /// Called after the writes, so it reports the new state. Null for changed lists the open and
    /// running offers; otherwise the named ones are given.
    /// </summary>
    private static ZoqOutcome ZoqState(SqliteTransaction t, int userId, DateTimeOffset now, IReadOnlyCollection<int>? changed)
    {
        var outcome = new ZoqOutcome();
        var (offers, slots) = LoadZoqs(t, userId, now);
        if (changed is null)
        {
            outcome.Offers.AddRange(offers);
        }
        else
        {
            foreach (var id in changed)
            {
                // Looked up one by one, because an offer just completed is no longer in the list
                // from LoadZoqs.
                if (FindZoq(t, userId, id) is { } offer) outcome.Offers.Add(offer);
            }
        }
        outcome.Slots.AddRange(slots);
        outcome.TodayCount = Today(t, userId, now).Count;
        return outcome;
    }
}
