namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    // Event points held and earned in all per event; the places opened with an item; the stand-in's
    // rival agents of an event's ranking (no install of their own, so no profile to open).
    private const string EventSchemaSql = """
        CREATE TABLE IF NOT EXISTS player_events (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            event_id INTEGER NOT NULL,
            point INTEGER NOT NULL,
            max_point INTEGER NOT NULL,
            map_accessed INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, event_id)
        );
        CREATE TABLE IF NOT EXISTS player_event_map_items (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            event_id INTEGER NOT NULL,
            place_id INTEGER NOT NULL,
            item_id INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (user_id, event_id, place_id)
        );
        CREATE TABLE IF NOT EXISTS event_ranking_rivals (
            event_id INTEGER NOT NULL,
            rival_no INTEGER NOT NULL,
            name TEXT NOT NULL,
            unit_id INTEGER NOT NULL,
            emblem_id INTEGER NOT NULL,
            point INTEGER NOT NULL,
            PRIMARY KEY (event_id, rival_no)
        );
        """;
}
