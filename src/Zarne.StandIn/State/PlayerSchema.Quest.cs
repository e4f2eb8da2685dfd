namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // The missions of a quest the player has achieved in any clear so far.
    private const string QuestSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_quest_missions (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            quest_id INTEGER NOT NULL,
            mission_1 INTEGER NOT NULL,
            mission_2 INTEGER NOT NULL,
            mission_3 INTEGER NOT NULL,
            PRIMARY KEY (user_id, quest_id)
        );
        -- The player who lent the open run's support unit: its clear tells how the two players stand.
        CREATE TABLE IF NOT EXISTS player_quest_run_supports (
            user_id INTEGER PRIMARY KEY REFERENCES players(user_id),
            friend_user_id INTEGER NOT NULL
        );
        """;
}
