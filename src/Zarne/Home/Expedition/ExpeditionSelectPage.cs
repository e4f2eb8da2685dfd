using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;

using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Expedition;

/// <summary>The offers for a free slot; an offer's start leads to the unit choice.</summary>
public sealed class ExpeditionSelectPage : PageBase, IDisposable
{
    public const string DATA_KEY_INDEX = "index";

    private ExpeditionModel? model;
    private ExpeditionSelectView? view;
    private CompositeDisposable disposable = new();
    private Zarne.Engine.Rx.ReactiveProperty<bool> isForceReloadDaily = new(false);

    public override PageType PageType => PageType.ExpeditionSelect;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Expedition;

    public ExpeditionModel? Model => model;
    public ExpeditionSelectView? View => view;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data) =>
        base.Prepare(data).Zip(CallAPIGetList(), (_, _) => Unit.Default).Take(1);

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        int index;
        try
        {
            index = Convert.ToInt32(data![DATA_KEY_INDEX], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is KeyNotFoundException or NullReferenceException or InvalidCastException or FormatException)
        {
            Log.Error("error : " + e.Message);
            return;
        }
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("expedition_list_title"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        model!.SelectIndex = index;
        UpdateView();
    }

    public override void Close(PageType destination)
    {
        Clear();
        base.Close(destination);
        if (destination == PageType.ExpeditionUnitList)
            BackManager.Register(PageType, new Dictionary<string, object> { [DATA_KEY_INDEX] = model?.SelectIndex ?? 0 });
        view?.Hide();
    }

    // The page stacks itself only on its way to the unit choice.
    public override void RegisterToBackStack()
    {
    }

    public void Dispose()
    {
        disposable.Dispose();
        isForceReloadDaily.Dispose();
    }

    private IObservable<Unit> CallAPIGetList() => Observable.Defer(() =>
    {
        Loading.Instance.Show(LoadingType.Mini);
        return API.ZoqGetList().Take(1).Do(r =>
        {
            Loading.Instance.Hide();
            LocalUser.Instance.Update(r.Response.TUserZoqList, r.Response.TUserZoqPlayingList);
            if (r.Response.TodayWork is { } today) LocalUser.Instance.UpdateZoqToday(today.CurrentCount, today.MaxCount);
            if (model is null) model = new ExpeditionModel();
            else model.Update();
        }).Select(_ => Unit.Default);
    });

    private void UpdateView()
    {
        if (view is not { IsDestroyed: false }) view = ExpeditionSelectView.Create();
        Initialize(view, model!);
        view.Show();
    }

    private void Initialize(ExpeditionSelectView v, ExpeditionModel m)
    {
        var d = disposable;
        v.SetView(m);
        foreach (var slot in m.ZoqPlayingList.Where(s => s.State?.Value is not null and not PlayingState.Nothing))
        {
            if (v.Shown.FirstOrDefault(r => r.user_zoq_id == slot.UserZoqID) is { } row) slot.State!.Subscribe(row.SetState).AddTo(d);
        }
        v.OnStart.Subscribe(p => Navigator.OpenPage(new ExpeditionUnitListRequest(m.SelectIndex, p.UserZoqId))).AddTo(d);
        TimeEx.CreateTimer(ExpeditionUtility.SecondsToNextDay()).Subscribe(seconds =>
        {
            v.SetTimer(seconds);
            if (seconds < 1) isForceReloadDaily.Value = true;
        }).AddTo(d);
        var subscription = LocalUser.Instance.UserSubscription;
        subscription.ResetTimer();
        subscription.IsEffect.Subscribe(v.SubscriptionTermUI.SetActive).AddTo(d);
        subscription.RemainSecond.Subscribe(v.SubscriptionTermUI.SetDate).AddTo(d);
        var menuOpen = AccordionMenuPresenter.Instance?.IsOpen ?? Observable.Return(false);
        isForceReloadDaily.CombineLatest(menuOpen, (reload, menu) => reload && !menu).Where(go => go).Take(1)
            .Subscribe(_ => ForceReload(ExpeditionUtility.UPDATE_MESSAGE)).AddTo(d);
    }

    private void ForceReload(string message)
    {
        Clear();
        CallAPIGetList().Subscribe(_ =>
        {
            UpdateView();
            UICreator.OpenSimplePopup(message);
        }).AddTo(disposable);
    }

    private void Clear()
    {
        disposable.Dispose();
        isForceReloadDaily.Dispose();
        disposable = new CompositeDisposable();
        isForceReloadDaily = new Zarne.Engine.Rx.ReactiveProperty<bool>(false);
    }
}
