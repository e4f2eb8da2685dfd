/*
 * Shows one step-up lottery and connects its buttons to the draw, the unit and rate popups and the
 * overlay of steps. OnSetup must run before OnActive, since it makes the executer and the view
 * that OnActive subscribes to. UpdateView refreshes the header and the single draw button from the
 * model's next step. A tap wraps that step in a StepupDrawKind and hands it to the executer.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.UI;

namespace Zarne.Home.Gacha;

/// <summary>A step-up lottery of the hub: one button for its next step.</summary>
public sealed class StepupGachaPresenter(GachaListPage page, StepupGachaModel model) : GachaPresenterBase(page)
{
    private StepupGachaView? view;
    private GachaExecuter? executer;

    public override IGachaModel Model => model;
    public StepupGachaModel GachaModel => model;
    public StepupGachaView? View => view;

    public Func<GachaExecuter> CreateExecuter { get; init; } = () => GachaExecuter.Of(page.PageServices, page.Models);

    public override void OnSetup(Transform viewParent)
    {
        // A repeated setup replaces the executer, so the previous one is released first; the view
        // is kept unless it was destroyed.
        executer?.Dispose();
        executer = CreateExecuter();
        if (view is not { IsDestroyed: false }) view = StepupGachaView.Create(Shell);
        view.GameObject.Transform.SetParent(viewParent, false);
        view.SetActive(true);
        view.Init(model);
        view.Detail.SetTerm(model.DispTerm, model.EndAt);
        view.Detail.SetDeatail(model.Header, model.Description);
        UpdateView();
    }

    /// <summary>
    /// False when there is no MaxLoop. The comparison matches the one in StepupDrawKind.Check, and
    /// the two must stay alike so the button and the refusal agree.
    /// </summary>
    public static bool IsMaxLoopReached(StepupGachaModel gacha) => gacha.MaxLoop is { } max && gacha.UserLoopCount >= max;

    private void UpdateView()
    {
        if (view is not { IsDestroyed: false }) return;
        Page.View?.Header.UpdateHeader(Page.User, model);
        view.Detail.SetExecuteButton(model.NextDetail, IsMaxLoopReached(model));
    }

    public override void OnActive()
    {
        base.OnActive();
        Log.Info("OnActive");
        UpdateView();
        if (view is null || executer is null) return;
        // Taps that come within TapThrottle of an accepted one are dropped, so a quick double tap
        // makes one attempt.
        view.Detail.OnClickExecute.ThrottleFirst(TapThrottle, view.Context.Schedulers.GameTime)
            .SubscribeGuarded(d => executer.TryExecute(new StepupDrawKind(model, d)), "StepupGachaPresenter.OnClickExecute").AddTo(activeDisposable);
        view.SetActiveFeatureDetailButton(model.Feature is not null);
        view.OnClickFeature.Subscribe(_ =>
        {
            // The feature is read at the time of the tap, and the popup's list holds just that one
            // unit.
            if (model.Feature is { } feature) OpenUnitDetail([feature], feature.UnitId);
        }).AddTo(activeDisposable);
        view.Detail.OnClickDetail.Subscribe(_ => OpenRatePopup(model.GachaId)).AddTo(activeDisposable);
        view.Detail.OnClickStepDetail.Subscribe(_ => OpenStepDetail()).AddTo(activeDisposable);
    }

    private StepupDetailOverlayPage? overlay;

    private void OpenStepDetail()
    {
        // One overlay is made on the first tap and reused; it builds a new view itself after each
        // Close.
        overlay ??= new StepupDetailOverlayPage(Page.PageServices);
        overlay.Open(model.GachaId);
    }

    public override void Dispose()
    {
        base.Dispose();
        executer?.Dispose();
        executer = null;
        // Disposing the overlay also stops a picture load still under way.
        overlay?.Dispose();
        overlay = null;
    }
}
