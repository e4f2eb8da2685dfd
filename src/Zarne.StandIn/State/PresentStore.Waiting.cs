using System.Globalization;
using Zarne.StandIn.Rules;

namespace Zarne.StandIn.State;

public sealed partial class PresentStore
{
    /// <summary>The presents waiting and not past their deadline; a new player's box is filled first.</summary>
    public int CountWaitingPresents(int userId, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            SeedPresents(transaction, userId, now);
            using var read = Command(transaction, """
                SELECT COUNT(*) FROM player_presents
                WHERE user_id = $u AND received_at IS NULL AND (limited_at IS NULL OR limited_at > $t)
                """, ("$u", userId), ("$t", MissionRules.Text(GameTime(now))));
            return Convert.ToInt32(read.ExecuteScalar(), CultureInfo.InvariantCulture);
        });
}
