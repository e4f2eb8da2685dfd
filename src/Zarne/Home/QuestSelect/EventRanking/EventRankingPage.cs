/*
 * Prepares, shows and closes one visit to an event's ranking. Prepare sets up the view, the model
 * and the master data, then waits for both the base preparation and the server's reply. Open
 * relies on all of these: it fills the header and view and listens for tab taps. A tap changes the
 * tab here and in the model, and SetRanking then replaces the list. Close drops the list and the
 * subscriptions but keeps the view and model for the next visit.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventRanking.Model;
using Zarne.Home.QuestSelect.EventRanking.UI;
using Zarne.Navigation;
using Zarne.Net;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.EventRanking;

/// <summary>
/// The point ranking of a map event in four tabs (top ranks, around the player, rewards, borders), each shown in
/// one scroll view through a list that keeps only a few row views alive.
/// </summary>
public sealed class EventRankingPage(HomeServices services) : PageBase<EventRankingRequest>(services), IDisposable
{
    private EventRankingModel? model;
    private EventRankingView? view;
    private CompositeDisposable? disposables;
    private AbstractRankingList? rankingList;
    /// <summary>
    /// Must agree with the model's ViewType: this picks the kind of list, the model's picks the
    /// rows. Both start at Top and change together on a tap.
    /// </summary>
    private RankingViewType currentViewType = RankingViewType.Top;
    private int currentEventId;

    public override PageType PageType => PageType.EventRanking;
    public override BGMType BGMType => BGMType.Briefing;

    public EventRankingView? View => view;
    public EventRankingModel? Model => model;
    public AbstractRankingList? RankingList => rankingList;

    protected override IObservable<Unit> Prepare(EventRankingRequest request)
    {
        if (view is null)
        {
            view = EventRankingView.Create();
            view.SetActive(false);
        }
        if (model is not null) model.ClearData();
        else model = new EventRankingModel();
        // Needed afresh for each visit, because Close disposes the old one and a disposed
        // CompositeDisposable disposes whatever is added to it at once.
        disposables = new CompositeDisposable();
        currentEventId = request.EventId;
        currentViewType = RankingViewType.Top;
        model.SetMasterDataInfo(currentEventId);
        var m = model;
        var ranking = API.EventMapGetRanking(currentEventId).Take(1).SelectMany(call =>
        {
            if (call.ResponseStatusCode != ResStatusCode.Success)
            {
                Popups.Errors.ShowRefusal(call.ResponseStatusCode);
                // The error makes the zipped sequence below fail, so a refused reply never counts
                // as a finished preparation.
                return Observable.Throw<Unit>(new EventRefusedException("eventmap/get_ranking", call.ResponseStatusCode));
            }
            m.SetApiData(call.Response);
            return Observable.Return(Unit.Default);
        });
        // Zip needs a value from each side; LastOrDefaultAsync supplies one even when the base
        // sequence completes without any.
        return Observable.Zip(base.Prepare(request).LastOrDefaultAsync(), ranking).Select(_ => Unit.Default).Take(1);
    }

    protected override void Open(EventRankingRequest request)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord("event_ranking_title"));
        var row = Zarne.Master.Event.Get(currentEventId);
        view!.InitView(row?.start_at, row?.end_at, model!.Title);
        SetRanking();
        // A tap on the tab already shown is dropped, so its list is not rebuilt. SetRankingType
        // has to run before SetRanking, which reads the rows through the model's current type.
        view.OnClickChangeView.Where(t => t != currentViewType).SubscribeGuarded(t =>
        {
            currentViewType = t;
            view.SwitchBtn(t);
            model.SetRankingType(t);
            SetRanking();
        }, "EventRankingPage.OnClickChangeView").AddTo(disposables!);
    }

    public void SetRanking()
    {
        // The old list goes first, even when the new tab is empty. Its Clear removes all listeners
        // of the shared scroll view and sets the content height to zero, so running it after
        // MakeList would break the new list.
        RankingListClear();
        var items = model!.CurrentItemDict;
        if (items is null || items.Count == 0)
        {
            view!.SetNoData(true, currentViewType);
            return;
        }
        view!.SetNoData(false, currentViewType);
        MakeList();
    }

    /// <summary>The list of the tab, with its visible and spare counts and its first scroll position.</summary>
    public void MakeList()
    {
        var items = model!.CurrentItemDict!;
        var v = view!;
        const float margin = EventRankingConstDefine.MAIN_LIST_TOP_BOTTOM_PADDING, space = EventRankingConstDefine.MAIN_LIST_SPACE;
        Action<int> openProfile = id => Navigator.OpenProfile(id);
        // The player's own tab passes true for notReplace, which gives every row its own view and
        // makes the visible and spare counts irrelevant; it starts at 0.5, the middle of the
        // scroll range, while the other player lists start at 1, the top.
        rankingList = currentViewType switch
        {
            RankingViewType.Top => new EventRankingList(items, v.Content, v.Scroll, EventRankingConstDefine.TOP_RANK_MAX_VISIBLE_ITEM_COUNT,
                EventRankingConstDefine.TOP_RANK_REDUNDANT_ITEM_COUNT, margin, space, false, 1f, openProfile),
            RankingViewType.Current => new EventRankingList(items, v.Content, v.Scroll, EventRankingConstDefine.SELF_MAX_VISIBLE_ITEM_COUNT,
                EventRankingConstDefine.SELF_REDUNDANT_ITEM_COUNT, margin, space, true, 0.5f, openProfile),
            RankingViewType.Reward => new EventRankingRewardList(items, v.Content, v.Scroll, EventRankingConstDefine.REWARD_MAX_VISIBLE_ITEM_COUNT,
                EventRankingConstDefine.REWARD_REDUNDANT_ITEM_COUNT, margin, space, false, v.RewardDetailPoolParent, Popups),
            _ => new EventRankingList(items, v.Content, v.Scroll, EventRankingConstDefine.BORDER_MAX_VISIBLE_ITEM_COUNT,
                EventRankingConstDefine.BORDER_REDUNDANT_ITEM_COUNT, margin, space, false, 1f, openProfile),
        };
        rankingList.InstantiateRankItemObj();
    }

    public void RankingListClear()
    {
        rankingList?.Clear();
        rankingList = null;
    }

    /// <summary>
    /// Holds the event id but not the tab, so a page prepared again from this request starts at
    /// Top.
    /// </summary>
    public override void RegisterToBackStack() => BackManager.Register(new EventRankingRequest(currentEventId));

    public override void Close(PageType destination)
    {
        base.Close(destination);
        RankingListClear();
        view?.CloseView();
        disposables?.Dispose();
        disposables = null;
    }

    public void Dispose() => disposables?.Dispose();
}
