namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // The how-to-play explanations each player has closed; the tutorial status lives in the player row, where
    // players made before the tutorial was served (status 0) start it from the user entry.
    private const string TutorialSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_how_to_plays (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            tutorial_type INTEGER NOT NULL,
            PRIMARY KEY (user_id, tutorial_type)
        );
        UPDATE players SET tutorial_status = 1 WHERE tutorial_status = 0;
        """;
}
