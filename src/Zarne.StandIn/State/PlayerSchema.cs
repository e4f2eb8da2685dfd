using Microsoft.Data.Sqlite;
using static Zarne.StandIn.State.PlayerDatabase;

namespace Zarne.StandIn.State;

internal static partial class PlayerSchema
{
    private const int SchemaVersion = 1;

    private const string SchemaSql = """
        CREATE TABLE IF NOT EXISTS schema_info (version INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS players (
            user_id INTEGER PRIMARY KEY AUTOINCREMENT,
            install_hash TEXT NOT NULL UNIQUE,
            view_user_id INTEGER NOT NULL UNIQUE,
            acount_relation_id TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL,
            comment TEXT NOT NULL,
            gold INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            friend_point INTEGER NOT NULL,
            home_unit_id_1 INTEGER NOT NULL,
            home_unit_id_2 INTEGER NOT NULL,
            friend_unit_id INTEGER NOT NULL,
            home_background_id INTEGER NOT NULL,
            emblem_id INTEGER NOT NULL,
            tutorial_status INTEGER NOT NULL,
            tutorial_end_at TEXT NOT NULL,
            push_flag INTEGER NOT NULL,
            ban_flag INTEGER NOT NULL,
            create_store_type INTEGER NOT NULL,
            last_login TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            crystal_free INTEGER NOT NULL,
            crystal_payment INTEGER NOT NULL,
            stamina_max INTEGER NOT NULL,
            stamina_add INTEGER NOT NULL,
            stamina_recover_end_time INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS player_units (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            unit_id INTEGER NOT NULL,
            rarity INTEGER NOT NULL,
            lv INTEGER NOT NULL,
            max_lv INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            obtained_time INTEGER NOT NULL,
            avatar_rarity INTEGER NOT NULL,
            PRIMARY KEY (user_id, unit_id)
        );
        CREATE TABLE IF NOT EXISTS player_weapons (
            user_weapon_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            weapon_id INTEGER NOT NULL,
            lock_flag INTEGER NOT NULL,
            obtained_time INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS player_weapons_by_user ON player_weapons (user_id);
        CREATE TABLE IF NOT EXISTS player_unit_weapons (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            unit_id INTEGER NOT NULL,
            user_weapon_id INTEGER NOT NULL REFERENCES player_weapons(user_weapon_id),
            PRIMARY KEY (user_id, unit_id)
        );
        CREATE TABLE IF NOT EXISTS player_items (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            item_id INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (user_id, item_id)
        );
        CREATE TABLE IF NOT EXISTS player_decks (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            deck_no INTEGER NOT NULL,
            unit_id_1 INTEGER NOT NULL,
            sub_unit_id_1 INTEGER NOT NULL,
            unit_id_2 INTEGER NOT NULL,
            sub_unit_id_2 INTEGER NOT NULL,
            unit_id_3 INTEGER NOT NULL,
            sub_unit_id_3 INTEGER NOT NULL,
            name TEXT NOT NULL,
            PRIMARY KEY (user_id, deck_no)
        );
        CREATE TABLE IF NOT EXISTS player_backgrounds (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            background_id INTEGER NOT NULL,
            obtained_time INTEGER NOT NULL,
            PRIMARY KEY (user_id, background_id)
        );
        CREATE TABLE IF NOT EXISTS player_quest_runs (
            user_id INTEGER PRIMARY KEY REFERENCES players(user_id),
            quest_id INTEGER NOT NULL,
            deck_no INTEGER NOT NULL,
            token TEXT NOT NULL,
            start_at TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS player_quests (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            quest_id INTEGER NOT NULL,
            clear_count INTEGER NOT NULL,
            PRIMARY KEY (user_id, quest_id)
        );
        CREATE TABLE IF NOT EXISTS player_emblems (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            emblem_id INTEGER NOT NULL,
            obtained_time INTEGER NOT NULL,
            PRIMARY KEY (user_id, emblem_id)
        );
        CREATE TABLE IF NOT EXISTS player_gacha_normal_details (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            gacha_id INTEGER NOT NULL,
            detail_id INTEGER NOT NULL,
            execution_count INTEGER NOT NULL,
            updated_at TEXT NOT NULL,
            PRIMARY KEY (user_id, gacha_id, detail_id)
        );
        CREATE TABLE IF NOT EXISTS player_gacha_stepups (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            gacha_id INTEGER NOT NULL,
            step INTEGER NOT NULL,
            step_count INTEGER NOT NULL,
            loop_count INTEGER NOT NULL,
            execution_count INTEGER NOT NULL,
            updated_at TEXT NOT NULL,
            PRIMARY KEY (user_id, gacha_id)
        );
        CREATE TABLE IF NOT EXISTS account_passwords (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            kind INTEGER NOT NULL,
            salt BLOB NOT NULL,
            hash BLOB NOT NULL,
            iterations INTEGER NOT NULL,
            PRIMARY KEY (user_id, kind)
        );
        CREATE TABLE IF NOT EXISTS player_birthdays (
            user_id INTEGER PRIMARY KEY REFERENCES players(user_id),
            birthday INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS billing_purchases (
            purchase_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            pricing_code TEXT NOT NULL,
            product_id TEXT NOT NULL,
            state INTEGER NOT NULL,
            order_id TEXT UNIQUE,
            opened_at INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS billing_purchases_by_user ON billing_purchases (user_id);
        CREATE TABLE IF NOT EXISTS player_information_reads (
            user_id INTEGER NOT NULL REFERENCES players(user_id),
            information_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, information_id)
        );
        """;

    /// <summary>Creates the tables every feature keeps (each once) and checks the schema version.</summary>
    internal static void Create(SqliteTransaction transaction)
    {
        Execute(transaction, SchemaSql);
        Execute(transaction, ProgressSchemaSql);
        Execute(transaction, PresentSchemaSql);
        Execute(transaction, FriendSchemaSql);
        Execute(transaction, CollectionSchemaSql);
        Execute(transaction, QuestSchemaSql);
        Execute(transaction, BoardSchemaSql);
        Execute(transaction, TutorialSchemaSql);
        Execute(transaction, HomeSchemaSql);
        Execute(transaction, EventSchemaSql);
        Execute(transaction, LoginBonusSchemaSql);
        Execute(transaction, ShopSchemaSql);
        Execute(transaction, SubscriptionSchemaSql);
        using (var read = Command(transaction, "SELECT version FROM schema_info LIMIT 1"))
        {
            var version = read.ExecuteScalar();
            if (version == null)
            {
                Execute(transaction, "INSERT INTO schema_info (version) VALUES ($v)", ("$v", SchemaVersion));
            }
            else if (Convert.ToInt32(version, System.Globalization.CultureInfo.InvariantCulture) != SchemaVersion)
            {
                throw new InvalidDataException(
                    $"The stand-in database has schema version {version}, this stand-in knows {SchemaVersion}");
            }
        }
    }
}
