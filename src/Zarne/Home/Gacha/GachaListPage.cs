/*
 * Prepare asks the server for the lotteries, refreshes the shared models, rebuilds the presenters
 * and loads their pictures behind a hidden view. Open then wires the carousel to those presenters,
 * so it needs the view and array that Prepare left. While the hub is open, scrolling passes the
 * active state from one presenter to the next. Close and each new Prepare go through Dispose,
 * which drops presenters and subscriptions, while the view object is kept for the next opening.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Home.Gacha;

/// <summary>
/// The lottery hub: fills the lottery models from "gacha/list", builds one presenter per lottery in
/// the carousel and keeps the centred lottery's presenter active.
/// </summary>
public sealed class GachaListPage(HomeServices services, GachaModelProvider provider) : PageBase<GachaListRequest>(services), IDisposable
{
    private GachaListView? view;
    /// <summary>
    /// The index is the carousel position, so the same lottery can stand here twice.
    /// </summary>
    private GachaPresenterBase[] presenters = [];
    /// <summary>
    /// Prepare replaces it after disposal, because a disposed CompositeDisposable disposes at once
    /// whatever is added to it.
    /// </summary>
    private CompositeDisposable disposable = new();
    private ErrorPopup? noLotteryPopup;

    public override PageType PageType => PageType.Gacha;
    public override BGMType BGMType => BGMType.Gacha;
    protected override GachaListRequest DefaultRequest => new();

    public GachaListView? View => view;

    /// <summary>What the hub's draws are taken into: the player cache and the lottery models of the scene.</summary>
    internal Zarne.Player.LocalUser User => Services.User;
    internal GachaModelProvider Models => provider;
    /// <summary>What the hub's overlays work with.</summary>
    internal HomeServices PageServices => Services;
    public IReadOnlyList<GachaPresenterBase> Presenters => presenters;

    protected override IObservable<Unit> Prepare(GachaListRequest request)
    {
        // Runs as soon as Prepare is called, before the server has answered.
        Dispose();
        disposable = new CompositeDisposable();
        // A refused list stops the switch with the refusal shown; the player stays where he was.
        var hub = API.GachaList().Take(1).AcceptedOnly(Popups.Errors).SelectMany(r =>
        {
            // Comes first, since BuildPresenters and PreloadPaths both read the provider.
            provider.Update(r.Response);
            if (view is not { IsDestroyed: false }) view = GachaListView.Create(Services.Canvas!.PageParentExclXGA);
            view.SetActive(false);
            presenters = BuildPresenters(provider);
            // The pictures the lotteries show load under the download bar before the hub shows, so no card pops in.
            var paths = PreloadPaths(provider);
            var loading = Services.Loading;
            if (paths.Any(ResourceLoader.IsNeedDownload)) loading.SetActiveDownloadProgress(true);
            // LastOrDefaultAsync gives one value when loading completes, even if no progress was
            // reported, so SetData still runs when there is nothing to load.
            return ResourceLoader.LoadAssetBundles(paths, view.GameObject, ignoreNotFound: true)
                .Do(loading.SetDownloadProgress)
                .LastOrDefaultAsync()
                .Select(_ =>
                {
                    view.SetData(presenters);
                    return Unit.Default;
                });
        });
        // Zip gives a value only once both sides have given one, so a hub that ends empty gives no
        // page to open.
        return hub.Zip(base.Prepare(request), (_, _) => Unit.Default).Take(1);
    }

    /// <summary>
    /// Every lottery's backdrop, the normal lotteries' featured unit cards, every logo and the step-ups' unit pictures,
    /// each once, in that order.
    /// </summary>
    public static string[] PreloadPaths(GachaModelProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        IEnumerable<int> backgrounds = provider.Normals.Select(n => n.BackgroundId).Concat(provider.Stepups.Select(s => s.BackgroundId));
        // Ids without a row or with an empty path drop out. Distinct runs on the finished paths,
        // so two ids sharing one picture count once.
        var backdrops = backgrounds.Select(id => Zarne.Master.Background.Get(id)?.file_path).OfType<string>().Where(p => p.Length > 0)
            .Select(AssetPath.ToBackground).Distinct();
        var cards = provider.Normals.SelectMany(n => n.Features ?? []).Select(f => f.UnitId).Distinct().Select(AssetPath.ToUnitCard);
        var logos = provider.Normals.Select(n => n.GachaId).Concat(provider.Stepups.Select(s => s.GachaId)).Distinct().Select(AssetPath.ToGachaLogo);
        var stepupUnits = provider.Stepups.Select(s => AssetPath.ToGachaSteupupUnitImage(s.GachaId));
        return [.. backdrops, .. cards, .. logos, .. stepupUnits];
    }

    /// <summary>Normals then step-ups, highest order first (stable); exactly two lotteries are doubled to A, B, A, B.</summary>
    public GachaPresenterBase[] BuildPresenters(GachaModelProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        // Each call builds new presenters, so a doubled lottery gets two separate objects with
        // their own active state.
        IEnumerable<GachaPresenterBase> Make() => provider.Normals.Select(n => (GachaPresenterBase)new NormalGachaPresenter(this, n))
            .Concat(provider.Stepups.Select(s => new StepupGachaPresenter(this, s)))
            .OrderByDescending(p => p.Model.Order);
        var list = Make().ToList();
        // Orders 3 (B) and 5 (A) give A, B and then A, B again; one lottery or three stay as they
        // are.
        if (list.Count == 2) list.AddRange(Make());
        return [.. list];
    }

    protected override void Open(GachaListRequest request)
    {
        base.Open(request);
        Services.SideMenu?.SetActive(true);
        // Returns before the carousel is touched, because presenters[center] would fail on an
        // empty array.
        if (presenters.Length == 0)
        {
            view?.SetActive(false);
            OpenNoLotteryPopup();
            return;
        }
        view!.SetActive(true);
        var several = presenters.Length > 1;
        view.SetActivePageDots(several);
        view.SetActiveArrow(several, several);
        // Counts lotteries and not carousel items: A, B, A, B gives 2 pages.
        view.SetPageCount(presenters.Select(p => p.Model.GachaId).Distinct().Count());
        view.OnClickRightArrow.Subscribe(_ => view.LoopList.ScrollAdd(1)).AddTo(disposable);
        view.OnClickLeftArrow.Subscribe(_ => view.LoopList.ScrollAdd(-1)).AddTo(disposable);
        var center = CenterIndex(request.CenterGachaId);
        view.LoopList.ScollTo(center, immediate: true);
        Services.TouchGuard.Show();
        view.Context.Loop.EveryUpdate.Skip(1).Take(1).Subscribe(_ => Services.TouchGuard.Hide()).AddTo(disposable);
        // Activated directly, because the pairs below start only with the second centred index.
        presenters[center].OnActive();
        // Overlapping pairs of old and new centre: 0, 1, 2 gives (0, 1) and (1, 2). The count
        // check drops the shorter buffer left when the source ends.
        view.LoopList.OnCenter.Buffer(2, 1).Where(b => b.Count == 2).Subscribe(pair =>
        {
            if (pair[0] >= 0 && pair[0] < presenters.Length) presenters[pair[0]].OnInactive();
            if (pair[1] >= 0 && pair[1] < presenters.Length) presenters[pair[1]].OnActive();
        }).AddTo(disposable);
        view.LoopList.OnCenter.Subscribe(i =>
        {
            var id = presenters[i].Model.GachaId;
            // Turns a carousel index into a page: index 2 of A, B, A, B is lottery A, so page 0.
            view.SetActivePage(presenters.Select(p => p.Model.GachaId).Distinct().ToList().IndexOf(id));
        }).AddTo(disposable);
    }

    /// <summary>
    /// No id, or an id not on show, gives 0; a doubled lottery gives its first position.
    /// </summary>
    private int CenterIndex(int? centerGachaId)
    {
        if (centerGachaId is not { } id) return 0;
        var index = Array.FindIndex(presenters, p => p.Model.GachaId == id);
        return index < 0 ? 0 : index;
    }

    private void OpenNoLotteryPopup()
    {
        if (noLotteryPopup is not { IsDestroyed: false }) noLotteryPopup = ErrorPopup.Create();
        // The top page opens from the popup's close callback, not beside it.
        void ToTop() => Popups.CloseLatest(() => Navigator.OpenPage(PageRequest.Of(PageType.Top)));
        noLotteryPopup.Init(WordManager.GetWord("title_error"), WordManager.GetWord(RefusalNotice.PartialMaintenanceWord), WordManager.GetWord("btn_confirm"),
            ToTop);
        Popups.Open(noLotteryPopup);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        Dispose();
    }

    /// <summary>
    /// Records the active lottery so that going back centres it again. Must run before Dispose,
    /// which empties the presenters and would leave the id null.
    /// </summary>
    public override void RegisterToBackStack()
    {
        BackManager.Register(new GachaListRequest(presenters.FirstOrDefault(p => p.IsActive)?.Model.GachaId));
    }

    /// <summary>
    /// Can run repeatedly: the array is emptied and a second disposal of the subscriptions does
    /// nothing. It makes no new container; Prepare does.
    /// </summary>
    public void Dispose()
    {
        foreach (var presenter in presenters) presenter.Dispose();
        presenters = [];
        disposable.Dispose();
    }
}
