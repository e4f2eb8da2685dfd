namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // The pass running.
    private const string SubscriptionSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_subscriptions (
            user_id INTEGER NOT NULL PRIMARY KEY REFERENCES players(user_id),
            subscription_id INTEGER NOT NULL,
            bought_at INTEGER NOT NULL,
            expiration_at INTEGER NOT NULL
        );
        """;
}
