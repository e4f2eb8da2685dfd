/*
 * Answers two yes-or-no questions about friendships and open invitations, each from a single query
 * in its own transaction and without changing a row.
 */
using System.Globalization;

namespace Zarne.StandIn.State;

public sealed partial class FriendStore
{
    /// <summary>How the player stands with another: friends, an invitation sent to them, an invitation from them.</summary>
    public (bool IsFriend, bool IsInvite, bool IsInvited) Relation(int userId, int otherId) =>
        InTransaction(transaction =>
        {
            // Invitations have a direction, so the same table is asked twice with the ids swapped.
            using var read = Command(transaction, """
                SELECT EXISTS (SELECT 1 FROM player_friends WHERE user_id = $me AND friend_user_id = $o),
                    EXISTS (SELECT 1 FROM player_friend_invites WHERE from_user_id = $me AND to_user_id = $o),
                    EXISTS (SELECT 1 FROM player_friend_invites WHERE from_user_id = $o AND to_user_id = $me)
                """, ("$me", userId), ("$o", otherId));
            using var r = read.ExecuteReader();
            // A SELECT without FROM gives exactly one row, so the result needs no check; ids that
            // match nothing give three false flags.
            r.Read();
            return (r.GetBoolean(0), r.GetBoolean(1), r.GetBoolean(2));
        });

    /// <summary>Whether another player's invitation waits for this player's answer.</summary>
    public bool HasFriendInvitation(int userId) =>
        InTransaction(transaction =>
        {
            // EXISTS gives 1 or 0, never NULL, however many invitations wait.
            using var read = Command(transaction, "SELECT EXISTS (SELECT 1 FROM player_friend_invites WHERE to_user_id = $u)", ("$u", userId));
            return Convert.ToInt32(read.ExecuteScalar(), CultureInfo.InvariantCulture) == 1;
        });
}
