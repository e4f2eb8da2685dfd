namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // The present box; a row is waiting while received_at is NULL. Times are the game's calendar time.
    private const string PresentSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_presents (
            present_box_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            message_id INTEGER NOT NULL,
            resource_type INTEGER NOT NULL,
            resource_id INTEGER NOT NULL,
            resource_value_id INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            message TEXT NOT NULL,
            limited_at TEXT,
            created_at TEXT NOT NULL,
            received_at TEXT,
            is_resource_replace INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX IF NOT EXISTS player_presents_by_user ON player_presents (user_id);
        CREATE TABLE IF NOT EXISTS player_present_seeds (
            user_id INTEGER PRIMARY KEY REFERENCES players(user_id)
        );
        """;
}
