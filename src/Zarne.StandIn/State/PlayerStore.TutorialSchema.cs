namespace Zarne.StandIn.State;

public sealed partial class PlayerStore
{
    // The how-to-play explanations each player has closed; the tutorial status lives in the player row.
    private const string TutorialSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_how_to_plays (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            tutorial_type INTEGER NOT NULL,
            PRIMARY KEY (user_id, tutorial_type)
        );
        """;
}
