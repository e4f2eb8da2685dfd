/*
 * Runs the missions page from loading to closing. Prepare fetches the list and stores it in the
 * user's data; Open then discards the previous state, builds a new page model, fills it from that
 * data and calls Bind. From there streams drive the page: tab taps and list updates redraw the
 * rows, receive taps start a request, and records pushed into onUpdateUserAchievementModel rebuild
 * the list. Dispose ends the subscriptions but keeps the view and popups, which are used again
 * unless they were destroyed.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Achievement;

/// <summary>
/// The missions page: the player's missions in six tabs, receiving one or all cleared missions of a tab,
/// the jump to where a mission is done, the tab and side-menu badges, and a reload when the date changes.
/// </summary>
public sealed partial class AchievementPage(HomeServices services) : PageBase<AchievementRequest>(services), IDisposable
{
    public const int GoldLimit = 999999999;
    public static readonly TimeSpan ReceiveThrottle = TimeSpan.FromSeconds(0.5);

    private const CommonHeaderPresenter.ElementFlag HeaderElements = CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title
        | CommonHeaderPresenter.ElementFlag.Stamina | CommonHeaderPresenter.ElementFlag.Gold | CommonHeaderPresenter.ElementFlag.Crystal;

    private AchievementPageModel? model;
    private AchievementPageView? view;
    private AchievementTransitionPopup? transitionPopup;
    private CommonPopup? dateChangePopup;
    private ReceivePopup? multipleReceivePopup, receiveReplacePopup;
    private Subject<IEnumerable<IUserAchievement>>? onUpdateUserAchievementModel;
    /// <summary>
    /// Separate lifetimes: the open page, the receive in progress, and the click handlers of the
    /// receive popups.
    /// </summary>
    private CompositeDisposable pageDisposables = new(), receiveDisposables = new(), multipleReceivePopupDisposables = new();
    /// <summary>
    /// Assigning a new subscription cancels the one before, and setting null leaves it usable,
    /// unlike a disposed CompositeDisposable.
    /// </summary>
    private readonly SerialDisposable reloadDisposable = new();
    /// <summary>
    /// Kept outside the page model so that it survives Dispose; the back stack and Reload use it to
    /// return to the tab last shown.
    /// </summary>
    private CategoryType shownTab = CategoryType.All;

    public override PageType PageType => PageType.Achievement;
    public override BGType BGType => BGType.User;

    public AchievementPageModel? Model => model;
    public AchievementPageView? View => view;
    public AchievementTransitionPopup? TransitionPopup => transitionPopup;
    public CommonPopup? DateChangePopup => dateChangePopup;
    public ReceivePopup? MultipleReceivePopup => multipleReceivePopup;
    public ReceivePopup? ReceiveReplacePopup => receiveReplacePopup;

    protected override IObservable<Unit> Prepare(AchievementRequest request)
    {
        var lastUpdatedAt = Services.User.UserAchievementList?.LastUpadatedAt ?? string.Empty;
        // A refused list stops the switch with the refusal shown; the player stays where he was.
        var list = API.AchievementGetList(lastUpdatedAt).Take(1).AcceptedOnly(Popups.Errors).Do(r =>
        {
            var user = Services.User;
            var response = r.Response;
            user.Update(response.TUserAchievementList);
            user.Update(response.TUserAchievementDailyList);
            user.Update(response.TUserAchievementWeeklyList);
            user.Update(response.UserConditionCountList);
        }).Select(_ => Unit.Default);
        // Emits once both the base preparation and the stored response are there, so Open reads
        // the user's data already updated.
        return base.Prepare(request).Zip(list, (_, _) => Unit.Default).Take(1);
    }

    protected override void Open(AchievementRequest request)
    {
        var header = Services.Header;
        header?.Show(HeaderElements);
        header?.SetTitle(WordManager.GetWord("page_title_achievement"));

        // Reload opens the page again without Close, so old subscriptions have to go here, before
        // new ones are made. This also drops the reload subscription that is making the call,
        // which only stops further notifications.
        Dispose();
        pageDisposables = new CompositeDisposable();
        onUpdateUserAchievementModel = new Subject<IEnumerable<IUserAchievement>>();
        var m = model = new AchievementPageModel();
        if (view is not { IsDestroyed: false }) view = AchievementPageView.Create();
        view.SetActive(true);
        if (request.Category is { } category) m.CurrentTab.Value = category;
        UpdateAchievementList(Services.User.UserAchievementList?.All ?? []);
        Bind(view, m, onUpdateUserAchievementModel);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        Dispose();
        view?.SetActive(false);
    }

    public override void RegisterToBackStack() => BackManager.Register(new AchievementRequest(shownTab));

    protected override AchievementRequest DefaultRequest => new();

    /// <summary>
    /// Can be called repeatedly, as Close and a following Open do: the nullable members are skipped
    /// once null, and a CompositeDisposable ignores a second Dispose. Anything subscribed
    /// afterwards needs a new composite, which Open and the receive methods create.
    /// </summary>
    public void Dispose()
    {
        onUpdateUserAchievementModel?.OnCompleted();
        onUpdateUserAchievementModel?.Dispose();
        onUpdateUserAchievementModel = null;
        pageDisposables.Dispose();
        receiveDisposables.Dispose();
        reloadDisposable.Disposable = null;
        multipleReceivePopupDisposables.Dispose();
        model?.Dispose();
        model = null;
    }

    private void Bind(AchievementPageView v, AchievementPageModel m, Subject<IEnumerable<IUserAchievement>> records)
    {
        var d = pageDisposables;
        var realTime = Services.Shell.Context.Schedulers.RealTime;
        records.Subscribe(UpdateAchievementList).AddTo(d);
        m.CurrentTab.DistinctUntilChanged().Subscribe(tab =>
        {
            shownTab = tab;
            v.UpdateTab(tab);
        }).AddTo(d);
        // A list update is turned into the current tab, so a tab change and new data go through
        // the same redraw.
        m.CurrentTab.DistinctUntilChanged().Merge(m.List.OnUpdate.Select(_ => m.CurrentTab.Value))
            .Subscribe(tab => v.SetData(RowsOf(m, tab))).AddTo(d);
        // The list was filled before this subscription, so StartWith supplies the first badge
        // update.
        m.List.OnUpdate.StartWith(Unit.Default).Subscribe(_ => UpdateBadges(v, m)).AddTo(d);
        WatchDateChange(m).AddTo(d);
        v.OnClickTab.SubscribeGuarded(tab => m.CurrentTab.Value = tab, "AchievementPage.OnClickTab").AddTo(d);
        // The first tap passes and further ones within half a second are dropped, so a double tap
        // starts one receive.
        v.OnClickReceive.ThrottleFirst(ReceiveThrottle, realTime).SubscribeGuarded(ReceiveAchievement, "AchievementPage.OnClickReceive").AddTo(d);
        v.OnClickBulkReceive.ThrottleFirst(ReceiveThrottle, realTime).SubscribeGuarded(OnClickReceiveAll, "AchievementPage.OnClickBulkReceive").AddTo(d);
        v.OnClickDetail.SubscribeGuarded(OpenTransitionPopup, "AchievementPage.OnClickDetail").AddTo(d);
    }

    /// <summary>The tab's missions, led by its receive-all row when any of them can be received.</summary>
    internal static IReadOnlyList<IAchievementModel> RowsOf(AchievementPageModel m, CategoryType tab)
    {
        var missions = m.List.GetValidAchievements(tab);
        var rows = new List<IAchievementModel>(missions.Length + 1);
        // Three missions with one receivable give four rows; with none receivable, three.
        if (missions.Any(Receivable)) rows.Add(new BulkReceiveModel(tab));
        rows.AddRange(missions);
        return rows;
    }

    private void UpdateBadges(AchievementPageView v, AchievementPageModel m)
    {
        // All is left out of the scan and added when another tab has something: if only the daily
        // tab has a receivable mission, Daily and All are marked.
        var receivable = Enum.GetValues<CategoryType>().Where(c => c != CategoryType.All)
            .Where(c => m.List.GetValidAchievements(c).Any(Receivable)).ToList();
        if (receivable.Count > 0) receivable.Add(CategoryType.All);
        v.SetActiveExclamation(receivable);
        if (Services.SideMenu is { } menu) menu.AchievementExclamation.Value = receivable.Count > 0;
    }

    private static bool Receivable(AchievementModel mission) => mission.IsClear && !mission.IsReceive;

    private void UpdateAchievementList(IEnumerable<IUserAchievement> records)
    {
        // TryCreate gives null for a record without its master rows; OfType drops it, so such a
        // record costs only its own row.
        var models = records.Select(r => AchievementModel.TryCreate(Services.User, r.AchievementId, r)).OfType<AchievementModel>();
        model?.List.Update(models);
    }

    private void OpenTransitionPopup(AchievementModel mission)
    {
        // The crystal purchase is a screen, not a page; it and the shop have no question of their own and open at once.
        if (mission.TransitionType == TransitionType.PurchaseShop)
        {
            Navigator.OpenCrystalPurchase();
            return;
        }
        // No message means no question to ask: the jump happens at once if JumpTaps.Data gives a
        // target, otherwise the tap does nothing.
        if (JumpTaps.Message(mission.TransitionType, mission.TransitionValue, Services.QuestProgress) is not { } message)
        {
            if (JumpTaps.Data(mission.TransitionType, mission.TransitionValue, Services.QuestProgress) is { } direct) Navigator.OpenPage(direct);
            return;
        }
        if (transitionPopup is not { IsDestroyed: false }) transitionPopup = AchievementTransitionPopup.Create(Popups);
        transitionPopup.SetData(message,
            () =>
            {
                Popups.CloseLatest();
                // Looked up again at the tap rather than when the popup opened, so it follows the
                // quest progress of that moment.
                if (JumpTaps.Data(mission.TransitionType, mission.TransitionValue, Services.QuestProgress) is { } jump)
                    Navigator.OpenPage(jump);
            },
            () => Popups.CloseLatest());
        Popups.Open(transitionPopup);
    }

    private IDisposable WatchDateChange(AchievementPageModel m)
    {
        var now = TimeEx.NowDateTime;
        // The cast cuts fractions: at 23:59:29.5 the 30.5 seconds to midnight become 30.
        var seconds = (int)(now.Date.AddDays(1) - now).TotalSeconds;
        var changed = TimeEx.CreateTimer(seconds).Select(left => left < 1).StartWith(false);
        // If the countdown ends during a receive, the result stays false until ReceiveProcessing
        // falls, and then the popup opens. Take(1) limits it to once per Open.
        return changed.CombineLatest(m.ReceiveProcessing, (date, receiving) => date && !receiving)
            .Where(ready => ready).Take(1)
            .Subscribe(_ => OnDateChange());
    }

    private void OnDateChange()
    {
        if (dateChangePopup is not { IsDestroyed: false }) dateChangePopup = CommonPopup.Create(Popups);
        dateChangePopup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("achieve_msg_change_date"), WordManager.GetWord("btn_ok"), () =>
        {
            Popups.CloseAll();
            Reload();
        });
        Popups.Open(dateChangePopup);
    }

    /// <summary>
    /// Calls Prepare and Open directly, without the navigator, and carries shownTab so the player
    /// stays on the same tab.
    /// </summary>
    private void Reload()
    {
        var request = new AchievementRequest(shownTab);
        // A refused reload keeps the missions shown before it.
        reloadDisposable.Disposable = Prepare(request).Subscribe(_ => Open(request), RefusedCalls.LogUnlessRefused);
    }
}
