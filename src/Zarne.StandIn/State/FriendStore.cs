/*
 * Keeps friendships and invitations in two tables and builds the profiles shown for them. A
 * friendship is a pair of mirrored rows, one per player, while an invitation is a single row
 * directed from sender to receiver. The reading methods go through Profiles, which completes one
 * shared SELECT with a tail that picks and orders the players. The changing methods run their
 * checks and writes in one transaction, so a decision and the rows it rests on belong together.
 */
using Microsoft.Data.Sqlite;
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>Friends, invitations both ways, and the players offered or found.</summary>
public sealed partial class FriendStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>
    /// Profiles reads these columns by position, so a column added or moved here must change there
    /// too. The LEFT JOIN keeps a player whose friend unit has no row in player_units, with rarity
    /// 0. The text stops after the joins so that a tail can go on with either JOIN or WHERE; $me is
    /// the viewer the last three flags relate to.
    /// </summary>
    private const string ProfileSelect = """
        SELECT p.user_id, p.name, p.comment, p.exp, p.last_login, p.friend_point, p.friend_unit_id, p.home_unit_id_1,
            COALESCE(u.rarity, 0), p.home_background_id, p.view_user_id, p.emblem_id,
            EXISTS (SELECT 1 FROM player_friend_invites WHERE from_user_id = $me AND to_user_id = p.user_id),
            EXISTS (SELECT 1 FROM player_friend_invites WHERE from_user_id = p.user_id AND to_user_id = $me),
            EXISTS (SELECT 1 FROM player_friends WHERE user_id = $me AND friend_user_id = p.user_id)
        FROM players p LEFT JOIN player_units u ON u.user_id = p.user_id AND u.unit_id = p.friend_unit_id
        """;

    /// <summary>The friends, the open invitations sent and the open invitations received, oldest first.</summary>
    public (List<UserProfile> Friends, List<UserProfile> Invites, List<UserProfile> Invited) ReadFriendTop(int userId, MasterTables master,
        DateTimeOffset now) =>
        InTransaction(transaction =>
        (
            Profiles(transaction, userId, master, now, "JOIN player_friends f ON f.friend_user_id = p.user_id WHERE f.user_id = $me ORDER BY f.rowid"),
            Profiles(transaction, userId, master, now, "JOIN player_friend_invites i ON i.to_user_id = p.user_id WHERE i.from_user_id = $me ORDER BY i.rowid"),
            Profiles(transaction, userId, master, now, "JOIN player_friend_invites i ON i.from_user_id = p.user_id WHERE i.to_user_id = $me ORDER BY i.rowid")
        ));

    /// <summary>
    /// Players with no relation to the player yet, latest login first, without the excluded ids;
    /// with <paramref name="friendsFirst"/> the friends come before them.
    /// </summary>
    public List<UserProfile> ReadFriendOffer(int userId, MasterTables master, DateTimeOffset now, IEnumerable<int> excluded, bool friendsFirst) =>
        InTransaction(transaction =>
        {
            // The excluded ids apply to the strangers only; friends put in front are not filtered
            // by them.
            var skip = excluded.ToHashSet();
            var offer = new List<UserProfile>();
            if (friendsFirst)
            {
                offer.AddRange(Profiles(transaction, userId, master, now,
                    "JOIN player_friends f ON f.friend_user_id = p.user_id WHERE f.user_id = $me ORDER BY p.last_login DESC, p.user_id DESC"));
            }
            // The query has no LIMIT because the excluded ids are dropped afterwards in memory.
            // The user id settles the order between equal login times.
            var strangers = Profiles(transaction, userId, master, now, """
                WHERE p.user_id <> $me
                    AND NOT EXISTS (SELECT 1 FROM player_friends WHERE user_id = $me AND friend_user_id = p.user_id)
                    AND NOT EXISTS (SELECT 1 FROM player_friend_invites WHERE (from_user_id = $me AND to_user_id = p.user_id)
                        OR (from_user_id = p.user_id AND to_user_id = $me))
                ORDER BY p.last_login DESC, p.user_id DESC
                """);
            // Filtering comes before Take, so an excluded player does not use up a place.
            // OfferCount limits the strangers alone; with friendsFirst the list can be longer by
            // the number of friends.
            offer.AddRange(strangers.Where(p => !skip.Contains(p.UserId)).Take(FriendRules.OfferCount));
            return offer;
        });

    /// <summary>The player with the public id as the searcher sees them; none for an unknown id or the searcher.</summary>
    public UserProfile? SearchFriend(int userId, MasterTables master, DateTimeOffset now, int viewUserId) =>
        InTransaction(transaction =>
        {
            // The search goes by view_user_id, while the comparison with the searcher below uses
            // the internal user_id.
            var found = Profiles(transaction, userId, master, now, "WHERE p.view_user_id = $v", ("$v", viewUserId));
            return found.Count == 1 && found[0].UserId != userId ? found[0] : null;
        });

    /// <summary>
    /// The first check that fails decides the outcome, so an existing relation is reported before a
    /// full list. An invitation already coming from the target gives OpponentInvited instead of a
    /// second, crossing row. Nothing is written until all checks have passed.
    /// </summary>
    public FriendOutcome InviteFriend(int userId, int targetId) => InTransaction(transaction =>
    {
        if (targetId == userId || !PlayerExists(transaction, targetId)) return FriendOutcome.NoSuchPlayer;
        if (AreFriends(transaction, userId, targetId)) return FriendOutcome.AlreadyFriends;
        if (HasInvite(transaction, userId, targetId)) return FriendOutcome.AlreadyInvited;
        if (HasInvite(transaction, targetId, userId)) return FriendOutcome.OpponentInvited;
        if (FriendCount(transaction, userId) >= FriendRules.FriendMax) return FriendOutcome.MyFriendLimit;
        if (FriendCount(transaction, targetId) >= FriendRules.FriendMax) return FriendOutcome.OpponentFriendLimit;
        Execute(transaction, "INSERT INTO player_friend_invites (from_user_id, to_user_id) VALUES ($f, $t)", ("$f", userId), ("$t", targetId));
        return FriendOutcome.Done;
    });

    /// <summary>Withdraws the player's invitation; one that was accepted meanwhile is reported as such.</summary>
    public FriendOutcome CancelFriendInvite(int userId, int targetId) => InTransaction(transaction =>
    {
        // Asked before the delete because accepting removes the invitation: without it, a late
        // cancel would look like a success. Withdrawing an invitation that does not exist still
        // gives Done.
        if (AreFriends(transaction, userId, targetId)) return FriendOutcome.CanceledButFriends;
        DeleteInvite(transaction, userId, targetId);
        return FriendOutcome.Done;
    });

    /// <summary>
    /// Here targetId is the sender and userId the one who accepts, so the invitation is looked up
    /// from target to user.
    /// </summary>
    public FriendOutcome AcceptFriendInvite(int userId, int targetId) => InTransaction(transaction =>
    {
        // Accepting a second time finds no invitation but an existing friendship and gives Done,
        // so a repeated request does no harm.
        if (!HasInvite(transaction, targetId, userId))
            return AreFriends(transaction, userId, targetId) ? FriendOutcome.Done : FriendOutcome.InvitationGone;
        // Both counts are checked again because either list may have filled since the invitation
        // was sent. A refusal here leaves the invitation open, to be accepted once there is room.
        if (FriendCount(transaction, userId) >= FriendRules.FriendMax) return FriendOutcome.MyFriendLimit;
        if (FriendCount(transaction, targetId) >= FriendRules.FriendMax) return FriendOutcome.OpponentFriendLimit;
        DeleteInvite(transaction, targetId, userId);
        // The opposite direction is cleared as well, so no open invitation remains between two
        // friends.
        DeleteInvite(transaction, userId, targetId);
        // Players 5 and 9 get the rows (5, 9) and (9, 5). AreFriends and FriendCount look only at
        // the user_id side, so both rows are needed for the friendship to count for both players.
        Execute(transaction, "INSERT OR IGNORE INTO player_friends (user_id, friend_user_id) VALUES ($a, $b), ($b, $a)", ("$a", userId), ("$b", targetId));
        return FriendOutcome.Done;
    });

    /// <summary>
    /// Deletes the row from target to user, the reverse of CancelFriendInvite; a missing row is no
    /// error.
    /// </summary>
    public void RefuseFriendInvite(int userId, int targetId) => InTransaction(transaction =>
    {
        DeleteInvite(transaction, targetId, userId);
        return 0;
    });

    /// <summary>
    /// Removes both mirrored rows; if one stayed, the other player would still list and count this
    /// friend.
    /// </summary>
    public void DeleteFriend(int userId, int targetId) => InTransaction(transaction =>
    {
        Execute(transaction, "DELETE FROM player_friends WHERE (user_id = $a AND friend_user_id = $b) OR (user_id = $b AND friend_user_id = $a)",
            ("$a", userId), ("$b", targetId));
        return 0;
    });

    /// <summary>
    /// The tail becomes part of the SQL text, so callers here pass fixed text and hand values over
    /// as parameters. It can use the aliases p and u and the parameter $me, and it alone sets the
    /// order of the result.
    /// </summary>
    private static List<UserProfile> Profiles(SqliteTransaction transaction, int me, MasterTables master, DateTimeOffset now, string tail,
        params (string Name, object? Value)[] parameters)
    {
        using var command = Command(transaction, ProfileSelect + "\n" + tail, [("$me", me), .. parameters]);
        using var r = command.ExecuteReader();
        // The level rows valid at the given time are picked once, before the loop, and serve every
        // profile.
        var levels = master.Of(UserLv.Table).Rows.Where(row => row.IsInPeriod(GameTime(now))).ToArray();
        var profiles = new List<UserProfile>();
        while (r.Read())
        {
            // The level is not stored but derived from the experience in column 3: with thresholds
            // 0, 100 and 300 for levels 1 to 3, 250 experience gives level 2.
            profiles.Add(new UserProfile
            {
                UserId = r.GetInt32(0), Name = r.GetString(1), Comment = r.GetString(2), Lv = LevelOf(levels, r.GetInt32(3)),
                LastLogin = r.GetString(4), FriendPoint = r.GetInt32(5), FriendUnitId = r.GetInt32(6), HomeUnitId1 = r.GetInt32(7),
                FriendUnitRarity = r.GetInt32(8), HomeBackgroundId = r.GetInt32(9), ViewUserId = r.GetInt32(10), EmblemId = r.GetInt32(11),
                IsInvite = r.GetBoolean(12), IsInvited = r.GetBoolean(13), IsFriend = r.GetBoolean(14),
            });
        }
        return profiles;
    }

    /// <summary>The highest level whose threshold the experience has reached; 1 without level rows.</summary>
    private static int LevelOf(UserLv[] levels, int exp) =>
        levels.Where(row => row.exp <= exp).Select(row => row.lv).DefaultIfEmpty(1).Max();

    /// <summary>
    /// Exists binds two values; this SQL does not name $b, so the 0 has no effect.
    /// </summary>
    private static bool PlayerExists(SqliteTransaction transaction, int userId) =>
        Exists(transaction, "SELECT 1 FROM players WHERE user_id = $a", userId, 0);

    /// <summary>
    /// One direction is enough, as friendship rows are written and deleted in pairs.
    /// </summary>
    private static bool AreFriends(SqliteTransaction transaction, int a, int b) =>
        Exists(transaction, "SELECT 1 FROM player_friends WHERE user_id = $a AND friend_user_id = $b", a, b);

    private static bool HasInvite(SqliteTransaction transaction, int from, int to) =>
        Exists(transaction, "SELECT 1 FROM player_friend_invites WHERE from_user_id = $a AND to_user_id = $b", from, to);

    /// <summary>
    /// The queries select the constant 1, so a null scalar can only mean that no row matched.
    /// </summary>
    private static bool Exists(SqliteTransaction transaction, string sql, int a, int b)
    {
        using var command = Command(transaction, sql, ("$a", a), ("$b", b));
        return command.ExecuteScalar() is not null;
    }

    /// <summary>
    /// Counts the player's own side of the pairs, so each friend counts once.
    /// </summary>
    private static int FriendCount(SqliteTransaction transaction, int userId)
    {
        using var command = Command(transaction, "SELECT COUNT(*) FROM player_friends WHERE user_id = $u", ("$u", userId));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void DeleteInvite(SqliteTransaction transaction, int from, int to) =>
        Execute(transaction, "DELETE FROM player_friend_invites WHERE from_user_id = $f AND to_user_id = $t", ("$f", from), ("$t", to));
}
