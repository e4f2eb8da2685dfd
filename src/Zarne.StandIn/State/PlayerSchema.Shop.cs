namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // The shop goods bought.
    private const string ShopSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_shop_purchases (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            shop_id INTEGER NOT NULL,
            item_index INTEGER NOT NULL,
            bought INTEGER NOT NULL,
            PRIMARY KEY (user_id, shop_id, item_index)
        );
        """;
}
