using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The player's decks and the units they may hold, and the unit lent to friends.</summary>
public sealed partial class DeckStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>Writes the six slots and the name of a deck, adding the deck when the player had none of that number.</summary>
    public TUserDeck SaveDeck(int userId, TUserDeck deck) =>
        InTransaction(transaction =>
        {
            Execute(transaction, """
                INSERT INTO player_decks (user_id, deck_no, unit_id_1, sub_unit_id_1, unit_id_2, sub_unit_id_2, unit_id_3, sub_unit_id_3, name)
                VALUES ($u, $d, $m1, $s1, $m2, $s2, $m3, $s3, $n)
                ON CONFLICT (user_id, deck_no) DO UPDATE SET unit_id_1 = $m1, sub_unit_id_1 = $s1, unit_id_2 = $m2,
                    sub_unit_id_2 = $s2, unit_id_3 = $m3, sub_unit_id_3 = $s3, name = $n
                """, ("$u", userId), ("$d", deck.DeckNo), ("$m1", deck.UnitId1), ("$s1", deck.SubUnitId1), ("$m2", deck.UnitId2),
                ("$s2", deck.SubUnitId2), ("$m3", deck.UnitId3), ("$s3", deck.SubUnitId3), ("$n", deck.Name));
            return deck.Clone();
        });

    /// <summary>The player's unit ids.</summary>
    public HashSet<int> OwnedUnitIds(int userId) =>
        InTransaction(transaction =>
        {
            var ids = new HashSet<int>();
            using var read = Command(transaction, "SELECT unit_id FROM player_units WHERE user_id = $u", ("$u", userId));
            using var r = read.ExecuteReader();
            while (r.Read()) ids.Add(r.GetInt32(0));
            return ids;
        });

    /// <summary>The support unit another player lends, or null when there is no such player.</summary>
    public int? FindFriendUnitId(int userId) =>
        InTransaction(transaction =>
        {
            using var read = Command(transaction, "SELECT friend_unit_id FROM players WHERE user_id = $u", ("$u", userId));
            return read.ExecuteScalar() is { } value ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) : (int?)null;
        });
}
