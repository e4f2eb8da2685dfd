/*
 * Builds one lookup from page type to page class. The field initializer fills a dictionary with
 * the pages listed here, then Merge adds those that the gacha and shop registrations list for
 * themselves, and the result is exposed through a read-only interface. This runs once, no later
 * than the first read of the field, so a failure in it surfaces there as a
 * TypeInitializationException. The map holds types only and creates no page. A page type without
 * an entry is simply absent: the indexer throws KeyNotFoundException for it, while TryGetValue
 * returns false.
 */
namespace Zarne.Home;

/// <summary>The page class the router opens for each page type; the types missing here have no page.</summary>
public static class HomePages
{
    /// <summary>
    /// Key and class can differ in name and namespace, so look a page up by its key:
    /// QuestTeamSelect leads to DeckSelectForQuestPage, and WeaponSell lies under Item while
    /// WeaponList lies under Weapons. In this indexer form a repeated key compiles and the later
    /// line silently wins; a second line for Help would replace HelpPage without an error.
    /// Otherwise the order of lines has no meaning. The compiler does not check that a class
    /// derives from PageBase or that its own PageType equals its key, so match both by hand, as
    /// HelpPage does by returning PageType.Help.
    /// </summary>
    public static readonly IReadOnlyDictionary<PageType, Type> PageClasses = Merge(new Dictionary<PageType, Type>
    {
        [PageType.Top] = typeof(Zarne.Home.Top.TopPage),
        [PageType.UnitList] = typeof(Zarne.Home.Units.UnitListPage),
        [PageType.UnitDetail] = typeof(Zarne.Home.Units.UnitDetailPage),
        [PageType.UnitLvupSelectMaterial] = typeof(Zarne.Home.Units.UnitLvupSelectMaterialPage),
        [PageType.UnitLvupResult] = typeof(Zarne.Home.Units.UnitLvupResultPage),
        [PageType.UnitEvolveSelectMaterial] = typeof(Zarne.Home.Units.UnitEvolveSelectMaterialPage),
        [PageType.UnitEvolveResult] = typeof(Zarne.Home.Units.UnitEvolveResultPage),
        [PageType.UnitEquipChange] = typeof(Zarne.Home.Units.UnitEquipChangePage),
        [PageType.Achievement] = typeof(Zarne.Home.Achievement.AchievementPage),
        [PageType.Board] = typeof(Zarne.Home.Units.BoardPage),
        [PageType.Friendship] = typeof(Zarne.Home.Facility.FriendshipPage),
        [PageType.FriendshipDetail] = typeof(Zarne.Home.Facility.FriendshipDetailPage),
        [PageType.QuestSelectTop] = typeof(Zarne.Home.QuestSelect.QuestSelectTopPage),
        [PageType.MainQuestChapterSelect] = typeof(Zarne.Home.QuestSelect.MainQuest.MainQuestChapterSelectPage),
        [PageType.MainQuestQuestSelect] = typeof(Zarne.Home.QuestSelect.MainQuest.MainQuestQuestSelectPage),
        [PageType.CharacterQuestCharacterSelect] = typeof(Zarne.Home.QuestSelect.CharacterQuestCharacterSelectPage),
        [PageType.CharacterQuestUnitSelect] = typeof(Zarne.Home.QuestSelect.CharacterQuestUnitSelectPage),
        [PageType.CharacterQuestQuestSelect] = typeof(Zarne.Home.QuestSelect.CharacterQuestQuestSelectPage),
        [PageType.SubQuestStorySelect] = typeof(Zarne.Home.QuestSelect.SubQuestStorySelectPage),
        [PageType.SubQuestChapterSelect] = typeof(Zarne.Home.QuestSelect.SubQuestChapterSelectPage),
        [PageType.SubQuestQuestSelect] = typeof(Zarne.Home.QuestSelect.SubQuestQuestSelectPage),
        [PageType.EventQuestEventSelect] = typeof(Zarne.Home.QuestSelect.EventQuestEventSelectPage),
        [PageType.EventQuestMap] = typeof(Zarne.Home.QuestSelect.EventQuestMapPage),
        [PageType.EventQuestQuestSelect] = typeof(Zarne.Home.QuestSelect.EventQuestQuestSelectPage),
        [PageType.EventQuestStory] = typeof(Zarne.Home.QuestSelect.EventQuestStoryPage),
        [PageType.EventRanking] = typeof(Zarne.Home.QuestSelect.EventRankingPage),
        [PageType.DayOfWeekQuestSelect] = typeof(Zarne.Home.QuestSelect.DayOfWeekQuestSelectPage),
        [PageType.MiniEventQuestSelect] = typeof(Zarne.Home.QuestSelect.MiniEventQuestSelectPage),
        [PageType.QuestInfo] = typeof(Zarne.Home.QuestSelect.QuestInfoPage),
        [PageType.QuestTeamSelect] = typeof(Zarne.Home.Deck.DeckSelectForQuestPage),
        [PageType.QuestItemSetting] = typeof(Zarne.Home.Deck.QuestItemSettingPage),
        [PageType.TeamOrganaizationTop] = typeof(Zarne.Home.Deck.DeckOrganaizePage),
        [PageType.TeamOrganaizationSelectUnit] = typeof(Zarne.Home.Deck.TeamSelectUnitPage),
        [PageType.DeckDetail] = typeof(Zarne.Home.Deck.DeckDetailPage),
        [PageType.FacilityTop] = typeof(Zarne.Home.Facility.FacilityTopPage),
        [PageType.AtelierTop] = typeof(Zarne.Home.Atelier.AtelierTopPage),
        [PageType.AtelierConfirm] = typeof(Zarne.Home.Atelier.AtelierConfirmPage),
        [PageType.ItemList] = typeof(Zarne.Home.Item.ItemListPage),
        [PageType.UseItemList] = typeof(Zarne.Home.Item.UseItemListPage),
        [PageType.WeaponList] = typeof(Zarne.Home.Weapons.WeaponListPage),
        [PageType.WeaponSell] = typeof(Zarne.Home.Item.WeaponSellPage),
        [PageType.Info] = typeof(Zarne.Home.Info.InfoPage),
        [PageType.MyProfile] = typeof(Zarne.Home.Profile.MyProfilePage),
        [PageType.MyProfileUnitSelect] = typeof(Zarne.Home.Profile.MyProfileUnitSelectPage),
        [PageType.MyProfileBGSelect] = typeof(Zarne.Home.Profile.MyProfileBGSelectPage),
        [PageType.EmblemSelect] = typeof(Zarne.Home.Profile.EmblemSelectPage),
        [PageType.FriendProfile] = typeof(Zarne.Home.Profile.FriendProfilePage),
        [PageType.PresentBox] = typeof(Zarne.Home.PresentBox.PresentBoxPage),
        [PageType.Option] = typeof(Zarne.Home.Option.OptionTopPage),
        [PageType.PossessionList] = typeof(Zarne.Home.Item.PossessionListPage),
        [PageType.Setting] = typeof(Zarne.Home.Option.SettingsPage),
        [PageType.AccountTransferSetting] = typeof(Zarne.Title.Account.AccountTransferSettingPage),
        [PageType.AccountRelationSetting] = typeof(Zarne.Title.Account.AccountRelationSettingPage),
        [PageType.Help] = typeof(Zarne.Home.Help.HelpPage),
        [PageType.FriendList] = typeof(Zarne.Home.Friend.FriendListPage),
        [PageType.FriendSelect] = typeof(Zarne.Home.Friend.FriendSelectPage),
        [PageType.ExpeditionTop] = typeof(Zarne.Home.Expedition.ExpeditionTopPage),
        [PageType.ExpeditionSelect] = typeof(Zarne.Home.Expedition.ExpeditionSelectPage),
        [PageType.ExpeditionUnitList] = typeof(Zarne.Home.Expedition.ExpeditionUnitListPage),
        [PageType.ScenarioArchive] = typeof(Zarne.Home.Archive.ScenarioArchivePage),
        [PageType.ScenarioArchiveEventStorySelect] = typeof(Zarne.Home.Archive.EventScenarioSelectPage),
        [PageType.ScenarioArchiveMainQuestSelect] = typeof(Zarne.Home.Archive.MainScenarioSelectPage),
        [PageType.ScenarioArchiveSubChapterSelect] = typeof(Zarne.Home.Archive.SubScenarioChapterSelectPage),
        [PageType.ScenarioArchiveSubQuestSelect] = typeof(Zarne.Home.Archive.SubScenarioQuestSelectPage),
        [PageType.ScenarioArchiveCharacterChapterSelect] = typeof(Zarne.Home.Archive.CharacterScenarioChapterSelectPage),
        [PageType.ScenarioArchiveCharacterQuestSelect] = typeof(Zarne.Home.Archive.CharacterScenarioCharacterSelectPage),
    }, Zarne.Home.Gacha.GachaRegistration.Pages, Zarne.Home.Shop.ShopRegistration.Pages);

    // Each feature folder lists its own pages; the catalogue is their union.
    private static Dictionary<PageType, Type> Merge(Dictionary<PageType, Type> pages, params IReadOnlyDictionary<PageType, Type>[] features)
    {
        // Add, unlike the indexer form above, throws ArgumentException for a key already present,
        // so two places claiming one page type stop the map from being built instead of one
        // quietly replacing the other. If a feature listed Help, for example, the merge would end
        // at that entry, because Help is already in the first dictionary. Features are taken in
        // argument order, gacha and then shop, which decides only where a clash is noticed. Their
        // own dictionaries are read and left unchanged, and an empty one adds nothing.
        foreach (var feature in features)
            foreach (var (type, page) in feature) pages.Add(type, page);
        // This is the same dictionary that came in, now extended. No copy is needed, because the
        // caller builds it inside the call and keeps no other reference to it.
        return pages;
    }
}
