namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // Recipes the player has learnt; the loading tips read; the dispatch offers, the three slots and the day's dispatch count.
    private const string CollectionSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_recipes (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            recipe_id INTEGER NOT NULL,
            obtained_time INTEGER NOT NULL,
            PRIMARY KEY (user_id, recipe_id)
        );
        CREATE TABLE IF NOT EXISTS player_tips (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            tips_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, tips_id)
        );
        CREATE TABLE IF NOT EXISTS player_zoqs (
            user_zoq_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            zoq_id INTEGER NOT NULL,
            state INTEGER NOT NULL,
            unit_id INTEGER NOT NULL,
            sub_unit_id INTEGER NOT NULL,
            start_time INTEGER NOT NULL,
            is_force_clear INTEGER NOT NULL,
            subscription_flag INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS player_zoqs_by_user ON player_zoqs (user_id);
        CREATE TABLE IF NOT EXISTS player_zoq_slots (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            idx INTEGER NOT NULL,
            user_zoq_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, idx)
        );
        CREATE TABLE IF NOT EXISTS player_zoq_days (
            user_id INTEGER PRIMARY KEY REFERENCES players(user_id),
            day TEXT NOT NULL,
            count INTEGER NOT NULL
        );
        """;
}
