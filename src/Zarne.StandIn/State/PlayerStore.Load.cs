/*
 * Builds one PlayerState from a player's tables inside one transaction, so that its lists belong
 * to the same moment. The account row is loaded first, because it decides whether there is a
 * player and supplies the object that the later steps fill. Plain tables share one pattern: a
 * query with the user id bound to $u, and a callback that turns a row into a record and adds it to
 * a list. Quests, boards, zoqs and subscriptions come from loaders of other stores, which are
 * handed the same transaction. Callbacks read columns by position, so a SELECT list and its
 * indexes must change together.
 */
using Zoq.Common;
using static Zarne.StandIn.State.FeatureStore;

namespace Zarne.StandIn.State;

public sealed partial class PlayerStore
{
    /// <summary>The player's whole state, or null when there is no such player.</summary>
    public PlayerState? Load(int userId) =>
        _database.InTransaction(transaction =>
        {
            // A null here ends the load before any other table is read, so an unknown player never
            // yields an empty state.
            var state = AccountStore.LoadAccount(transaction, userId);
            if (state == null) return null;
            Read(transaction, "SELECT unit_id, rarity, lv, max_lv, exp, obtained_time, avatar_rarity FROM player_units WHERE user_id = $u ORDER BY unit_id",
                userId, r => state.Units.Add(new TUserUnit
                {
                    UserId = userId, UnitId = r.GetInt32(0), Rarity = r.GetInt32(1), Lv = r.GetInt32(2), MaxLv = r.GetInt32(3),
                    Exp = r.GetInt32(4), ObtainedTime = r.GetInt32(5), AvatarRarity = r.GetInt32(6),
                }));
            // Only the link is stored here: user_weapon_id names a row of player_weapons, and the
            // weapon_id has to be looked up in the Weapons list.
            Read(transaction, "SELECT unit_id, user_weapon_id FROM player_unit_weapons WHERE user_id = $u ORDER BY unit_id",
                userId, r => state.UnitWeapons.Add(new TUserUnitWeapon { UserId = userId, UnitId = r.GetInt32(0), UserWeaponId = r.GetInt32(1) }));
            Read(transaction, "SELECT user_weapon_id, weapon_id, lock_flag, obtained_time FROM player_weapons WHERE user_id = $u ORDER BY user_weapon_id",
                userId, r => state.Weapons.Add(new TUserWeapon
                {
                    UserWeaponId = r.GetInt32(0), UserId = userId, WeaponId = r.GetInt32(1), LockFlag = r.GetInt32(2), ObtainedTime = r.GetInt32(3),
                }));
            Read(transaction, "SELECT item_id, amount FROM player_items WHERE user_id = $u ORDER BY item_id",
                userId, r => state.Items.Add(new TUserItem { UserId = userId, ItemId = r.GetInt32(0), Amount = r.GetInt32(1) }));
            // GetString throws on a NULL, so a deck row without a name would make the whole load
            // fail.
            Read(transaction, "SELECT deck_no, unit_id_1, sub_unit_id_1, unit_id_2, sub_unit_id_2, unit_id_3, sub_unit_id_3, name FROM player_decks WHERE " +
                "user_id = $u ORDER BY deck_no",
                userId, r => state.Decks.Add(new TUserDeck
                {
                    DeckNo = r.GetInt32(0), UnitId1 = r.GetInt32(1), SubUnitId1 = r.GetInt32(2), UnitId2 = r.GetInt32(3),
                    SubUnitId2 = r.GetInt32(4), UnitId3 = r.GetInt32(5), SubUnitId3 = r.GetInt32(6), Name = r.GetString(7),
                }));
            Read(transaction, "SELECT background_id, obtained_time FROM player_backgrounds WHERE user_id = $u ORDER BY background_id",
                userId, r => state.Backgrounds.Add(new TUserBackground { BackgroundId = r.GetInt32(0), ObtainedTime = r.GetInt32(1) }));
            Read(transaction, "SELECT emblem_id, obtained_time FROM player_emblems WHERE user_id = $u ORDER BY emblem_id",
                userId, r => state.Emblems.Add(new TUserEmblem { EmblemId = r.GetInt32(0), ObtainedTime = r.GetInt32(1) }));
            // Ordered by rowid, unlike the neighbouring lists, so entries need not come in
            // quest_id order.
            Read(transaction, "SELECT quest_id, read_flag FROM player_archives WHERE user_id = $u ORDER BY rowid",
                userId, r => state.Archives.Add(new TUserArchive { QuestId = r.GetInt32(0), ReadFlag = r.GetInt32(1) }));
            // The table's primary key is player and recipe, so a recipe appears at most once.
            Read(transaction, "SELECT recipe_id, obtained_time FROM player_recipes WHERE user_id = $u ORDER BY recipe_id",
                userId, r => state.Recipes.Add(new TUserRecipe { UserId = userId, RecipeId = r.GetInt32(0), ObtainedTime = r.GetInt32(1) }));
            state.Quests.AddRange(EventStore.LoadAccountQuests(transaction, userId));
            Read(transaction, "SELECT tips_id FROM player_tips WHERE user_id = $u ORDER BY tips_id",
                userId, r => state.Tips.Add(new TUserTips { TipsId = r.GetInt32(0) }));
            state.Boards.AddRange(BoardStore.LoadBoards(transaction, userId));
            // The row itself is the record: a tutorial_type that is missing from the table has not
            // been closed by the player.
            Read(transaction, "SELECT tutorial_type FROM player_how_to_plays WHERE user_id = $u ORDER BY tutorial_type",
                userId, r => state.HowToPlays.Add(new TUserTutorialHowToPlay { TutorialType = r.GetInt32(0) }));
            Read(transaction, "SELECT friendly_id, lv, max_lv, exp FROM player_friendlies WHERE user_id = $u ORDER BY friendly_id",
                userId, r => state.Friendlies.Add(new TUserCharacterFriendly
                {
                    FriendlyId = r.GetInt32(0), Lv = r.GetInt32(1), MaxLv = r.GetInt32(2),
                    Exp = r.GetInt32(3)
                }));
            // One call with one reading of the database's clock returns both lists, so zoqs and
            // slots are judged at the same time.
            var (zoqs, slots) = ZoqStore.LoadZoqs(transaction, userId, _database.Clock.GetUtcNow());
            state.Zoqs.AddRange(zoqs);
            state.ZoqSlots.AddRange(slots);
            state.Subscriptions.AddRange(SubscriptionStore.SubscriptionRecords(transaction, userId));
            // QuestStatus is a single value, so the callback assigns instead of adding. With no
            // row it keeps what the account load gave it; with several, the last one read would
            // win.
            Read(transaction, "SELECT quest_id, token, start_at FROM player_quest_runs WHERE user_id = $u",
                userId, r => state.QuestStatus = new TUserQuestStatus { QuestId = r.GetInt32(0), Token = r.GetString(1), StartAt = r.GetString(2) });
            return state;
        });
}
