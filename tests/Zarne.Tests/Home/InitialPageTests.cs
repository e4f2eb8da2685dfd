/*
 * Checks HomePresenter.GetInitialPage, which turns a back-to-home model and the player's progress
 * into the jump that opens the home scene. Rows installs a tiny master, From wraps a page and a
 * value into the request, and the tests compare the page type and request of the returned jump.
 * The rows hang together by id: a quest's category picks the kind of list, and the mission tables
 * supply the ids its request carries. Event quests need one step more, since their one category
 * leads to three different lists or to the top page.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect.CharacterQuest;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.MainQuest;
using Zarne.Home.QuestSelect.SubQuest;
using Zarne.Master;
using Zarne.Quest;
using Zarne.Tests.Player;
using MasterQuest = Zarne.Master.Quest;

namespace Zarne.Tests.Home;

/// <summary>Where the home scene opens after a quest: a small master of one quest per list kind.</summary>
public sealed class InitialPageTests : IDisposable
{
    private const int Running = 500, Ended = 501;
    /// <summary>
    /// xUnit creates the class anew for each case, so each case gets its own master, released again
    /// by Dispose.
    /// </summary>
    private readonly PlayerFixture _player = new(Rows);

    public void Dispose() => _player.Dispose();

    private static void Rows(MasterTables t)
    {
        // The category alone cannot tell 401 to 406 apart; the event tables below do that. 405 is
        // named in none of them, and 406 itself ended an hour before the fixture's now.
        PlayerFixture.Install(t, MasterQuest.Table,
            Quest(101, QuestCategory.Main), Quest(201, QuestCategory.Sub), Quest(301, QuestCategory.Character),
            Quest(401, QuestCategory.Event), Quest(402, QuestCategory.Event), Quest(403, QuestCategory.Event),
            Quest(404, QuestCategory.Event), Quest(405, QuestCategory.Event),
            Quest(406, QuestCategory.Event, end: PlayerFixture.Now.AddHours(-1)),
            Quest(901, QuestCategory.Tutorial));
        PlayerFixture.Install(t, MainquestMission.Table, new MainquestMission { chapter_id = 3, quest_id = 101 });
        PlayerFixture.Install(t, SubquestMission.Table, new SubquestMission { sub_quest_id = 8, chapter_id = 2, quest_id = 201 });
        PlayerFixture.Install(t, CharacterquestMission.Table, new CharacterquestMission { character_id = 1, unit_id = 1101, quest_id = 301 });
        PlayerFixture.Install(t, EventMiniMission.Table, new EventMiniMission { event_id = Running, quest_id = 401 });
        // 402 and 406 both belong to the running event, but 406 is past its own end. 404 has no
        // end of its own and is closed only through its event.
        PlayerFixture.Install(t, EventMapQuest.Table,
            new EventMapQuest { event_id = Running, place_id = 4, quest_id = 402 },
            new EventMapQuest { event_id = Ended, place_id = 1, quest_id = 404 },
            new EventMapQuest { event_id = Running, place_id = 2, quest_id = 406 });
        PlayerFixture.Install(t, EventDailyMission.Table, new EventDailyMission { event_id = Running, quest_id = 403 });
        // Listing all seven days keeps the daily event open whatever weekday the fixture's now
        // falls on.
        PlayerFixture.Install(t, EventDaily.Table, new EventDaily { event_id = Running, day_of_week = "0,1,2,3,4,5,6" });
        // The second event ends exactly at now, and 404 expects the top page, so the end instant
        // already counts as over.
        PlayerFixture.Install(t, Event.Table,
            new Event { event_id = Running, start_at = PlayerFixture.Now.AddDays(-1), end_at = PlayerFixture.Now.AddDays(1) },
            new Event { event_id = Ended, start_at = PlayerFixture.Now.AddDays(-3), end_at = PlayerFixture.Now });
    }

    private static MasterQuest Quest(int id, QuestCategory category, DateTime? end = null) =>
        new() { quest_id = id, quest_category = (int)category, quest_type = (int)QuestType.Battle, end_at = end };

    private static HomeSceneRequest From(BackToPage page, int value) => new(new BackToHomeModel(page, value));

    /// <summary>
    /// The expected ids come from the rows, not from the quest id: 402 finds event 500 and place 4
    /// through its map row, 201 finds sub quest 8 and chapter 2.
    /// </summary>
    public static TheoryData<int, PageType, PageRequest?> QuestLists => new()
    {
        { 101, PageType.MainQuestQuestSelect, new MainQuestQuestSelectRequest(3, BackFromQuestScene: true) },
        { 201, PageType.SubQuestQuestSelect, new SubQuestQuestSelectRequest(8, 2, BackFromQuestScene: true) },
        { 301, PageType.CharacterQuestQuestSelect, new CharacterQuestQuestSelectRequest(1101, BackFromQuestScene: true) },
        { 401, PageType.MiniEventQuestSelect, new MiniEventQuestSelectRequest(500, BackFromQuestScene: true) },
        { 402, PageType.EventQuestQuestSelect, new EventQuestQuestSelectRequest(500, 4, BackFromQuestScene: true) },
        { 403, PageType.DayOfWeekQuestSelect, new DayOfWeekQuestSelectRequest(500, BackFromQuestScene: true) },
        { 404, PageType.Top, null },
        { 405, PageType.Top, null },
        { 406, PageType.Top, null },
    };

    [Theory]
    [MemberData(nameof(QuestLists))]
    public void After_a_quest_the_list_it_was_started_from_opens_and_an_ended_event_opens_the_top(int questId, PageType page, PageRequest? request)
    {
        var jump = HomePresenter.GetInitialPage(From(BackToPage.QuestSelect, questId), _player.Progress);
        Assert.Equal(page, jump.pageType);
        Assert.True(jump.registerToBackStack);
        Assert.False(jump.byAccordionMenu);
        // The rows for the top page carry null, which is not compared; the jump must hold a plain
        // request instead.
        if (page == PageType.Top)
        {
            Assert.True(RequestValues.IsPlain(jump.Request));
            return;
        }
        // the list's ids and the mark that the way in is to be pushed again
        Assert.Equal(request, jump.Request);
    }

    [Fact]
    public void The_tutorial_lottery_and_the_crafting_confirmation_open_from_their_models()
    {
        var gacha = HomePresenter.GetInitialPage(From(BackToPage.TutorialGacha, 0), _player.Progress);
        Assert.Equal(PageType.TutorialGacha, gacha.pageType);
        Assert.True(RequestValues.IsPlain(gacha.Request));

        // Rows installs nothing for 77, so the value has to reach the request unchanged.
        var atelier = HomePresenter.GetInitialPage(From(BackToPage.AtelierConfirm, 77), _player.Progress);
        Assert.Equal(new Zarne.Home.Atelier.AtelierConfirmRequest(77, BackFromQuestScene: true), atelier.Request);
    }

    [Fact]
    public void Without_a_model_the_top_page_opens()
    {
        // A missing request and a request without a model must end alike.
        Assert.Equal(PageType.Top, HomePresenter.GetInitialPage(null, _player.Progress).pageType);
        Assert.Equal(PageType.Top, HomePresenter.GetInitialPage(new HomeSceneRequest(), _player.Progress).pageType);
    }

    [Fact]
    public void A_quest_of_a_category_without_a_list_or_without_a_master_row_is_not_implemented()
    {
        // 901 has a row but a category without a list, while 999 has no row. Both throw, unlike an
        // ended event quest, which falls back to the top page.
        Assert.Throws<UnknownContentValueException>(() => HomePresenter.GetInitialPage(From(BackToPage.QuestSelect, 901), _player.Progress));
        Assert.Throws<UnknownContentValueException>(() => HomePresenter.GetInitialPage(From(BackToPage.QuestSelect, 999), _player.Progress));
    }
}
