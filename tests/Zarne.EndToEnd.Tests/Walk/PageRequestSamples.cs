/*
 * Builds the request that a walk hands to the home router's ChangePage for a given page. For picks
 * the request by page type and fills it from one of three sources: a row found by First in the
 * loaded master tables, the fixed unit id Owned, or a lottery result put together by Draw. Master
 * tables and the local user are read at the moment of the call and nothing is kept here, so the
 * game must have loaded its master data and its player before For is called. A table without rows
 * gives the id 0 instead of an exception.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.CharacterQuest;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.EventRanking;
using Zarne.Home.QuestSelect.MainQuest;
using Zarne.Home.QuestSelect.SubQuest;
using Zarne.Master;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// What each page of the home router opens with in the sample game, as its entry point would send it:
/// the first row of a list the page belongs to, a fresh answer where a page shows one.
/// </summary>
internal static class PageRequestSamples
{
    /// <summary>
    /// Where a request needs two ids, both come from one row, matched with "is { }", so that they
    /// belong together: a chapter id from one row and a quest id from another might name a pair
    /// that does not exist. Without a row, both are 0. FriendshipDetail goes through the Unit rows
    /// until it meets a character the player has, as the first row's character may not be theirs,
    /// and gives 0 when none matches. A page without an arm of its own gets the bare
    /// PageRequest.Of(page), so a new page whose request carries data needs an arm here.
    /// </summary>
    public static PageRequest For(PageType page) => page switch
    {
        PageType.UnitLvupResult => new Zarne.Home.Units.UnitLvupResultRequest(First<Unit>(Unit.Table)?.unit_id ?? 0, true, 1,
            new Zoq.Common.UpdateResourceResult()),
        PageType.Gacha => new Zarne.Home.Gacha.GachaListRequest(),
        PageType.ScenarioArchive => new Zarne.Home.Archive.ScenarioArchiveRequest(),
        PageType.ScenarioArchiveEventStorySelect => First<ArchiveEventChapter>(ArchiveEventChapter.Table) is { } archived
            ? new Zarne.Home.Archive.EventScenarioSelectRequest(archived.event_id, archived.unit_id_1)
            : new Zarne.Home.Archive.EventScenarioSelectRequest(0),
        PageType.ScenarioArchiveMainQuestSelect => new Zarne.Home.Archive.MainScenarioSelectRequest(First<MainquestChapter>(MainquestChapter.Table)?.chapter_id
            ?? 0),
        PageType.ScenarioArchiveSubChapterSelect => new Zarne.Home.Archive.SubScenarioChapterSelectRequest(First<Subquest>(Subquest.Table)?.sub_quest_id ?? 0),
        PageType.ScenarioArchiveSubQuestSelect => First<SubquestChapter>(SubquestChapter.Table) is { } sideChapter
            ? new Zarne.Home.Archive.SubScenarioQuestSelectRequest(sideChapter.sub_quest_id, sideChapter.chapter_id)
            : new Zarne.Home.Archive.SubScenarioQuestSelectRequest(0, 0),
        PageType.ScenarioArchiveCharacterChapterSelect =>
            new Zarne.Home.Archive.CharacterScenarioChapterSelectRequest(First<Character>(Character.Table)?.character_id ?? 0),
        PageType.ScenarioArchiveCharacterQuestSelect => new Zarne.Home.Archive.CharacterScenarioCharacterSelectRequest(Owned,
            Zarne.ScenarioArchive.CharacterScenarioType.Quest),
        PageType.GachaEffect => new Zarne.Home.Gacha.GachaEffectRequest(Draw()),
        PageType.GachaResult => new Zarne.Home.Gacha.GachaResultRequest(Draw()),
        PageType.UnitDetail => new Zarne.Home.Units.UnitDetailRequest(Owned, [Owned]),
        PageType.UnitLvupSelectMaterial => new Zarne.Home.Units.UnitLvupSelectMaterialRequest(Owned),
        PageType.UnitEvolveSelectMaterial => new Zarne.Home.Units.UnitEvolveSelectMaterialRequest(Owned),
        PageType.UnitEvolveResult => new Zarne.Home.Units.UnitEvolveResultRequest(new Zarne.Home.Units.UnitEvolveResultModel(Zarne.Player.LocalUser.Instance,
            Owned)),
        PageType.UnitEquipChange => new Zarne.Home.Units.UnitEquipChangeRequest(Owned),
        PageType.Board => new Zarne.Home.Board.BoardRequest(Owned),
        PageType.TeamOrganaizationSelectUnit => new Zarne.Home.Deck.TeamSelectUnitRequest(new Zarne.Player.Models.DeckMemberDTO(0,
            Zarne.Player.Models.DeckUnitArea.Main1), [0]),
        PageType.DeckDetail => new Zarne.Home.Deck.DeckDetailRequest(1),
        PageType.MyProfileUnitSelect => new Zarne.Home.Profile.MyProfileUnitSelectRequest(Zarne.Home.Profile.SelectUnitType.HomeUnitOne),
        PageType.QuestTeamSelect => new Zarne.Home.Deck.DeckSelectForQuestRequest(First<MainquestMission>(MainquestMission.Table)?.quest_id ?? 0),
        PageType.FriendProfile => new Zarne.Home.Profile.FriendProfileRequest(Zarne.Player.LocalUser.Instance.ViewUserID),
        PageType.Shop => new Zarne.Home.Shop.ShopRequest(),
        PageType.QuestItemSetting => new Zarne.Home.Deck.QuestItemSettingRequest(Zarne.Player.Models.QuestItemSettingMode.BattleItem,
            First<MainquestMission>(MainquestMission.Table)?.quest_id ?? 0),
        PageType.ItemList => new Zarne.Home.Item.ItemListRequest(),
        PageType.UseItemList => new Zarne.Home.Item.UseItemListRequest(),
        PageType.FriendList => new Zarne.Home.Friend.FriendListRequest(),
        PageType.FriendSelect => new Zarne.Home.Friend.FriendSelectRequest(),
        PageType.ExpeditionUnitList => new Zarne.Home.Expedition.ExpeditionUnitListRequest(0, 0),
        PageType.QuestInfo => new QuestInfoRequest(First<MainquestMission>(MainquestMission.Table)?.quest_id ?? 0),
        PageType.MainQuestQuestSelect => new MainQuestQuestSelectRequest(First<MainquestChapter>(MainquestChapter.Table)?.chapter_id ?? 0),
        PageType.SubQuestChapterSelect => new SubQuestChapterSelectRequest(First<Subquest>(Subquest.Table)?.sub_quest_id ?? 0),
        PageType.SubQuestQuestSelect => First<SubquestChapter>(SubquestChapter.Table) is { } chapter
            ? new SubQuestQuestSelectRequest(chapter.sub_quest_id, chapter.chapter_id)
            : new SubQuestQuestSelectRequest(0, 0),
        PageType.CharacterQuestUnitSelect => new CharacterQuestUnitSelectRequest(First<CharacterquestChapter>(CharacterquestChapter.Table)?.character_id ?? 0),
        PageType.CharacterQuestQuestSelect => new CharacterQuestQuestSelectRequest(First<CharacterquestChapter>(CharacterquestChapter.Table)?.unit_id ?? 0),
        PageType.EventQuestMap => new EventQuestMapRequest(First<EventMap>(EventMap.Table)?.event_id ?? 0),
        PageType.EventQuestQuestSelect => First<EventMapPlace>(EventMapPlace.Table) is { } place
            ? new EventQuestQuestSelectRequest(place.event_id, place.place_id)
            : new EventQuestQuestSelectRequest(0, 0),
        PageType.EventQuestStory => new EventQuestStoryRequest(First<EventMap>(EventMap.Table)?.event_id ?? 0),
        PageType.DayOfWeekQuestSelect => new DayOfWeekQuestSelectRequest(First<EventDaily>(EventDaily.Table)?.event_id ?? 0),
        PageType.MiniEventQuestSelect => new MiniEventQuestSelectRequest(First<EventMini>(EventMini.Table)?.event_id ?? 0),
        PageType.QuestSelectTop => new QuestSelectTopRequest(),
        PageType.MainQuestChapterSelect => new MainQuestChapterSelectRequest(),
        PageType.CharacterQuestCharacterSelect => new CharacterQuestCharacterSelectRequest(),
        PageType.SubQuestStorySelect => new SubQuestStorySelectRequest(),
        PageType.EventQuestEventSelect => new EventQuestEventSelectRequest(),
        PageType.EventRanking => new EventRankingRequest(First<Zarne.Master.EventRanking>(Zarne.Master.EventRanking.Table)?.event_id ?? 0),
        PageType.Info => new Zarne.Home.Info.InfoRequest(),
        PageType.Achievement => new Zarne.Home.Achievement.AchievementRequest(),
        PageType.FriendshipDetail => new Zarne.Home.Facility.FriendshipDetailRequest(
            MasterTables.Current.Of(Unit.Table).AllRows().OfType<Unit>().Select(u => u.character_id)
                .FirstOrDefault(Zarne.Player.LocalUser.Instance.IsHaveCharacter)),
        PageType.ExpeditionSelect => new Zarne.Home.Expedition.ExpeditionSelectRequest(0),
        PageType.AtelierTop => new Zarne.Home.Atelier.AtelierTopRequest(),
        PageType.AtelierConfirm => new Zarne.Home.Atelier.AtelierConfirmRequest(First<Recipe>(Recipe.Table)?.recipe_id ?? 0),
        _ => PageRequest.Of(page),
    };

    /// <summary>
    /// The unit behind the detail, level-up, evolve, equip and board pages. It is a fixed id of the
    /// sample game's state and not the first Unit row, since a row in the master table does not
    /// mean that the player holds that unit.
    /// </summary>
    private const int Owned = Zarne.StandIn.State.SampleGameIds.UnitRei;

    // A one-unit draw of a lottery with one option, as the draw's answer hands it on.
    private static Zarne.Home.Gacha.GachaDraw Draw()
    {
        // The draw is put together by hand, so the effect and result pages can open without a
        // lottery being drawn first. Each call builds new objects, so the two pages share none of
        // these messages.
        var lottery = new Zoq.Gacha.ResponseList.Types.MGacha { GachaId = 1, GachaType = 1, Name = "sample", Order = 1, DispTermFlag = 1 };
        // Carries the same GachaId as the lottery above, which ties the option to it; change both
        // together.
        var option = new Zoq.Gacha.ResponseList.Types.MGachaNormalDetail
        {
            GachaId = 1, DetailId = 1, DrawCount = 1, ResourceType = 6, ResourceId = 3,
            Amount = 30
        };
        // The option is the only one handed in, and the list must not be left empty: the return
        // below takes gacha.Details[0], which needs at least one entry.
        var gacha = new Zarne.Home.Gacha.Model.NormalGachaModel(Zarne.Player.LocalUser.Instance, lottery, [], [option], [], null, []);
        // Taken from the loaded table, so that the drawn resource names a unit the master data
        // has; 0 if the table has no rows.
        var unitId = First<Unit>(Unit.Table)?.unit_id ?? 0;
        // The single resource in the list is what makes this a one-unit draw, in step with the
        // option's DrawCount of 1.
        var result = new Zarne.Home.Gacha.Model.GachaResultDTO([new Zoq.Common.Resource { ResourceType = 3, ResourceId = unitId, Amount = 1 }], [], [], 1, 1,
            [1]);
        // The kind, the model and the detail describe the same lottery: Normal goes with the
        // NormalGachaModel, and the detail is taken from that model instead of being built apart.
        return new Zarne.Home.Gacha.GachaDraw(Zarne.Home.Gacha.Model.GachaType.Normal, gacha, gacha.Details[0], result, []);
    }

    /// <summary>
    /// Gives the first row in the order AllRows yields them, or null when there is none, which
    /// callers turn into 0 with "?? 0" or into a fallback request. The type and the table are
    /// passed separately and the compiler does not check that they match: with another table's
    /// rows, OfType would drop every one and the result would be null, so the page would quietly
    /// open with id 0.
    /// </summary>
    private static T? First<T>(Zarne.Master.Framework.IMasterTable table) where T : class =>
        MasterTables.Current.Of(table).AllRows().OfType<T>().FirstOrDefault();
}
