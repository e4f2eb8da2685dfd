namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // One row per skill-board sheet a unit has used: its open squares as the two progress words.
    private const string BoardSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_boards (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            unit_id INTEGER NOT NULL,
            sheet_no INTEGER NOT NULL,
            progress_1 INTEGER NOT NULL,
            progress_2 INTEGER NOT NULL,
            PRIMARY KEY (user_id, unit_id, sheet_no)
        );
        """;
}
