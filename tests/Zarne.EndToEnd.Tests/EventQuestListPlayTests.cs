using Zarne.Client.Scripting;
using Zarne.EndToEnd.Tests.Walk;
using Zarne.Home;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.StandIn.Faults;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A fresh player opens the quests of the sample event's first place against the embedded stand-in: a battle won
/// there comes back to the list, fetched again before it shows, with the way in pushed again; its footer leads to
/// the event's stories, missions and shop and back to the same place.
/// </summary>
public sealed class EventQuestListPlayTests
{
    private static readonly string QuestsScript = Path.Combine(AppContext.BaseDirectory, "walk", "quests.script");
    /// <summary>
    /// The sample data's ids: the event, its first place and the quest whose row the battle test
    /// follows.
    /// </summary>
    private const int EventId = 1, PlaceId = 1, FirstQuest = 40101;

    /// <summary>
    /// The way from the top page to the place's quests for a player who has not been there,
    /// including the dialogs shown only on a first visit.
    /// </summary>
    private const string ToList = """
        click "クエスト"
        click "イベント" 5
        click "OK" 10 # the ended ranking event's result, on the first visit
        click "港湾封鎖作戦" 5
        click-through Front/UIArea/AdvView/NextButton 60
        click "×" 5
        click "埠頭" 5
        """;

    /// <summary>
    /// Returns a running game that the caller must dispose.
    /// </summary>
    private static async Task<WalkGame> AtTheList()
    {
        var game = await WalkGame.StartAsync(QuestsScript);
        try
        {
            var start = game.Runner.Run(WalkScript.Load(QuestsScript).Start);
            Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");
            Play(game, ToList);
            Settle<EventQuestQuestSelectPage>(game, "the place's quests");
            return game;
        }
        catch
        {
            // The caller never receives the game when a step here fails, so it has to be disposed
            // before the failure is passed on.
            await game.DisposeAsync();
            throw;
        }
    }

    private static void Play(WalkGame game, string steps)
    {
        var result = game.Runner.Run(ScriptParser.Parse(steps));
        Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
    }

