namespace Zarne.StandIn.State;

public sealed partial class ItemStore
{
    /// <summary>One stamina point comes back every this many seconds, as the client counts it.</summary>
    public const int StaminaRecoverSeconds = 180;

    /// <summary>
    /// Takes <paramref name="cost"/> stamina: the points above the maximum first, then the recovering ones (the time
    /// the stamina is full again moves later). False, with nothing taken, when the player has fewer.
    /// <paramref name="max"/> is the maximum of the player's level; without it the registration's column counts.
    /// </summary>
    public bool SpendStamina(int userId, int cost, DateTimeOffset now, int? max = null) =>
        InTransaction(transaction =>
        {
            int column, add;
            long end;
            using (var read = Command(transaction, "SELECT stamina_max, stamina_add, stamina_recover_end_time FROM players WHERE user_id = $u", ("$u", userId)))
            using (var r = read.ExecuteReader())
            {
                if (!r.Read()) return false;
                column = r.GetInt32(0);
                add = r.GetInt32(1);
                end = r.GetInt64(2);
            }
            long nowSeconds = now.ToUnixTimeSeconds();
            long left = Math.Max(0, end - nowSeconds);
            // The client's count: the maximum less one point per started recovery interval, plus the points above it.
            int current = (int)Math.Floor((max ?? column) - left / (double)StaminaRecoverSeconds) + add;
            if (cost <= 0) return true;
            if (current < cost) return false;
            int fromAdd = Math.Min(add, cost);
            long newEnd = Math.Max(end, nowSeconds) + (long)(cost - fromAdd) * StaminaRecoverSeconds;
            Execute(transaction, "UPDATE players SET stamina_add = $a, stamina_recover_end_time = $e WHERE user_id = $u",
                ("$a", add - fromAdd), ("$e", newEnd), ("$u", userId));
            return true;
        });
}
