namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // Missions, their condition counters and the scenario archive; times are the game's calendar time.
    private const string ProgressSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_achievements (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            achievement_id INTEGER NOT NULL,
            clear_flag INTEGER NOT NULL,
            receive_flag INTEGER NOT NULL,
            updated_at TEXT NOT NULL,
            PRIMARY KEY (user_id, achievement_id)
        );
        CREATE TABLE IF NOT EXISTS player_condition_counts (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            condition_id INTEGER NOT NULL,
            condition_detail_id INTEGER NOT NULL,
            count INTEGER NOT NULL,
            updated_at TEXT NOT NULL,
            PRIMARY KEY (user_id, condition_id, condition_detail_id)
        );
        CREATE TABLE IF NOT EXISTS player_archives (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            quest_id INTEGER NOT NULL,
            read_flag INTEGER NOT NULL,
            PRIMARY KEY (user_id, quest_id)
        );
        """;
}
