namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // The login bonus days collected.
    private const string LoginBonusSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_login_bonuses (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            login_bonus_id INTEGER NOT NULL,
            sheet_id INTEGER NOT NULL,
            days_collected INTEGER NOT NULL,
            last_collected_on TEXT NOT NULL,
            PRIMARY KEY (user_id, login_bonus_id)
        );
        """;
}
