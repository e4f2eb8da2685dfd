using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The page types whose visit in the walk is expected to fail, each with why. A page that starts to
/// work fails the walk until its line goes: remove the line when you build the page.
/// </summary>
public static class PagesNotBuiltYet
{
    public static readonly IReadOnlyDictionary<PageType, string> Table = new Dictionary<PageType, string>
    {
        [PageType.UnitLvupSelectMaterial] = "level-up opens after main story 1-2, whose story scenes the sample game lacks",
        [PageType.UnitLvupResult] = "comes after the level-up page",
        [PageType.UnitEvolveSelectMaterial] = "the detail page offers evolution at the level cap only, which a new player's units are far below; evolution opens after main story 1-2 as level-up does",
        [PageType.UnitEvolveResult] = "comes after the evolution page",
        [PageType.Board] = "the detail page has no board button",
        [PageType.GachaEffect] = "comes after a draw on the lottery list; LotteryPlayTests plays it",
        [PageType.GachaResult] = "comes after the draw animation",
        [PageType.TutorialGacha] = "the tutorial that leads to it is not built",
        [PageType.Friendship] = "the friendship pages are placeholders",
        [PageType.FriendshipDetail] = "the friendship pages are placeholders",
        [PageType.ScenarioArchiveMainQuestSelect] = "the walk does not open this archive tab's page yet",
        [PageType.ScenarioArchiveSubChapterSelect] = "the walk does not open this archive tab's page yet",
        [PageType.ScenarioArchiveSubQuestSelect] = "the walk does not open this archive tab's page yet",
        [PageType.ScenarioArchiveCharacterChapterSelect] = "the walk does not open this archive tab's page yet",
        [PageType.ScenarioArchiveCharacterQuestSelect] = "the walk does not open this archive tab's page yet",
        [PageType.SubQuestStorySelect] = "the side-story list shows only the shell",
        [PageType.SubQuestChapterSelect] = "the side-story list shows only the shell",
        [PageType.SubQuestQuestSelect] = "the side-story list shows only the shell",
        [PageType.CharacterQuestCharacterSelect] = "the character-story list shows only the shell",
        [PageType.CharacterQuestUnitSelect] = "the character-story list shows only the shell",
        [PageType.CharacterQuestQuestSelect] = "the character-story list shows only the shell",
        [PageType.EventQuestEventSelect] = "the event is locked for a new player and its page is a shell",
        [PageType.EventQuestMap] = "the event select page shows only the shell",
        [PageType.EventQuestQuestSelect] = "the event select page shows only the shell",
        [PageType.EventQuestStory] = "the event select page shows only the shell",
        [PageType.EventRanking] = "the event select page shows only the shell",
        [PageType.DayOfWeekQuestSelect] = "the quest top has no day-of-week button",
        [PageType.MiniEventQuestSelect] = "the quest top has no mini-event button",
        [PageType.QuestInfo] = "the first quest is a story whose scenario the sample game lacks: an error dialog opens",
        [PageType.QuestTeamSelect] = "comes after the quest information page, which a fresh player reaches only past the story quest; SortieTests walks it from a battle quest",
        [PageType.QuestItemSetting] = "comes after the sortie page (see SortieTests)",
        [PageType.FriendSelect] = "comes after the sortie page (see SortieTests)",
        [PageType.ItemList] = "nothing opens the item list page: the possession list's tabs hold the item lists",
        [PageType.UseItemList] = "nothing opens the use-item list page: the workshop chooses its boost in its own popup",
        [PageType.WeaponList] = "nothing opens the weapon list page: the possession list's equipment tab holds the weapon list",
        [PageType.MyProfileUnitSelect] = "the walk does not open this profile page yet",
        [PageType.MyProfileBGSelect] = "the walk does not open this profile page yet",
        [PageType.EmblemSelect] = "the walk does not open this profile page yet",
        [PageType.FriendProfile] = "a new player has no friend whose profile to open",
    };
}
