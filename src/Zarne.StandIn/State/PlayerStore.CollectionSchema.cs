namespace Zarne.StandIn.State;

public sealed partial class PlayerStore
{
    // Recipes the player has learnt.
    private const string CollectionSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_recipes (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            recipe_id INTEGER NOT NULL,
            obtained_time INTEGER NOT NULL,
            PRIMARY KEY (user_id, recipe_id)
        );
        """;
}
