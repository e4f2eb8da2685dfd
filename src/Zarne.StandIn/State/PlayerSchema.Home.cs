namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // An earned game-service achievement (reported once it went to the device with a home answer) and the
    // friendships of character pairs.
    private const string HomeSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_gamecenter (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            gamecenter_id INTEGER NOT NULL,
            reported INTEGER NOT NULL,
            PRIMARY KEY (user_id, gamecenter_id)
        );
        CREATE TABLE IF NOT EXISTS player_friendlies (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            friendly_id INTEGER NOT NULL,
            lv INTEGER NOT NULL,
            max_lv INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            PRIMARY KEY (user_id, friendly_id)
        );
        """;
}
