using System.Collections;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Net;
using Zarne.Player;
using Zarne.UI;
using ObservableThrottle = Zarne.UI.Popups.ObservableThrottleExtensions;

namespace Zarne.Home.Info;

/// <summary>
/// The operator's notices under server-defined tabs, each a row that unfolds its body; opening an
/// unread notice tells the server. The notice store is the game's, given by the container, and is only topped up
/// per visit.
/// </summary>
public sealed partial class InfoPage : PageBase<InfoRequest>, IDisposable
{
    public static readonly TimeSpan ClickThrottle = TimeSpan.FromSeconds(0.2);

    private readonly InfoPageModel model;
    private CompositeDisposable disposables = new();
    private IDisposable? openInfoDisposable;
    private InfoPageView? view;
    private readonly bool overTitle;

    /// <param name="model">the notice store, the same for the home's page and the title's</param>
    public InfoPage(HomeServices services, InfoPageModel model) : this(services, model, overTitle: false)
    {
    }

    private InfoPage(HomeServices services, InfoPageModel model, bool overTitle) : base(services)
    {
        this.model = model ?? throw new ArgumentNullException(nameof(model));
        this.overTitle = overTitle;
        // A refusal shows on this page's own popup layer.
        FetchIndex = updatedAt => API.InfomationIndex(updatedAt).AcceptedOnly(Popups.Errors).Select(r => r.Response);
        SendRead = id => API.InfomationRead(id).AcceptedOnly(Popups.Errors).Select(_ => Unit.Default);
    }

    protected override InfoRequest DefaultRequest => new();

    public override PageType PageType => PageType.Info;

    /// <summary>The notice store the page lists from.</summary>
    public InfoPageModel Model => model;

    public InfoPageView? View => view;

    /// <summary>The fetch of "information/index" from a time; the game server's by default.</summary>
    public Func<DateTime?, IObservable<Zoq.Information.ResponseIndex>> FetchIndex { get; set; }

    /// <summary>The report that a notice was read; the game server's by default, whose refusal shows its notice and ends in a
    /// <see cref="CallRefusedException"/>, so the notice stays folded and new.</summary>
    public Func<int, IObservable<Unit>> SendRead { get; set; }

    /// <summary>The store platform whose notices are listed.</summary>
    public Environment.AppStoreType StoreType { get; set; } = Environment.CurrentAppStoreType;

    protected override IObservable<Unit> Prepare(InfoRequest request)
    {
        disposables.Dispose();
        disposables = new CompositeDisposable();
        var cache = model;
        var since = cache.NewestUpdatedAt();
        var fetch = Observable.Create<Unit>(observer =>
        {
            var subscription = FetchIndex(since).Take(1).Subscribe(response =>
            {
                cache.Merge(response);
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
            }, observer.OnError);
            disposables.Add(subscription);
            return subscription;
        });
        var basePrepare = overTitle ? Observable.Return(Unit.Default) : base.Prepare(request);
        return basePrepare.DefaultIfEmpty().LastAsync().Zip(fetch.LastAsync(), (_, _) => Unit.Default);
    }

    protected override void Open(InfoRequest request)
    {
        var cache = model;
        if (Services.Header is { } header)
        {
            header.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
            header.SetTitle(WordManager.GetWord("page_title_info"));
        }
        Services.SideMenu?.SetActive(false);
        cache.CurrentTabId.Value = cache.TabList.Count > 0 ? cache.TabList[0].TabId : -1;
        if (view is not { IsDestroyed: false }) view = InfoPageView.Create(ViewParent());
        var v = view;
        v.SetActive(true);
        v.SetActiveClose(overTitle);
        v.InitTab(cache.TabList);

        var realTime = v.Context.Schedulers.RealTime;
        ObservableThrottle.ThrottleFirst(v.OnClickTab, ClickThrottle, realTime)
            .SubscribeGuarded(tab => cache.CurrentTabId.Value = tab, "InfoPage.OnClickTab").AddTo(disposables);
        ObservableThrottle.ThrottleFirst(v.OnClickInfo, ClickThrottle, realTime)
            .SubscribeGuarded(OnClickInfo, "InfoPage.OnClickInfo").AddTo(disposables);
        cache.CurrentTabId.DistinctUntilChanged().Where(id => id != -1)
            .Subscribe(ShowTab).AddTo(disposables);

        if (request.FocusInfoId is { } id) v.StartCoroutine(FocusRoutine(id));
    }

    public override void Close(PageType destination)
    {
        disposables.Dispose();
        Services.SideMenu?.SetActive(true);
        if (view is { IsDestroyed: false }) GameObject.Destroy(view.GameObject);
        view = null;
    }

    public void Dispose()
    {
        disposables.Dispose();
        openInfoDisposable?.Dispose();
    }

    private Transform ViewParent() => Services.Canvas!.PageParent;

    private void ShowTab(int tabId)
    {
        if (view is not { IsDestroyed: false } v) return;
        v.SwitchTab(tabId);
        v.SetInfo(model.ListTab(tabId, StoreType, TimeEx.NowDateTime));
    }

    private void OnClickInfo(InfoDTO dto)
    {
        if (view is not { IsDestroyed: false } v) return;
        if (v.IsOpenInfo(dto.InformationId))
        {
            v.CloseInfo(dto.InformationId);
            return;
        }
        openInfoDisposable?.Dispose();
        openInfoDisposable = OpenInfo(dto).Subscribe(_ => { }, RefusedCalls.LogUnlessRefused);
    }

    /// <summary>Reads an unread notice on the server, then unfolds it; the overlay covers the wait either way.</summary>
    public IObservable<Unit> OpenInfo(InfoDTO dto)
    {
        var read = dto.IsNew.Value ? SendRead(dto.InformationId) : Observable.Return(Unit.Default);
        Services.Loading.Show(LoadingType.Mini);
        return read.Take(1)
            .Finally(() => Services.Loading.Hide())
            .Select(_ =>
            {
                view?.OpenInfo(dto.InformationId);
                dto.IsNew.Value = false;
                return Unit.Default;
            });
    }

    private IEnumerator FocusRoutine(int informationId)
    {
        if (model.FindFocus(informationId, StoreType, TimeEx.NowDateTime) is not { } dto) yield break;
        model.CurrentTabId.Value = dto.TabId;
        yield return null;
        bool done = false;
        openInfoDisposable?.Dispose();
        openInfoDisposable = OpenInfo(dto).Subscribe(_ => { }, e =>
        {
            RefusedCalls.LogUnlessRefused(e);
            done = true;
        }, () => done = true);
        while (!done) yield return null;
        yield return null;
        yield return null;
        view?.AdjustScrollPosition(informationId);
    }
}
