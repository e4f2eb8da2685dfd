/*
 * Open creates a new view and picks one of three OpenFor methods by the kind of draw; each needs
 * that view, binds the result and buttons to it and starts its coroutine. The coroutines all begin
 * with Lead, which hides the buttons, plays the replacement and waits until the popups are closed,
 * and then set the final buttons. Subscriptions and the "Again" executer belong to one showing and
 * are released in Dispose. Close also destroys the view.
 */
using System.Collections;
using System.Reactive.Disposables;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.Navigation;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Gacha;

/// <summary>
/// The draw result: every drawn unit, then the replacement items and the extras in two popups, then
/// "OK" back to the hub and "Again" for the same option. Never put on the back stack.
/// </summary>
/// <param name="attribution">where the tutorial's end is reported</param>
public sealed class GachaResultPage(HomeServices services, GachaModelProvider models, Func<AttributionManager> attribution)
    : PageBase<GachaResultRequest>(services), IDisposable
{
    /// <summary>
    /// A draw with replacements waits 2 + 1 = 3 seconds before the first popup, one with extras
    /// only waits 1, and one with neither does not wait.
    /// </summary>
    public const float ReplaceAnimationSec = 2f, PopupLeadSec = 1f;

    /// <summary>
    /// Kept as a function and called only when the tutorial ends, so the manager is not fetched
    /// when the page is built.
    /// </summary>
    private readonly Func<AttributionManager> attribution = attribution ?? throw new ArgumentNullException(nameof(attribution));

    private GachaResultPageView? view;
    private CompositeDisposable disposable = new();
    /// <summary>
    /// Created on first use and reused until destroyed.
    /// </summary>
    private GachaResultItemPopup? replacePopup, omakePopup;
    /// <summary>
    /// The page owns one at a time: NewExecuter disposes the last before making another.
    /// </summary>
    private GachaExecuter? executer;
    private IGachaResultModel? pageModel;
    private Zarne.Home.Units.UnitDetailOverlayPage? unitDetailOverlay;

    public override PageType PageType => PageType.GachaResult;
    public override BGMType BGMType => BGMType.Gacha;

    /// <summary>
    /// Null before the first Open and again after Close.
    /// </summary>
    public GachaResultPageView? View => view;
    public GachaResultItemPopup? ReplacePopup => replacePopup;
    public GachaResultItemPopup? OmakePopup => omakePopup;
    public IGachaResultModel? PageModel => pageModel;

    /// <summary>The executer of "Again"; tests give their own.</summary>
    public Func<GachaExecuter>? CreateExecuter { get; set; }

    protected override void Open(GachaResultRequest request)
    {
        Services.Header?.Show(CommonHeaderPresenter.ElementFlag.Back);
        Services.SideMenu?.SetActive(true);
        // Drops the handlers of an earlier showing, so a tap is not handled twice if Open runs
        // again without Close.
        disposable.Dispose();
        disposable = new CompositeDisposable();
        view = GachaResultPageView.Create(Services.Shell);
        view.Show();
        var draw = request.Draw;
        switch (draw.Type)
        {
            // Must stand before the plain Normal case, since a tutorial draw has that type too and
            // would otherwise get the "Again" button.
            case GachaType.Normal when draw.IsTutorial:
                OpenForTutorialGacha(draw);
                break;
            case GachaType.Normal:
                OpenForNormalGacha(draw);
                break;
            case GachaType.StepUp:
                OpenForStepupGacha(draw);
                break;
            default:
                throw UnknownContentValueException.OfKind(draw.Type);
        }
    }

    /// <summary>
    /// The draw must carry the normal lottery's model and detail, or the casts throw. Open has to
    /// run first, as the view is used without a null check.
    /// </summary>
    public void OpenForNormalGacha(GachaDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var gacha = (NormalGachaModel)draw.Gacha;
        var detail = (NormalGachaDetailModel)draw.Detail;
        var model = new GachaResultPageModelForNormalGacha(draw.Result, gacha, detail);
        pageModel = model;
        var again = NewExecuter();
        view!.Header.UpdateHeader(Services.User, gacha);
        view.SetUnits(model.Result.Units);
        view.SetTextOKButton(WordManager.GetWord("btn_to_gacha"));
        view.OnClickOK.Subscribe(_ => BackManager.Back()).AddTo(disposable);
        // Repeats the very option just drawn, unlike the step-up page, which asks for the next
        // one.
        view.OnClickAgain.Subscribe(_ => again.TryExecute(new NormalDrawKind(gacha, detail))).AddTo(disposable);
        view.OnClickResultIcon.SubscribeGuarded(OpenUnitDetailOverlayPage, "GachaResultPage.OnClickResultIcon").AddTo(disposable);
        view.StartCoroutine(AnimationCoroutineForNormalGacha(detail, model.Result));
    }

    public void OpenForStepupGacha(GachaDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var gacha = (StepupGachaModel)draw.Gacha;
        var detail = (StepupGachaDetailModel)draw.Detail;
        var model = new GachaResultPageModelForStepupGacha(draw.Result, gacha, detail);
        pageModel = model;
        var again = NewExecuter();
        view!.Header.UpdateHeader(Services.User, gacha);
        view.SetUnits(model.Result.Units);
        view.OnClickOK.Subscribe(_ => BackManager.Back()).AddTo(disposable);
        view.OnClickAgain.Subscribe(_ =>
        {
            // Read at the tap and not when the page opens, so it follows the model's current
            // state; with no next detail the tap does nothing.
            if (gacha.NextDetail is { } next) again.TryExecute(new StepupDrawKind(gacha, next));
        }).AddTo(disposable);
        view.OnClickResultIcon.SubscribeGuarded(OpenUnitDetailOverlayPage, "GachaResultPage.OnClickResultIcon").AddTo(disposable);
        view.StartCoroutine(AnimationCoroutineForStepupGacha(gacha, detail, model.Result));
    }

    public void OpenForTutorialGacha(GachaDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var gacha = (NormalGachaModel)draw.Gacha;
        var detail = (NormalGachaDetailModel)draw.Detail;
        var model = new GachaResultPageModelForNormalGacha(draw.Result, gacha, detail);
        pageModel = model;
        view!.SetUnits(model.Result.Units);
        view.Header.SetActive(false);
        // Without the lottery's header the page names itself.
        view.SetActiveTitle(true);
        // Takes back the Back button and side menu that Open has just shown, leaving "OK" as the
        // way on.
        Services.Header?.Show(CommonHeaderPresenter.ElementFlag.None);
        Services.SideMenu?.SetActive(false);
        view.SetActiveOKButton(true);
        view.SetActiveAgainButton(false);
        view.SetTextOKButton("チュートリアル終了");
        view.OnClickOK.Subscribe(_ =>
        {
            // Reported before navigation, while this page is still open.
            this.attribution().TrackTutorialComplete();
            Navigator.OpenPage(PageRequest.Of(PageType.Top));
        }).AddTo(disposable);
        view.OnClickResultIcon.SubscribeGuarded(OpenUnitDetailOverlayPage, "GachaResultPage.OnClickResultIcon").AddTo(disposable);
        view.StartCoroutine(AnimationCoroutineForTutorialGacha(model.Result));
    }

    /// <summary>
    /// CreateExecuter wins when set; otherwise one is built from the home services and the shared
    /// lottery models.
    /// </summary>
    private GachaExecuter NewExecuter()
    {
        executer?.Dispose();
        executer = CreateExecuter?.Invoke() ?? GachaExecuter.Of(Services, models);
        return executer;
    }

    /// <summary>
    /// The shared opening of the three coroutines. It returns with "OK" and "Again" hidden, so each
    /// caller must show the ones it wants.
    /// </summary>
    private IEnumerator Lead(GachaResultDTO result, bool withOmake)
    {
        Services.TouchGuard.Show();
        view!.SetActiveOKButton(false);
        view.SetActiveAgainButton(false);
        view.SetActiveNextStepCount(false, 0);
        var replaced = result.Units.Any(u => u.IsReplaced);
        if (replaced)
        {
            view.StartReplaceAnimation();
            yield return new WaitForSeconds(ReplaceAnimationSec);
        }
        if (replaced || (withOmake && result.Omakes.Length > 0)) yield return new WaitForSeconds(PopupLeadSec);
        // Lifted before the popups open, since the loops below wait for the player to close them.
        Services.TouchGuard.Hide();
        if (replaced)
        {
            // Gathers the items of all replaced units into one popup; a replaced unit without
            // resources adds nothing.
            var items = result.Units.Where(u => u.IsReplaced).SelectMany(u => u.ReplacedResources ?? []).ToList();
            // No close callback is needed, because the loop watches the popup's active flag. The
            // extras therefore open only after this popup is gone.
            var popup = OpenReplacePopup(items, null);
            while (popup.GameObject.ActiveSelf) yield return null;
        }
        if (withOmake && result.Omakes.Length > 0)
        {
            var popup = OpenOmakePopup(result.Omakes, null);
            while (popup.GameObject.ActiveSelf) yield return null;
        }
    }

    public IEnumerator AnimationCoroutineForNormalGacha(NormalGachaDetailModel detail, GachaResultDTO result)
    {
        yield return Lead(result, withOmake: true);
        view!.SetActiveOKButton(true);
        view.SetActiveAgainButton(true);
        var available = IsAgainAvailable(detail);
        view.SetGrayoutAgainButton(!available);
        // A limit of 0 means unlimited, so no number is shown. With a limit of 3 and 1 draw made,
        // 2 are left; at 3 draws "Again" is greyed and the count is hidden.
        if (available && detail.ExecutionLimit != 0) view.SetActiveExecuteCountLeft(true, detail.ExecutionLimit - detail.UserExecutionCount);
        else view.SetActiveNextStepCount(false, 0);
    }

    /// <summary>Once-a-day options never; limited ones while draws are left.</summary>
    public static bool IsAgainAvailable(NormalGachaDetailModel detail) =>
        !detail.OneDayFlag && (detail.ExecutionLimit == 0 || detail.UserExecutionCount < detail.ExecutionLimit);

    public IEnumerator AnimationCoroutineForStepupGacha(StepupGachaModel gacha, StepupGachaDetailModel detail, GachaResultDTO result)
    {
        yield return Lead(result, withOmake: true);
        view!.SetActiveOKButton(true);
        view.SetActiveAgainButton(true);
        // Available only while the next draw is still in the step just drawn: after a draw in step
        // 2, a next detail of step 3 greys the button.
        var available = gacha.NextDetail is { } next && next.Step == detail.Step;
        view.SetGrayoutAgainButton(!available);
        // Loops count from 0: with a maximum of 3, a count of 2 is the last loop. Without a
        // maximum there is no last loop.
        var lastLoop = gacha.MaxLoop is { } max && gacha.UserLoopCount >= max - 1;
        // If the step needs 5 draws and 2 are made, 3 are left.
        var left = detail.NextStepCount - gacha.CurrentStepDrawCount;
        // After the last step of the last loop no step follows, so the number is shown as draws
        // left instead of draws to the next step.
        if (detail.Step == gacha.MaxStep && lastLoop) view.SetActiveExecuteCountLeft(available, left);
        else view.SetActiveNextStepCount(available, left);
    }

    /// <summary>
    /// Skips the extras popup and leaves "Again" hidden, as Lead set it.
    /// </summary>
    public IEnumerator AnimationCoroutineForTutorialGacha(GachaResultDTO result)
    {
        yield return Lead(result, withOmake: false);
        view!.SetActiveOKButton(true);
    }

    public GachaResultItemPopup OpenReplacePopup(IReadOnlyList<ResourcePair> items, Action? onClose)
    {
        if (replacePopup is not { IsDestroyed: false }) replacePopup = GachaResultItemPopup.Create(Popups);
        // Filled on each call, because the popup may still hold the items of an earlier draw.
        replacePopup.SetForReplace(items, onClose);
        Popups.Open(replacePopup);
        return replacePopup;
    }

    public GachaResultItemPopup OpenOmakePopup(IReadOnlyList<ResourcePair> items, Action? onClose)
    {
        if (omakePopup is not { IsDestroyed: false }) omakePopup = GachaResultItemPopup.Create(Popups);
        omakePopup.SetForOmake(items, onClose);
        Popups.Open(omakePopup);
        return omakePopup;
    }

    /// <summary>The drawn unit's read-only detail over the page; the page's own view hides until it closes.</summary>
    public void OpenUnitDetailOverlayPage(int unitId)
    {
        // A unit missing from the player cache opens nothing, and the result stays visible.
        if (Services.User.FindUnit(unitId) is null) return;
        unitDetailOverlay ??= new Zarne.Home.Units.UnitDetailOverlayPage(Services);
        view?.SetActive(false);
        // The callback reads the field when the overlay closes, so it does nothing once Close has
        // cleared the view.
        unitDetailOverlay.Open(unitId, Zarne.Home.Units.DetailType.Status, () => view?.SetActive(true));
    }

    public Zarne.Home.Units.UnitDetailOverlayPage? UnitDetailOverlay => unitDetailOverlay;

    // The result is never on the back stack: its own buttons lead on.
    public override void RegisterToBackStack()
    {
    }

    /// <summary>
    /// Handlers and overlay are released while the view still exists; then the view is destroyed
    /// and the field cleared, as each Open makes a new one.
    /// </summary>
    public override void Close(PageType destination)
    {
        base.Close(destination);
        Dispose();
        if (view is { IsDestroyed: false })
        {
            view.SetActive(false);
            GameObject.Destroy(view.GameObject);
        }
        view = null;
    }

    /// <summary>
    /// Can run more than once. The subscription container stays disposed until the next Open
    /// replaces it.
    /// </summary>
    public void Dispose()
    {
        unitDetailOverlay?.Dispose();
        unitDetailOverlay = null;
        disposable.Dispose();
        executer?.Dispose();
        executer = null;
    }
}
