/*
 * Plays one draw as a chain of animator states. Open builds the model and view, waits for view and
 * voice data behind the loading display, then fires Start; from there EnterState reacts to each
 * animator state by its tag, setting the model's state number and preparing the view. In the lever
 * phase BeginDrag, Drag and EndDrag feed one shared distance, and ApplyRate fires the trigger once
 * the pull is full. SetAgainOrEnd steps through the units, and the End state hands the same draw
 * to the result page. Open has to run first, since the handlers rely on the view and model it
 * sets.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Gacha.UI;
using Zarne.Navigation;
using Zarne.UI;

namespace Zarne.Home.Gacha;

/// <summary>
/// The draw animation page: the player pulls the lever down, the server's routes choose the scenes,
/// each drawn unit shows on a still card; a skip still shows each unit new to the player once.
/// </summary>
public sealed class GachaEffectPage(HomeServices services) : PageBase<GachaEffectRequest>(services), IDisposable
{
    /// <summary>
    /// Measured after Drag's factor of 0.25, so a full pull takes a net drop of 16000 in pointer Y.
    /// </summary>
    public const float POINTER_DRAG_MAX_DISTANCE = 4000f;
    /// <summary>
    /// Taken off the distance on each loop update, not per second: from 4000 the lever is back
    /// after 20 updates.
    /// </summary>
    public const float LEVER_RETURN_SPEED_FACTOR = 200f;

    private GachaEffectModel? model;
    private GachaEffectView? view;
    private CompositeDisposable disposables = new();
    /// <summary>
    /// Kept apart from the other subscriptions so that lever input can end at scene2Action while
    /// the animator and button handlers live on.
    /// </summary>
    private CompositeDisposable leverDisposable = new();
    private GachaDraw? draw;
    /// <summary>
    /// Touches begun and not yet ended; the lever follows a drag only while this is exactly 1.
    /// </summary>
    private int touchNum;
    private float dragDistance, flickYCurrentPosition;
    /// <summary>
    /// While true, the pointer subscriptions are filtered out and ReturnStep runs on each update;
    /// while false it is the other way round.
    /// </summary>
    private bool leverReturn;

    public override PageType PageType => PageType.GachaEffect;
    public override BGMType BGMType => BGMType.Gacha;

    public GachaEffectModel? Model => model;
    public GachaEffectView? View => view;
    public float DragDistance => dragDistance;
    public bool LeverReturn => leverReturn;

    protected override void Open(GachaEffectRequest request)
    {
        Services.Header?.Hide();
        draw = request.Draw;
        var result = draw.Result;
        model = new GachaEffectModel(result.Units, draw.UnitIdsBefore);
        // A disposed CompositeDisposable disposes whatever is added to it, so both containers are
        // replaced; reusing them after Close or scene2Action would end the new subscriptions at
        // once.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        leverDisposable.Dispose();
        leverDisposable = new CompositeDisposable();
        touchNum = 0;
        dragDistance = 0;
        flickYCurrentPosition = 0;
        leverReturn = false;
        var isTutorial = draw.IsTutorial;
        Services.Loading.Show(LoadingType.Mini);
        if (!isTutorial)
        {
            Services.Loading.SetActiveDownloadProgress(true);
            Services.Loading.SetDownloadProgress(0);
        }
        view = GachaEffectView.Create(Services.Shell);
        var ready = WithVoices(view.InitView(result.LeverType, result.EffectType, result.Units.Length > 0 ? result.Units[0].EffectType : 0, isTutorial), model);
        // Errors are swallowed here because the second subscription to the same stream logs them;
        // with no handler Rx would rethrow.
        ready.Subscribe(p =>
        {
            if (!isTutorial) Services.Loading.SetDownloadProgress(p);
        }, _ => { }).AddTo(disposables);
        view.Animator.OnStateEnter.Subscribe(s => EnterState(s.Tag, s.Name)).AddTo(disposables);
        view.OnClickResult.Subscribe(_ => view.TriggerTapWithGuard()).AddTo(disposables);
        view.OnClickSkip.Subscribe(_ => Skip()).AddTo(disposables);
        view.OnClickStart.Subscribe(_ => PullFully()).AddTo(disposables);
        // The animation starts once the draw's pieces are in place.
        ready.Subscribe(_ => { }, e => Log.Exception(e), () =>
        {
            Services.Loading.SetActiveDownloadProgress(false);
            Services.Loading.Hide();
            view?.SetTrigger("Start");
        }).AddTo(disposables);
    }

    /// <summary>
    /// The view's progress joined with the drawn units' home voice sheets, so the still cards can speak; one
    /// stream, replayed to every subscriber, that completes when both are in.
    /// </summary>
    private IObservable<float> WithVoices(IObservable<float> viewProgress, GachaEffectModel model)
    {
        var names = model.GetCueSheetNames().ToArray();
        // CombineLatest emits nothing until both sides have emitted. The view weighs 0.9 and the
        // sheets 0.1, so a view at 1 with sheets at 0 gives 0.9. Without names or sound the view's
        // progress passes through alone.
        var combined = names.Length == 0 || Services.Sound is not { } sound
            ? viewProgress
            : viewProgress.CombineLatest(sound.DownLoadAndRegisterCueSheets(names, ignoreNotFound: false), (v, c) => (v * 1.8f + c * 0.2f) * 0.5f);
        var shared = combined.Replay();
        // Runs the source once for both subscriptions in Open; the later one is replayed the
        // values it missed, completion included.
        shared.Connect();
        return shared;
    }

    private void EnterState(string tag, string name)
    {
        var v = view!;
        var m = model!;
        // The tag picks the case; the name counts only when no tag matches, and then only for End.
        switch (tag)
        {
            case "scene1":
                m.SetState(2);
                v.SetStage(WordManager.GetWord("gacha_stage_scene1"));
                break;
            case "scene2":
                m.SetState(3);
                leverReturn = false;
                v.SetStage(WordManager.GetWord("gacha_stage_scene2"));
                v.SetActiveStartGuide(true);
                StartLeverInput();
                v.SetActiveAnimStartBtn(true);
                break;
            case "scene2Action":
                leverDisposable.Dispose();
                break;
            case "scene3":
                v.SetActiveAnimStartBtn(false);
                m.SetState(4);
                v.SetActiveScene3(true);
                v.SetStage(string.Empty);
                v.PlayScene3SE("GachaScene3");
                v.SetActiveSkipBtn(true);
                break;
            case "scene4":
                m.SetState(5);
                v.SetActiveScene3(false);
                v.SkipFadeIn();
                var unit = m.CurrentUnit;
                var isNew = m.IsCurrentUnitNew();
                v.SetActiveSkipBtn(!isNew);
                var master = unit.MasterUnit;
                // A unit without master data still gets a card, with rarity 1, character and style
                // 0 and empty texts.
                v.SetStillInfo(master?.rarity ?? 1, unit.UnitId, master?.character_id ?? 0, master?.nickname ?? string.Empty, master?.style ?? 0, isNew,
                    master?.gacha_words ?? string.Empty);
                break;
            case "AgainOrEnd":
                m.SetState(7);
                SetAgainOrEnd();
                break;
            case "skip":
                m.SetState(9);
                var route = m.SkipState();
                // Route 0 also fires End; the route is handed on in either case, replacing the 0
                // that Skip set.
                if (route == 0) v.SetTrigger("End");
                v.SetScene4Route(route);
                v.SetActiveSkipBtn(false);
                v.StopGachaSE();
                break;
            default:
                if (name == "End")
                {
                    m.SetState(10);
                    GoToResult();
                }
                break;
        }
    }

    private void SetAgainOrEnd()
    {
        var v = view!;
        var m = model!;
        if (m.ExistRemainingUnits)
        {
            // The index must move first, so that the route read next belongs to the following
            // unit.
            m.IncreaseCurrentUnitIndex();
            v.SetScene4Route(m.GetCurrentUnitEffectType());
            v.ResetStillUI(0);
            v.ResetScene4();
            v.SetActiveResultBtn(false);
            v.SetDoorAction();
        }
        else
        {
            v.ResetDoorAction();
        }
        v.StopGachaSE();
        // Fired last in both branches, so that the route and door are set before the animator is
        // told to go on.
        v.SetTrigger("NextRouteSet");
    }

    private void Skip()
    {
        var v = view!;
        v.ResetStillUI(model!.CurrentState);
        v.SkipFadeOut();
        v.Scene3SELock = true;
        // Provisional: the real route is asked of the model once the skip state is entered.
        v.SetScene4Route(0);
        v.SetTrigger("SkipStart");
    }

    private void StartLeverInput()
    {
        var v = view!;
        v.OnBeginDragPosition.Where(_ => !leverReturn).Subscribe(p => BeginDrag(p.Y)).AddTo(leverDisposable);
        v.OnDragPosition.Where(_ => !leverReturn).Subscribe(p => Drag(p.Y)).AddTo(leverDisposable);
        v.OnEndDragPosition.Where(_ => !leverReturn).Subscribe(_ => EndDrag()).AddTo(leverDisposable);
        v.Context.Loop.EveryUpdate.Where(_ => leverReturn).Subscribe(_ => ReturnStep()).AddTo(leverDisposable);
    }

    /// <summary>
    /// Only the first touch sets the start point; a further one just raises the count, which halts
    /// Drag until one ends. A touch begun during the lever's return is filtered out before this
    /// call, so its later moves find a count of 0 and do nothing.
    /// </summary>
    public void BeginDrag(float y)
    {
        if (touchNum++ == 0)
        {
            flickYCurrentPosition = y;
            dragDistance = 0;
        }
    }

    public void Drag(float y)
    {
        if (touchNum != 1) return;
        // A falling Y pulls the lever: going from 2000 to 400 adds 400, a rate of 0.1. Only the
        // rate is clamped, not the distance, so movement below 0 has to be made up before the
        // lever moves again.
        dragDistance += (flickYCurrentPosition - y) * 0.25f;
        flickYCurrentPosition = y;
        ApplyRate(dragDistance <= 0 ? 0 : dragDistance > POINTER_DRAG_MAX_DISTANCE ? 1 : dragDistance / POINTER_DRAG_MAX_DISTANCE);
    }

    public void EndDrag()
    {
        // Releasing the last touch starts the return from the distance reached; with two down the
        // count only drops to 1 and dragging resumes.
        if (touchNum == 1)
        {
            leverReturn = true;
            flickYCurrentPosition = 0;
            touchNum = 0;
        }
        else if (touchNum >= 2)
        {
            touchNum--;
        }
    }

    private void ReturnStep()
    {
        // From 1000 the rates are 0.2, 0.15, 0.1, 0.05 and 0, five updates in all. The distance
        // may end below 0; the next BeginDrag resets it.
        dragDistance -= LEVER_RETURN_SPEED_FACTOR;
        if (dragDistance <= 0)
        {
            leverReturn = false;
            ApplyRate(0);
        }
        else
        {
            ApplyRate(dragDistance / POINTER_DRAG_MAX_DISTANCE);
        }
    }

    // The start button pulls the lever all the way for a player who taps instead of dragging.
    private void PullFully()
    {
        // State 3 lasts from scene2 until scene3, so a tap outside that span does nothing.
        if (model?.CurrentState == 3) ApplyRate(1);
    }

    private void ApplyRate(float rate)
    {
        var v = view!;
        v.SetLeverGroupTransform(rate);
        if (rate < 1) return;
        v.SetActiveStartGuide(false);
        v.SetTrigger();
        v.PlaySE("GachaLever");
    }

    private void GoToResult()
    {
        Navigator.OpenPage(new GachaResultRequest(draw!), registerToBackStack: false, forceTransition: true);
    }

    // The way back reopens the page with what it was opened with, not by its type alone.
    public override void RegisterToBackStack() => RegisterRequestToBackStack();

    public override void Close(PageType destination)
    {
        base.Close(destination);
        if (view is { IsDestroyed: false }) GameObject.Destroy(view.GameObject);
        // Subscriptions end before the fields are cleared, because their handlers use view and
        // model without a null check.
        Dispose();
        model = null;
        view = null;
    }

    public void Dispose()
    {
        disposables.Dispose();
        leverDisposable.Dispose();
    }
}
