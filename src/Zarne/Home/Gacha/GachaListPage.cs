using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Home.Gacha;

/// <summary>
/// The lottery hub: fills the lottery models from "gacha/list", builds one presenter per lottery in
/// the carousel and keeps the centred lottery's presenter active.
/// </summary>
public sealed class GachaListPage : PageBase, IDisposable
{
    public const string DATA_KEY_CENTER_GACHA_ID = GachaPageKeys.GachaId;

    private GachaListView? view;
    private GachaPresenterBase[] presenters = [];
    private CompositeDisposable disposable = new();
    private ErrorPopup? noLotteryPopup;
    private readonly GachaModelProvider? provider;

    public GachaListPage()
    {
    }

    /// <summary>The scene's container hands the page the scene's lottery models.</summary>
    public GachaListPage(GachaModelProvider provider) => this.provider = provider;

    public override PageType PageType => PageType.Gacha;
    public override BGMType BGMType => BGMType.Gacha;

    public GachaListView? View => view;
    public IReadOnlyList<GachaPresenterBase> Presenters => presenters;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        Dispose();
        disposable = new CompositeDisposable();
        var hub = API.GachaList().Take(1).Select(r =>
        {
            var provider = this.provider ?? GachaModelProvider.Instance ?? throw new InvalidOperationException("The home scene has no lottery models");
            provider.Update(r.Response);
            if (view is not { IsDestroyed: false }) view = GachaListView.Create(CanvasManager.Instance!.PageParentExclXGA);
            view.SetActive(false);
            presenters = BuildPresenters(provider);
            view.SetData(presenters);
            return Unit.Default;
        });
        return hub.Zip(base.Prepare(data), (_, _) => Unit.Default).Take(1);
    }

    /// <summary>Normals then step-ups, highest order first (stable); exactly two lotteries are doubled to A, B, A, B.</summary>
    public GachaPresenterBase[] BuildPresenters(GachaModelProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        IEnumerable<GachaPresenterBase> Make() => provider.Normals.Select(n => (GachaPresenterBase)new NormalGachaPresenter(this, n))
            .Concat(provider.Stepups.Select(s => new StepupGachaPresenter(this, s)))
            .OrderByDescending(p => p.Model.Order);
        var list = Make().ToList();
        if (list.Count == 2) list.AddRange(Make());
        return [.. list];
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        base.Open(data);
        AccordionMenuPresenter.Instance?.SetActive(true);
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
        view.SetPageCount(presenters.Select(p => p.Model.GachaId).Distinct().Count());
        view.OnClickRightArrow.Subscribe(_ => view.LoopList.ScrollAdd(1)).AddTo(disposable);
        view.OnClickLeftArrow.Subscribe(_ => view.LoopList.ScrollAdd(-1)).AddTo(disposable);
        var center = CenterIndex(data);
        view.LoopList.ScollTo(center, immediate: true);
        TouchGuard.Instance.Show();
        view.Context.Loop.EveryUpdate.Skip(1).Take(1).Subscribe(_ => TouchGuard.Instance.Hide()).AddTo(disposable);
        presenters[center].OnActive();
        view.LoopList.OnCenter.Buffer(2, 1).Where(b => b.Count == 2).Subscribe(pair =>
        {
            if (pair[0] >= 0 && pair[0] < presenters.Length) presenters[pair[0]].OnInactive();
            if (pair[1] >= 0 && pair[1] < presenters.Length) presenters[pair[1]].OnActive();
        }).AddTo(disposable);
        view.LoopList.OnCenter.Subscribe(i =>
        {
            var id = presenters[i].Model.GachaId;
            view.SetActivePage(presenters.Select(p => p.Model.GachaId).Distinct().ToList().IndexOf(id));
        }).AddTo(disposable);
    }

    private int CenterIndex(IReadOnlyDictionary<string, object>? data)
    {
        if (data is null || !data.TryGetValue(DATA_KEY_CENTER_GACHA_ID, out var value) || value is not int id) return 0;
        var index = Array.FindIndex(presenters, p => p.Model.GachaId == id);
        return index < 0 ? 0 : index;
    }

    private void OpenNoLotteryPopup()
    {
        if (noLotteryPopup is not { IsDestroyed: false }) noLotteryPopup = ErrorPopup.Create();
        void ToTop() => PopupManager.CloseLatest(() => HomePresenter.Instance?.ChangePage(PageType.Top, new Dictionary<string, object>(), registerToBackStack: true));
        noLotteryPopup.Init(WordManager.GetWord("title_error"), WordManager.GetWord("error_partial_maintenance"), WordManager.GetWord("btn_confirm"), ToTop);
        PopupManager.Open(noLotteryPopup);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        Dispose();
    }

    public override void RegisterToBackStack()
    {
        var data = new Dictionary<string, object>();
        if (presenters.FirstOrDefault(p => p.IsActive) is { } active) data[DATA_KEY_CENTER_GACHA_ID] = active.Model.GachaId;
        BackManager.Register(PageType, data);
    }

    public void Dispose()
    {
        foreach (var presenter in presenters) presenter.Dispose();
        presenters = [];
        disposable.Dispose();
    }
}
