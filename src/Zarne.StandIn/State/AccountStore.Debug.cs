using System.Globalization;

namespace Zarne.StandIn.State;

public sealed partial class AccountStore
{
    /// <summary>The player who signed in last (the debug page's player: a browser sends no install token).</summary>
    public int? LatestSignedInUserId() =>
        InTransaction(transaction =>
        {
            using var read = Command(transaction, "SELECT user_id FROM players ORDER BY last_login DESC, user_id DESC LIMIT 1");
            return read.ExecuteScalar() is { } id ? Convert.ToInt32(id, CultureInfo.InvariantCulture) : (int?)null;
        });
}
