/*
 * Shows one normal lottery and connects its buttons to the draw and to the popups. OnSetup must
 * come first: it makes the executer and the view, notes the day of access and starts the rotation
 * of featured units. OnActive then refreshes the header and buttons and subscribes to the taps,
 * wrapping the tapped option in a NormalDrawKind for the executer. The rotation writes
 * CurrentFeature, which both the view and the unit popup follow. Feature subscriptions last until
 * the next OnSetup or Dispose, apart from the tap subscriptions in activeDisposable.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Gacha;

/// <summary>A normal lottery of the hub, with its featured units taking turns every five seconds.</summary>
public sealed class NormalGachaPresenter(GachaListPage page, NormalGachaModel model) : GachaPresenterBase(page)
{
    public const float FeatureChangeTimeSec = 5.0f;

    private NormalGachaView? view;
    private GachaExecuter? executer;
    private CompositeDisposable featureDisposable = new();

    public override IGachaModel Model => model;
    public NormalGachaModel GachaModel => model;
    public NormalGachaView? View => view;
    public GachaExecuter? Executer => executer;

    /// <summary>The executer the presenter draws with; tests give their own.</summary>
    public Func<GachaExecuter> CreateExecuter { get; init; } = () => GachaExecuter.Of(page.PageServices, page.Models);

    public override void OnSetup(Transform viewParent)
    {
        executer?.Dispose();
        executer = CreateExecuter();
        // This is the day a once-a-day option is later compared with; without it NormalDrawKind
        // would have no valid day to check against.
        model.PageAccessDate = TimeEx.NowDateTime;
        if (view is not { IsDestroyed: false }) view = NormalGachaView.Create(Shell);
        view.GameObject.Transform.SetParent(viewParent, false);
        view.SetActive(true);
        view.Init(model);
        view.Detail.SetTerm(model.DispTerm, model.EndAt);
        view.Detail.SetDeatail(model.Header, model.Description);
        model.CurrentFeature.Value = model.Features?.FirstOrDefault();
        // A disposed CompositeDisposable disposes whatever is added to it later, so a fresh one is
        // needed. Dropping the old one first keeps a second setup from leaving two rotations
        // running.
        featureDisposable.Dispose();
        featureDisposable = new CompositeDisposable();
        var features = model.Features ?? [];
        if (features.Length >= 2)
        {
            // The remainder wraps the count round the list: with 3 features, n = 3 gives index 0
            // and n = 4 gives index 1. The condition needs an empty popup stack and an active
            // presenter.
            ConditionSatisfiedInterval.Create(view.Context, FeatureChangeTimeSec, () => Shell.Popups.StackCount.Value == 0 && IsActive)
                .Subscribe(n => model.CurrentFeature.Value = features[n % features.Length]).AddTo(featureDisposable);
        }
        model.CurrentFeature.Where(f => f is not null).Subscribe(f =>
        {
            // A feature without master data is logged and the view keeps the unit it had.
            if (f!.MasterUnit is not null) view.ChangeFeatureUnit(f);
            else Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "UnitId {0} に対応したマスタがありません", f.UnitId));
        }).AddTo(featureDisposable);
        UpdateView();
    }

    private void UpdateView()
    {
        if (view is not { IsDestroyed: false }) return;
        Page.View?.Header.UpdateHeader(Page.User, model);
        view.Detail.SetExecuteButtons(model.Details);
    }

    public override void OnActive()
    {
        base.OnActive();
        UpdateView();
        // Either is null before OnSetup, and the executer again after Dispose; no taps are
        // connected then.
        if (view is null || executer is null) return;
        // The first tap passes and those within TapThrottle after it are dropped, so a double tap
        // starts one attempt.
        view.Detail.OnClickExecute.ThrottleFirst(TapThrottle, view.Context.Schedulers.GameTime)
            .SubscribeGuarded(d => executer.TryExecute(new NormalDrawKind(model, d)), "NormalGachaPresenter.OnClickExecute").AddTo(activeDisposable);
        view.UnitDetail1.OnClickDetail.Merge(view.UnitDetail2.OnClickDetail).Subscribe(_ => OpenFeaturePopup()).AddTo(activeDisposable);
        view.Detail.OnClickDetail.Subscribe(_ => OpenRatePopup(model.GachaId)).AddTo(activeDisposable);
    }

    private void OpenFeaturePopup()
    {
        // Without a current feature the tap does nothing; otherwise the popup gets the whole list,
        // with the unit now shown as its starting id.
        if (model.CurrentFeature.Value is not { } current) return;
        OpenUnitDetail(model.Features ?? [], current.UnitId);
    }

    public override void Dispose()
    {
        base.Dispose();
        featureDisposable.Dispose();
        executer?.Dispose();
        executer = null;
    }
}
