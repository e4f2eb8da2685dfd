namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // A friendship is stored once per side so each player's list is one indexed read.
    private const string FriendSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_friends (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            friend_user_id INTEGER NOT NULL REFERENCES players(user_id),
            PRIMARY KEY (user_id, friend_user_id)
        );
        CREATE TABLE IF NOT EXISTS player_friend_invites (
            from_user_id INTEGER NOT NULL REFERENCES players(user_id),
            to_user_id INTEGER NOT NULL REFERENCES players(user_id),
            PRIMARY KEY (from_user_id, to_user_id)
        );
        CREATE INDEX IF NOT EXISTS player_friend_invites_by_target ON player_friend_invites (to_user_id);
        """;
}
