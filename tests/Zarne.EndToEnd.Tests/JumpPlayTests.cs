/*
 * Follows jumps from missions and campaigns in a running game and checks the page each one
 * reaches. Landing holds the expected page per jump kind and feeds both tapped theories through
 * Kinds. Those tests scroll a list until the jump's button is in view, tap it, and wait for the
 * page with loading finished. The quest tests instead build the jump with JumpTaps and hand it to
 * Navigator, then compare the request or quest id of the page they land on. Every case starts its
 * own PlayedGame at the home page.
 */
using Zarne.Engine.Hosting;
using Zarne.Home;
using Zarne.Home.Achievement;
using Zarne.Home.Campaign;
using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.CharacterQuest;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.SubQuest;
using Zarne.Navigation;
using Zarne.Player;
using Zoq.Common;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The jumps of the sample game's missions and campaigns, tapped in the running game: each lands on its real page;
/// a mission's quest jump lands where the quest can be played, or on the quest top when it cannot be now.
/// </summary>
public sealed class JumpPlayTests : IAsyncLifetime
{
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    // Where each jump kind lands (the crystal purchase is a screen of its own, not a page).
    private static readonly Dictionary<TransitionType, PageType> Landing = new()
    {
        [TransitionType.ZoqMission] = PageType.QuestSelectTop,
        [TransitionType.CharacterList] = PageType.UnitList,
        [TransitionType.Gacha] = PageType.Gacha,
        [TransitionType.WeaponCreate] = PageType.AtelierTop,
        [TransitionType.ItemCreate] = PageType.AtelierTop,
        [TransitionType.Expedition] = PageType.ExpeditionTop,
        [TransitionType.DayOfWeekTop] = PageType.EventQuestEventSelect,
        [TransitionType.Shop] = PageType.Shop,
        [TransitionType.Info] = PageType.Info,
        [TransitionType.EventTop] = PageType.EventQuestEventSelect,
    };

    /// <summary>
    /// Pairs each kind with its page from Landing. A kind without an entry there throws while the
    /// test data is built, so a new kind needs its landing page added first.
    /// </summary>
    private static TheoryData<TransitionType, PageType> Kinds(params TransitionType[] kinds)
    {
        var data = new TheoryData<TransitionType, PageType>();
        foreach (var kind in kinds) data.Add(kind, Landing[kind]);
        return data;
    }

    // Every jump kind the sample's missions hold.
    public static TheoryData<TransitionType, PageType> MissionKinds => Kinds([.. Landing.Keys]);

