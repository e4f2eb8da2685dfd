/*
 * Drives the ranking page in a test home scene, with a scripted server giving the ranking. Open
 * navigates to the page, answers the request it sends and waits until the scene is idle; only then
 * do the page's view and list exist to be read. The tests then scroll or change tabs and look at
 * the item views, which a long list reuses instead of making one per row. Reward tiers come from
 * the master tables and the other tabs from the server's answer.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect.EventRanking;
using Zarne.Home.QuestSelect.EventRanking.Model;
using Zarne.Home.QuestSelect.EventRanking.UI;
using Zarne.Master;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Eventmap;

namespace Zarne.Tests.Home.QuestSelect.EventRanking;

/// <summary>The ranking page over the scripted server: a top list longer than the view, scrolled; the tabs; the reward tiers.</summary>
public sealed class EventRankingPageTests : IDisposable
{
    private const int EventId = 1;
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly EventRankingPage _page;
    private readonly ServerPageTestBed _bed;

    public EventRankingPageTests()
    {
        // The page and the bed are given the same popups object, so a popup opened from a reward
        // line is the one the test finds on top.
        _page = new(HomeSceneServices.Over(_popups));
        _bed = new ServerPageTestBed(_popups, Master, _page);
    }

    public void Dispose()
    {
        _bed.Dispose();
        _page.Dispose();
    }

    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, Event.Table, new Event { event_id = EventId, title = "港湾", event_type = 2 });
        PlayerFixture.Install(t, Item.Table, new Item { item_id = 5, item_name = "鍵" });
        // Rows with the same rank range form one tier, so these four rows make three tiers and the
        // middle one has two lines. The 77 in the last row is an id that must not reach the page.
        PlayerFixture.Install(t, EventRankingReward.Table,
            Reward(1, 1, 1, 6), Reward(2, 3, 1, 6), Reward(2, 3, 2, 1, 5), Reward(4, 10, 1, 10, 77));
    }

    private static EventRankingReward Reward(int from, int to, int order, int type, int id = 1) =>
        new() { event_id = EventId, view_group = 1, rank_from = from, rank_to = to, order = order, resource_type = type, resource_id = id, amount = 10 };

    private static ResponseGetRanking.Types.EventRanking Row(int rank, int point, bool me = false) =>
        new() { Rank = rank, Point = point, IsMe = me ? 1 : 0, UserProfile = new UserProfile { Name = "agent" + rank, ViewUserId = 1000 + rank } };

    private void Open(ResponseGetRanking answer)
    {
        // The page has to be opened first, because the answer is given to the request that opening
        // it sends.
        _bed.Home.Router.ChangePage(new EventRankingRequest(EventId), true, false, false);
        var sent = _bed.Answer("eventmap/get_ranking", answer);
        Assert.Equal(EventId, Zarne.Tests.Net.FakeServer.Read(sent, RequestGetRanking.Parser).EventId);
        _bed.Home.RunUntilIdle("the ranking page");
        Assert.Equal(PageType.EventRanking, _bed.Home.Current);
    }

    // pressed on the button itself: the reward icons of this bed have no pictures and lie at odd sizes
    private void Tap(RankingViewType tab)
    {
        // The tab's list is rebuilt on the press, so RankingList must be read again after this
        // call.
        _page.View!.Tab(tab).Btn.Press();
        _bed.Settle();
    }

    private int[] ShownRanks() => _page.RankingList!.ItemViews.Select(v => v.Info!.Rank).ToArray();

    /// <summary>
    /// Turns a distance from the top of the content into the scroll's normalized position, which is
    /// 1 at the top and 0 at the bottom. The content must be taller than the scroll area, or there
    /// is no range to divide by.
    /// </summary>
    private void ScrollTo(float contentY)
    {
        var scroll = _page.View!.Scroll;
        float range = _page.View.Content.SizeDelta.Y - scroll.GameObject.RectTransform!.Rect.Height;
        scroll.VerticalNormalizedPosition = 1 - contentY / range;
        _bed.Settle();
    }

    [Fact]
    public void A_top_list_of_a_hundred_keeps_eleven_views_and_moves_one_per_row_scrolled()
    {
        var answer = new ResponseGetRanking();
        // arriving unordered, shown by rank
        answer.EventRankingTopList.Add(Enumerable.Range(1, 100).Reverse().Select(r => Row(r, 10000 - r)));
        Open(answer);

        var list = _page.RankingList!;
        // A hundred rows share eleven views; the count depends on the view's height, not on the
        // length of the list.
        Assert.Equal(11, list.ItemViewsCount);
        Assert.Equal(Enumerable.Range(1, 11), ShownRanks());
        // Rows are 166 high and start 186 apart, with 20 above the first and below the last: 18620
        // in all.
        Assert.Equal(20 + 186 * 99 + 166 + 20, _page.View!.Content.SizeDelta.Y);
        var first = list.ItemViews.First();

        // Rows are counted from 0 and ranks from 1. Up to three rows are kept above the first
        // visible one, so with row 3 on top the views still begin at row 0, rank 1.
        ScrollTo(20 + 186 * 3 + 1); // row 3 first in view: still within the spare rows
        Assert.Equal(Enumerable.Range(1, 11), ShownRanks());
        ScrollTo(20 + 186 * 4 + 1); // row 4 first in view: the view of row 0 moves to the end and shows row 11
        Assert.Equal(Enumerable.Range(2, 11), ShownRanks());
        // The same object must come back at the end of the list: views are moved and refilled, not
        // destroyed and created.
        Assert.Same(first, list.ItemViews.Last());
        Assert.Equal(-(20 + 186 * 11), first.Transform.LocalPosition.Y);

        ScrollTo(20 + 186 * 50 + 1); // a jump refills every view from the new place
        // Row 50 is on top and three are spare above it, so the views start at row 47, which is
        // rank 48.
        Assert.Equal(Enumerable.Range(48, 11), ShownRanks());
        // Counting the active children shows that the jump left no extra views behind.
        Assert.Equal(11, _page.View.Content.Transform.Children.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_tabs_show_their_lists_and_an_empty_list_says_so()
    {
        var answer = new ResponseGetRanking();
        answer.EventRankingTopList.Add([Row(1, 900), Row(2, 800), Row(3, 700)]);
        answer.EventRankingCurrentList.Add([Row(40, 0, me: true)]); // the player without points: no rows at all
        answer.EventRankingBorderList.Add([Row(10, 500)]);
        Open(answer);
        Assert.Equal(3, _page.RankingList!.ItemViewsCount);
        var rows = _page.RankingList.ItemViews.Cast<RankItem>().ToList();
        Assert.Equal(["agent1", "agent2", "agent3"], rows.Select(r => r.UserName.Value));
        Assert.All(rows, r => Assert.False(r.Cover.ActiveSelf));

        Tap(RankingViewType.Current);
        // An empty tab has no list object at all, so callers must allow for null here.
        Assert.Null(_page.RankingList);
        Assert.True(_page.View!.TxtNoData.GameObject.ActiveSelf);
        Assert.Equal("ランキングデータがありません", _page.View.TxtNoData.Value);

        Tap(RankingViewType.Reward);
        var tiers = _page.RankingList!.ItemViews.Cast<RewardItem>().ToList();
        // A tier's Rank is the start of its range, here 1, 2 and 4.
        Assert.Equal([1, 2, 4], tiers.Select(t => t.Info!.Rank));
        Assert.Equal([1, 2, 1], tiers.Select(t => t.Lines.Count));
        // A tier's height grows with its lines: one line moves the next tier down by 286, two
        // lines by 396, so each further line adds 110.
        Assert.Equal([20f, 306f, 702f], tiers.Select(t => t.Info!.ItemPosition));
        // The span is shown only where a tier covers more than one rank: 1 to 1 hides it, 2 to 3
        // shows it.
        Assert.False(tiers[0].RankSpan.ActiveSelf);
        Assert.True(tiers[1].RankSpan.ActiveSelf);
        Assert.Equal("鍵", tiers[1].Lines[1].ItemName.Value);
        Assert.True(tiers[1].Lines[1].BtnResourceIcon.Enabled); // an item opens its detail; crystals do not
        Assert.False(tiers[1].Lines[0].BtnResourceIcon.Enabled);
        var detail = tiers[1].Lines[1].OpenDetail();
        Assert.Same(detail, _popups.Top());
        Assert.Null(tiers[1].Lines[0].OpenDetail());
        _popups.CloseLatest();
        _bed.Settle();
        Assert.Equal(EventId, ((RewardInfo)tiers[2].Info!).RewardList.Single().ResourceId); // event points name this event

        Tap(RankingViewType.Border);
        Assert.Equal([10], ShownRanks());
        Tap(RankingViewType.Top);
        // Coming back to the first tab builds its rows again from the answer already received; no
        // second one is given.
        Assert.Equal([1, 2, 3], ShownRanks());
    }
}
