using Microsoft.Data.Sqlite;
using Zarne.Master;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>Passes bought and the days they run.</summary>
public sealed partial class SubscriptionStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>
    /// Gives the player the pass for its <c>available_day</c> days, counted on from the end of the pass still
    /// running, or from <paramref name="now"/>; the player's pass records after it.
    /// </summary>
    /// <exception cref="GrantRefusedException">no Subscription row has the id, or its days are not positive</exception>
    public IReadOnlyList<TUserSubscription> GrantSubscription(int userId, MasterTables master, int subscriptionId, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            if (master.Of(Subscription.Table).Get(subscriptionId) is not { available_day: > 0 } pass)
                throw new GrantRefusedException($"Subscription {subscriptionId} has no row with days to give");
            var running = ReadSubscription(transaction, userId);
            var from = running is { } r && r.Id == subscriptionId && r.Expiration > now ? r.Expiration : now;
            Execute(transaction, """
                INSERT INTO player_subscriptions (user_id, subscription_id, bought_at, expiration_at) VALUES ($u, $s, $b, $e)
                ON CONFLICT (user_id) DO UPDATE SET subscription_id = $s, bought_at = $b, expiration_at = $e
                """, ("$u", userId), ("$s", subscriptionId), ("$b", now.ToUnixTimeSeconds()), ("$e", from.AddDays(pass.available_day).ToUnixTimeSeconds()));
            return SubscriptionRecords(transaction, userId);
        });

    /// <summary>The player's pass records (the last pass bought, running or ended); empty before the first.</summary>
    public IReadOnlyList<TUserSubscription> Held(int userId) =>
        InTransaction(transaction => SubscriptionRecords(transaction, userId));

    /// <summary>The pass running at <paramref name="now"/>, or 0.</summary>
    public int RunningPass(int userId, DateTimeOffset now) => InTransaction(transaction => RunningPass(transaction, userId, now));

    internal static int RunningPass(SqliteTransaction transaction, int userId, DateTimeOffset now) =>
        ReadSubscription(transaction, userId) is { } r && r.Expiration > now ? r.Id : 0;

    private static (int Id, DateTimeOffset Bought, DateTimeOffset Expiration)? ReadSubscription(SqliteTransaction transaction, int userId)
    {
        using var read = Command(transaction, "SELECT subscription_id, bought_at, expiration_at FROM player_subscriptions WHERE user_id = $u", ("$u", userId));
        using var r = read.ExecuteReader();
        return r.Read() ? (r.GetInt32(0), DateTimeOffset.FromUnixTimeSeconds(r.GetInt64(1)), DateTimeOffset.FromUnixTimeSeconds(r.GetInt64(2))) : null;
    }

    internal static List<TUserSubscription> SubscriptionRecords(SqliteTransaction transaction, int userId) =>
        ReadSubscription(transaction, userId) is { } r
            ? [new TUserSubscription { Id = 1, UserId = userId, SubscriptionId = r.Id, LoginAt = JapanTime(r.Bought), ExpirationAt = JapanTime(r.Expiration) }]
            : [];
}