    /// <summary>
    /// Opens the full mission list, finds a row with this jump kind, taps it, and answers the
    /// question if the kind has one.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissionKinds))]
    public async Task A_missions_jump_tapped_in_its_list_lands_on_its_page(TransitionType kind, PageType page)
    {
        await _game.OpenPageAsync(new AchievementRequest(CategoryType.All));
        var missions = _game.Page<AchievementPage>();
        // The lookup is passed as a function, so it runs again after each scroll and sees the rows
        // as they are then.
        var row = await ScrollToAsync(missions.View!.ScrollGrid,
            () => missions.View!.Rows.FirstOrDefault(r => r.Model is AchievementModel m && m.TransitionType == kind
                && r.BtnDetail.GameObject.ActiveInHierarchy)?.BtnDetail,
            "the mission of jump " + kind);

        await _game.Tap(row, "its jump");
        // A kind with words asks first; the shop opens at once.
        if (JumpTaps.Message(kind, 0, TestScene.QuestProgress()) is { } question)
        {
            // The popup must be open before its text is compared and its button tapped; the text
            // has to match what JumpTaps gives for the same kind and progress.
            await _game.RunUntil(() => missions.TransitionPopup is { IsOpen: true }, "the jump's question");
            Assert.Equal(question, missions.TransitionPopup!.TxtMessage.Value);
            await _game.Tap(missions.TransitionPopup.BtnPositive, "yes");
        }
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == page && !Loading.IsShown, "page " + page);
        // EventTop and DayOfWeekTop land on the same page, so the page type alone cannot tell them
        // apart; the requested tab does.
        if (kind == TransitionType.DayOfWeekTop)
            Assert.Equal(EventQuestEventSelectPage.TabType.DayOfWeek, ((EventQuestEventSelectRequest)_game.Page<EventQuestEventSelectPage>().Request!).Tab);
    }

    // The kinds of the sample's campaigns that have a jump.
    public static TheoryData<TransitionType, PageType> CampaignKinds => Kinds(TransitionType.ZoqMission, TransitionType.CharacterList,
        TransitionType.Expedition,
        TransitionType.EventTop, TransitionType.DayOfWeekTop, TransitionType.WeaponCreate, TransitionType.ItemCreate);

    /// <summary>
    /// Opens the campaign popup from the side menu, scrolls to the campaign with this jump, taps
    /// it, and expects the popup to close as the page opens.
    /// </summary>
    [Theory]
    [MemberData(nameof(CampaignKinds))]
    public async Task A_campaigns_jump_tapped_in_the_side_menu_lands_on_its_page(TransitionType kind, PageType page)
    {
        // The top page's side menu shows the campaign row while campaigns run.
        var played = _game.Play("click \"" + WordManager.GetWord("menu_btn_campaign") + "\" 10");
        Assert.True(played.Succeeded, played.Message);
        // An open popup with no contents does not count yet, since there would be no row to look
        // for.
        CampaignPopup? Shown() => _game.Popups.Stack.OfType<CampaignPopup>().FirstOrDefault(p => p.IsOpen && p.Contents.Count > 0);
        await _game.RunUntil(() => Shown() is not null, "the campaigns");
        var popup = Shown()!;
        var jump = await ScrollUntilShownAsync(popup, kind);

        await _game.Tap(jump, "the campaign's jump");
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == page && !Loading.IsShown && !popup.IsOpen, "page " + page);
        // The page is checked again 30 frames later, so a landing that is at once replaced by
        // another page fails.
        await _game.Frames(30);
        Assert.Equal(page, HomePresenter.Instance!.CurrentPage?.PageType);
    }

    /// <summary>A mission's quest, and the page and request it lands on in the running game.</summary>
    public static TheoryData<string, int, PageType, string> QuestJumps => new()
    {
        { "a place of the running event's map", 40101, PageType.EventQuestMap, new EventQuestMapRequest(1, 1).ToString() },
        { "the running event's story", 40100, PageType.EventQuestMap, new EventQuestMapRequest(1).ToString() },
        { "the running event's map while events are locked", 40101, PageType.QuestSelectTop, new QuestSelectTopRequest().ToString() },
        { "a story of an event that has ended", 49001, PageType.QuestSelectTop, new QuestSelectTopRequest().ToString() },
        { "a released side story", 20201, PageType.SubQuestQuestSelect, new SubQuestQuestSelectRequest(2, 1).ToString() },
        { "a released character story", 30101, PageType.CharacterQuestQuestSelect, new CharacterQuestQuestSelectRequest(311001001).ToString() },
        { "a main quest not released yet", 10103, PageType.QuestSelectTop, new QuestSelectTopRequest().ToString() },
        { "a side story not released yet", 20101, PageType.QuestSelectTop, new QuestSelectTopRequest().ToString() },
        { "a quest the master lacks", 424242, PageType.QuestSelectTop, new QuestSelectTopRequest().ToString() },
    };

    /// <summary>
    /// Checks the destination of a mission's quest by its page and its exact request, since two
    /// quests can share a page: 40101 opens EventQuestMap with (1, 1), and 40100 opens it with (1).
    /// </summary>
    [Theory]
    [MemberData(nameof(QuestJumps))]
    public async Task A_missions_quest_jump_lands_where_the_quest_is_played_now(string what, int questId, PageType page, string request)
    {
        // The case's description also works as a switch: the row containing "locked" sets the
        // event unlock quest's clear count to 0. The same quest, 40101, then lands on the quest
        // top and not on the event map.
        if (what.Contains("locked", StringComparison.Ordinal))
            LocalUser.Instance.Update(new List<TUserQuest> { new() { QuestId = LockUnlock.EventUnlockQuestId, ClearCount = 0 } });
        await _game.OpenPageAsync(new AchievementRequest(CategoryType.All));

        // The question a mission of this quest asks, then the jump it takes once the player says yes.
        Assert.False(string.IsNullOrEmpty(JumpTaps.Message(TransitionType.ZoqMission, questId, TestScene.QuestProgress())), what);
        // The jump goes straight to Navigator, without a tap, so this covers where it leads and
        // not the popup. The locked case works because the progress is read after the player's
        // quests were changed.
        Navigator.Current.OpenPage(JumpTaps.Data(TransitionType.ZoqMission, questId, TestScene.QuestProgress())!);
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == page && !Loading.IsShown, what + ": page " + page);
        // Requests are compared by their text, because the theory data carries them as strings.
        Assert.Equal(request, Visit(HomePresenter.Instance!.CurrentPage!));
    }

    /// <summary>
    /// Unlike the stories and maps above, a weekday quest held today opens its own information
    /// page, with the quest id in the page's model.
    /// </summary>
    [Fact]
    public async Task A_missions_jump_to_the_weekday_quest_held_today_opens_its_information()
    {
        // The sample holds one weekday event on Monday, Wednesday and Friday and the other on the other days.
        var today = TimeEx.NowDateTime.DayOfWeek;
        // The day comes from the game's time, so the chosen quest follows the clock the game uses.
        // A Monday gives 41101 and a Tuesday 61101.
        int questId = today is DayOfWeek.Monday or DayOfWeek.Wednesday or DayOfWeek.Friday ? 41101 : 61101;
        await _game.OpenPageAsync(new AchievementRequest(CategoryType.All));

        // The question has to contain " - 1"; a missing question fails here as well, before any
        // jump is made.
        Assert.Contains(" - 1", JumpTaps.Message(TransitionType.ZoqMission, questId, TestScene.QuestProgress()), StringComparison.Ordinal);
        Navigator.Current.OpenPage(JumpTaps.Data(TransitionType.ZoqMission, questId, TestScene.QuestProgress())!);
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestInfo && !Loading.IsShown, "the quest's information");
        Assert.Equal(questId, _game.Page<QuestInfoPage>().Model!.QuestId);
    }

    /// <summary>
    /// Reads Request by reflection, because the caller holds a PageBase and the concrete page type
    /// differs per case. A page without that property, or with a null request, throws here.
    /// </summary>
    private static string Visit(PageBase page) =>
        page.GetType().GetProperty("Request")!.GetValue(page)!.ToString()!;

    /// <summary>
    /// Looks for the button up to 30 times, moving the grid by one item and running 10 frames
    /// between tries. The order matters: a button already in view is returned without scrolling.
    /// </summary>
    private async Task<ButtonEx> ScrollToAsync(ScrollGrid grid, Func<ButtonEx?> find, string what)
    {
        for (var i = 0; i < 30; i++)
        {
            // Finding the button is not enough, as a row can exist outside the visible part of the
            // list, where a tap would not land on it.
            if (find() is { } button && InView(button)) return button;
            grid.MoveScroll(ScrollGrid.ScrollMoveValueType.Item, -1);
            await _game.Frames(10);
        }
        Assert.Fail("not in the list: " + what);
        // Never reached, since Assert.Fail throws; it is there because the compiler asks for a
        // return value.
        return null!;
    }

    /// <summary>
    /// Does for the campaign popup what ScrollToAsync does for a grid, but moves a scroll position
    /// and not whole items. It returns the first campaign of the kind whose button is active and in
    /// view, and fails after 30 tries.
    /// </summary>
    private async Task<ButtonEx> ScrollUntilShownAsync(CampaignPopup popup, TransitionType kind)
    {
        for (var i = 0; i < 30; i++)
        {
            if (popup.Contents.FirstOrDefault(c => c.TransitionKind == kind && c.BtnTransition.GameObject.ActiveInHierarchy) is { } row
                && InView(row.BtnTransition))
            {
                return row.BtnTransition;
            }

            var scroll = popup.scrollview;
            // Lowers the vertical position by a tenth and stops at 0. Starting from 1, the end is
            // reached in about ten steps, so 30 tries cover the whole range; after that the loop
            // just gives the rows more frames.
            scroll.NormalizedPosition = new System.Numerics.Vector2(scroll.NormalizedPosition.X, Math.Max(0, scroll.NormalizedPosition.Y - 0.1f));
            await _game.Frames(10);
        }
        Assert.Fail("no campaign of jump " + kind);
        return null!;
    }

    // Inside the list's window, away from the header and the foot.
    private static bool InView(ButtonEx button) => HeadlessHost.ScreenPointOf(button.GameObject).Y is > 80 and < 560;
}
