/*
 * Raises the friendship of character pairs that took part together, in one transaction: unit pairs
 * become friendship pairs through FriendshipRules, which also works out the new level and exp from
 * what is stored.
 */
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

public sealed partial class UnitStore
{
    /// <summary>
    /// Adds <paramref name="exp"/> to the friendship of each pair of main and sub unit whose characters form
    /// one; gives the records changed. A pair named twice grows once.
    /// </summary>
    public List<TUserCharacterFriendly> GrowFriendships(int userId, FriendshipRules rules, IEnumerable<(int Main, int Sub)> members, int exp) =>
        InTransaction(transaction =>
        {
            var changed = new List<TUserCharacterFriendly>();
            // Without exp to give, the list comes back empty before anything is read.
            if (exp <= 0) return changed;
            // A pair with a 0 on either side is dropped, OfType drops the nulls of units that form
            // no friendship, and DistinctBy keeps one entry per friendly_id.
            foreach (var pair in members.Where(m => m.Main != 0 && m.Sub != 0).Select(m => rules.Pair(m.Main, m.Sub)).OfType<CharacterFriendly>()
                         .DistinctBy(p => p.friendly_id))
            {
                // Stays 0 for a pair without a row yet.
                int held = 0;
                using (var read = Command(transaction, "SELECT exp FROM player_friendlies WHERE user_id = $u AND friendly_id = $f", ("$u", userId), ("$f",
                    pair.friendly_id)))
                {
                    if (read.ExecuteScalar() is { } value) held = Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
                }

                // Null from the rules means nothing to write, so the pair is also left out of the
                // answer.
                if (rules.After(pair, held, exp) is not { } after) continue;
                Execute(transaction, """
                    INSERT INTO player_friendlies (user_id, friendly_id, lv, max_lv, exp) VALUES ($u, $f, $l, $m, $e)
                    ON CONFLICT (user_id, friendly_id) DO UPDATE SET lv = $l, max_lv = $m, exp = $e
                    """, ("$u", userId), ("$f", pair.friendly_id), ("$l", after.Lv), ("$m", after.MaxLv), ("$e", after.Exp));
                changed.Add(new TUserCharacterFriendly { FriendlyId = pair.friendly_id, Lv = after.Lv, MaxLv = after.MaxLv, Exp = after.Exp });
            }
            return changed;
        });
}
