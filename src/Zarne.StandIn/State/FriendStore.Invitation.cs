using System.Globalization;

namespace Zarne.StandIn.State;

public sealed partial class FriendStore
{
    /// <summary>Whether another player's invitation waits for this player's answer.</summary>
    public bool HasFriendInvitation(int userId) =>
        InTransaction(transaction =>
        {
            using var read = Command(transaction, "SELECT EXISTS (SELECT 1 FROM player_friend_invites WHERE to_user_id = $u)", ("$u", userId));
            return Convert.ToInt32(read.ExecuteScalar(), CultureInfo.InvariantCulture) == 1;
        });
}