    /// <summary>
    /// Waits for a page of type T and returns it. The type check alone would pass too early, while
    /// loading is still shown or the view is inactive, and the next click could miss.
    /// </summary>
    private static T Settle<T>(WalkGame game, string what) where T : PageBase
    {
        var settled = game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage is T && !Loading.IsShown && PageShown(), 30, what);
        Assert.True(settled is null, $"{settled}; log: {game.RecentLog}");
        return (T)HomePresenter.Instance!.CurrentPage!;
    }

    /// <summary>
    /// Only these three page types have their view checked; any other page counts as shown, so
    /// callers rely on the page type and the loading state for it.
    /// </summary>
    private static bool PageShown() => HomePresenter.Instance?.CurrentPage switch
    {
        EventQuestQuestSelectPage list => list.View?.IsActive == true,
        EventQuestStoryPage story => story.View?.IsActive == true,
        EventQuestMapPage map => map.View?.IsActive == true,
        _ => true,
    };

    [Fact]
    public async Task A_battle_won_from_the_list_comes_back_to_it_fetched_again_and_goes_back_the_way_it_came_in()
    {
        await using var game = await AtTheList();
        var before = (EventQuestQuestSelectPage)HomePresenter.Instance!.CurrentPage!;
        // The starting state matters: with the quest already cleared, or the mission button
        // already marked, the checks after the battle would prove nothing.
        Assert.False(Assert.Single(before.Model!.EventQuestModels, r => r.QuestId == FirstQuest).IsClear);
        Assert.False(before.View!.BtnAchievement.Exclamation.ActiveSelf);

        // Takes the first battle button, sorties without support, skips what can be skipped and
        // switches on auto and speed so the battle finishes by itself. The long limit of 600
        // covers the fight; the dismiss steps cover dialogs that may not appear.
        Play(game, """
            click Default/UIArea/EventQuestQuestSelectPageUI/QuestList/Content/BattleQuestButton 10
            click "出撃準備へ" 5
            click "出撃" 10
            click "このまま出撃" 10 # no support unit
            wait Default/UIArea/QuestHud/Footer/UnitStatusUI/UnitStatus0 120
            dismiss "SKIP" 20
            dismiss "はい" 3
            click Default/UIArea/QuestHud/Header/DefaultRightUIRoot/AutoButton
            click Default/UIArea/QuestHud/Header/DefaultRightUIRoot/SpeedButton
            wait "次へ" 600
            dismiss "OK" 10 # the player's level may rise
            click "次へ" 30
            """);
        // The list must not show until the stand-in has answered it again.
        var gate = new FaultGate();
        // Queued before the click that leaves the result, so that the fetch on the way back is the
        // one held.
        game.StandIn.Faults.Enqueue("eventmap/get", Fault.Hold(gate));
        Play(game, "click \"ホームへ\" 60");
        var asked = game.Runner.RunUntil(() => gate.IsReached, 60, "the list's fetch after the battle");
        Assert.True(asked is null, $"{asked}; log: {game.RecentLog}");
        // Thirty frames with the answer still held give a list that does not wait for it the
        // chance to show.
        game.Host.RunFrames(30);
        Assert.False(HomePresenter.Instance?.CurrentPage is EventQuestQuestSelectPage { View.IsActive: true },
            $"the list showed before its fetch was answered; log: {game.RecentLog}");
        gate.Open();

        var list = Settle<EventQuestQuestSelectPage>(game, "the list after the battle");
        // the quest scene kept no scroll position of the map: the background starts at its origin
        Assert.Equal(System.Numerics.Vector2.Zero, list.Model!.BgMapScrollPos);
        var row = Assert.Single(list.Model.EventQuestModels, r => r.QuestId == FirstQuest);
        Assert.True(row.IsClear);
        // the row is drawn cleared, no longer new
        var marks = game.Host.DrawList.Where(d => d.Text is not null && d.Color.A > 0
            && d.Source?.Path?.StartsWith("Default/UIArea/EventQuestQuestSelectPageUI/QuestList/Content/BattleQuestButton/", StringComparison.Ordinal) == true)
            .Select(d => d.Text).ToList();
        // Winning may clear the quest or also complete it, so the expected mark follows the row's
        // own state.
        Assert.Contains(row.IsComplete ? "COMPLETE" : WordManager.GetWord("quest_clear_mark"), marks);
        Assert.DoesNotContain(WordManager.GetWord("quest_new_mark"), marks);
        // the clear counted an event mission: only the fetch tells the footer so
        Assert.True(list.View!.BtnAchievement.Exclamation.ActiveSelf, "the mission button is not marked after the clear");

        // The quest scene emptied the back stack: the way in is pushed again, the event map of this place last.
        Assert.Equal([PageType.EventQuestMap, PageType.EventQuestEventSelect, PageType.QuestSelectTop, PageType.Top],
            BackManager.Entries.Select(e => e.PageType));
        // Entry 0 is the one the next back step opens. It carries the place as well as the event,
        // so the map is asked for with the place the player came from.
        Assert.Equal(new EventQuestMapRequest(EventId, PlaceId), BackManager.Entries[0].Request);

        // Walks the rebuilt stack to its end, which shows that the pushed requests really open
        // their pages and are not just listed.
        Play(game, "click \"戻る\"");
        var map = Settle<EventQuestMapPage>(game, "the event's map");
        Assert.Equal(EventId, map.Model!.EventId);
        Play(game, "frames 30\nclick \"戻る\"");
        Settle<EventQuestEventSelectPage>(game, "the event top page");
        Play(game, "frames 30\nclick \"戻る\"");
        Settle<Zarne.Home.QuestSelect.QuestSelectTopPage>(game, "the quest top page");
        Play(game, "frames 30\nclick \"戻る\"\nwait \"プレゼント\"");
        Assert.Equal(PageType.Top, HomePresenter.Instance!.CurrentPage!.PageType);
    }

    /// <summary>
    /// Each case pairs the button's object name, used in the click path, with the page it must
    /// open.
    /// </summary>
    public static TheoryData<string, PageType> FooterButtons => new()
    {
        { "StoryButton", PageType.EventQuestStory },
        { "AchievementButton", PageType.Achievement },
        { "ShopButton", PageType.Shop },
    };

    [Theory]
    [MemberData(nameof(FooterButtons))]
    public async Task A_footer_button_opens_its_page_of_the_event_and_back_leads_to_the_same_place(string button, PageType page)
    {
        await using var game = await AtTheList();
        var list = (EventQuestQuestSelectPage)HomePresenter.Instance!.CurrentPage!;
        // The map position and stack depth are read before leaving; everything after the footer
        // click is compared with them.
        var scroll = list.Model!.BgMapScrollPos;
        int stacked = BackManager.Count;

        Play(game, $"click Default/UIArea/EventQuestQuestSelectPageUI/{button} 10");
        // The page type is a test parameter, so Settle, which needs a compile-time type, cannot be
        // used here.
        var settled = game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage?.PageType == page && !Loading.IsShown && PageShown(), 30, page.ToString());
        Assert.True(settled is null, $"{settled}; log: {game.RecentLog}");
        var opened = HomePresenter.Instance!.CurrentPage!;
        // Each page shows in its own way that it was opened for this event: the stories by event
        // id and map position, the missions by the limited tab, the shop by the shop id the master
        // data gives for the event.
        switch (opened)
        {
            case EventQuestStoryPage story:
                Assert.Equal(EventId, story.Model!.EventId);
                Assert.Equal(scroll, story.Model.BgMapScrollPos);
                break;
            case Zarne.Home.Achievement.AchievementPage missions:
                Assert.Equal(Zarne.Home.Achievement.CategoryType.Limited, missions.Model!.CurrentTab.Value);
                break;
            default:
                var shop = Assert.IsType<Zarne.Home.Shop.ShopTopPage>(opened);
                Assert.Equal(Zarne.Master.EventShop.Get(EventId)!.shop_id, shop.NormalShop.Model!.FirstViewShopId);
                break;
        }
        // the list is kept on the back stack with its place and the map's position
        Assert.Equal(stacked + 1, BackManager.Count);
        Assert.Equal(new EventQuestQuestSelectRequest(EventId, PlaceId, scroll), BackManager.Entries[0].Request);

        // coming back from the missions, where one may have been received, the list asks the stand-in again
        var gate = new FaultGate();
        // The fetch is held only for the missions case. A fault queued for the others could stay
        // unused and break the count at the end.
        if (page == PageType.Achievement) game.StandIn.Faults.Enqueue("eventmap/get", Fault.Hold(gate));
        Play(game, "frames 30\nclick \"戻る\"");
        if (page == PageType.Achievement)
        {
            var asked = game.Runner.RunUntil(() => gate.IsReached, 30, "the list's fetch after the missions");
            Assert.True(asked is null, $"{asked}; log: {game.RecentLog}");
            // The list can only settle after this, as its answer is held until the gate opens.
            gate.Open();
        }
        var back = Settle<EventQuestQuestSelectPage>(game, "the list again");
        Assert.Equal((EventId, PlaceId, scroll), (back.Model!.EventId, back.Model.PlaceId, back.Model.BgMapScrollPos));
        // Going back must take off exactly the entry that the footer click added.
        Assert.Equal(stacked, BackManager.Count);
        // Zero shows that the queued fault, if there was one, was used up by a request.
        Assert.Equal(0, game.StandIn.Faults.Count);
    }
}
