/*
 * Runs the draw's screen, turning input and animator events into lever movement, the still card,
 * fades and sound. Create builds the view and hands it the shell. InitView must come next, since
 * it picks the lever, records the rest positions that SetLeverGroupTransform and Bounce work from,
 * and wires the result effect and the animator. After that, pointer drags go out as observables in
 * local units, while taps reach the animator's "Tap" trigger unless IsTriggerGuard holds them
 * back. The guard goes up when a still card starts and comes down when its effect ends or
 * ResetStillUI runs for stage 5.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Audio;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// The draw animation: the lever the player pulls down, the route's scene, one still card per unit,
/// the result and skip buttons and the sounds. Drags are measured in the view's own rectangle.
/// </summary>
public sealed class GachaEffectView : ViewBase, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaAnimation";
    public const float LEVER_MAX_DISTANCE = 219f, PROP_MAX_DISTANCE = 196f, LEVER_SHADOW_MAX_DISTANCE_Y = 185f, LEVER_SHADOW_MAX_DISTANCE_X = 3.4f,
        SCALE_RANGE = 0.1f;
    public const int LeverTypeCount = 4;

    internal RectTransform myRect = null!;
    internal ButtonEx animStartBtn = null!, resultBtn = null!, skipBtn = null!;
    internal RectTransform[] rectLevers = [];
    internal RectTransform rectProp = null!, rectShadow = null!;
    internal GameObject goScene4 = null!, goScene3 = null!, goSkip = null!, goGachaStartUI = null!, screenFade = null!;
    internal Image scene3Flash = null!;
    internal Text txtStage = null!;
    internal GachaResultEffect gachaResultEffect = null!;
    internal GachaEffectAnimator animator = null!;
    internal GachaPrefabSetter prefabSetter = null!;
    internal GachaSpriteSetter spriteSetter = null!;
    internal Transform[] lanterns = [];
    private readonly Subject<Vector2> onBeginDrag = new(), onDrag = new(), onEndDrag = new();
    /// <summary>
    /// Last playback of each cue, keyed by cue name and shared by effects and voices, so that
    /// replaying a cue can stop its earlier run.
    /// </summary>
    private readonly Dictionary<string, Playback> playbacks = [];
    /// <summary>
    /// The single tween that drives the white overlay's alpha; it is killed before another starts
    /// so that two never write the same colour.
    /// </summary>
    private Zarne.Engine.Tweening.Tween? fadeTween;
    /// <summary>
    /// Rest positions recorded by InitView; every pull is an offset from these, not from the
    /// current position, so repeated calls do not add up.
    /// </summary>
    private Vector2 leverDefaultPos, propDefaultPos, leverShadowDefaultPos;
    private int targetLeverType;
    private int currentUnitRarity;
    /// <summary>
    /// Holds the result effect's subscriptions for one draw; InitView replaces it.
    /// </summary>
    private CompositeDisposable disposables = new();

    /// <summary>
    /// While true, TriggerTapWithGuard clears the tap instead of setting it, so a still card cannot
    /// be tapped past before its effect ends.
    /// </summary>
    public bool IsTriggerGuard { get; set; }
    public bool IsTapTriggerActive => animator.IsSet("Tap");
    public bool IsDoorActionActive { get; private set; }
    public bool IsTutorial { get; private set; }
    public bool Scene3SELock { get; set; }
    public int TargetLeverType => targetLeverType;

    public GachaEffectAnimator Animator => animator;
    public GachaResultEffect ResultEffect => gachaResultEffect;
    public ButtonEx ResultButton => resultBtn;
    public ButtonEx SkipButton => skipBtn;
    public ButtonEx StartButton => animStartBtn;
    public RectTransform ActiveLever => rectLevers[targetLeverType];
    public bool IsSkipShown => goSkip.ActiveSelf;

    public IObservable<Vector2> OnBeginDragPosition => onBeginDrag.AsObservable();
    public IObservable<Vector2> OnDragPosition => onDrag.AsObservable();
    public IObservable<Vector2> OnEndDragPosition => onEndDrag.AsObservable();
    public IObservable<Unit> OnClickResult => resultBtn.OnClickAsObservable();
    public IObservable<Unit> OnClickSkip => skipBtn.OnClickAsObservable();
    public IObservable<Unit> OnClickStart => animStartBtn.OnClickAsObservable();

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static GachaEffectView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        // The shell is assigned only after the template has been created, so nothing that runs
        // during creation can use it, sound included. The shell's canvas must already exist.
        var view = UICreator.Create<GachaEffectView>(TemplatePath, shell.Canvas!.DefaultCanvas.Transform);
        view.shell = shell;
        return view;
    }

    private ShellServices shell = null!;

    public GachaPrefabSetter PrefabSetter => prefabSetter;
    public GachaSpriteSetter SpriteSetter => spriteSetter;

    /// <summary>
    /// Sets the animator's routes and the lever of the draw, then loads the draw's effect objects and
    /// sprites; the returned progress (0 to 1) completes when the view is ready to play.
    /// </summary>
    public IObservable<float> InitView(int leverType, int scene3Route, int firstUnitEffectType, bool isTutorial)
    {
        // Set before the buttons are hidden below, because SetActiveSkipBtn reads it.
        IsTutorial = isTutorial;
        // Only forgets the handles; sounds still playing are not stopped here, which is
        // StopGachaSE's work.
        playbacks.Clear();
        // A disposed CompositeDisposable disposes whatever is added to it later, so a new one has
        // to take its place before the subscriptions below.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        SetActiveAnimStartBtn(false);
        SetActiveResultBtn(false);
        SetActiveSkipBtn(false);
        ResetDoorAction();
        // These may be set before the graph has loaded, as the animator keeps them and passes them
        // on when it comes.
        animator.SetInteger("LeverType", leverType);
        animator.SetInteger("Scene3Route", scene3Route);
        animator.SetInteger("Scene4Route", firstUnitEffectType);
        // Lever types count from 1 and the array from 0: with four levers, type 1 gives index 0,
        // type 0 also gives 0, and type 9 gives 3. The animator above still receives the unclamped
        // number.
        targetLeverType = Math.Clamp(leverType - 1, 0, rectLevers.Length - 1);
        for (var i = 0; i < rectLevers.Length; i++) rectLevers[i].GameObject.SetActive(i == targetLeverType);
        // Read after targetLeverType is set, because ActiveLever depends on it. Lever, prop and
        // shadow must stand at rest at this moment, since whatever position they have becomes rate
        // 0.
        leverDefaultPos = ActiveLever.AnchoredPosition;
        propDefaultPos = rectProp.AnchoredPosition;
        leverShadowDefaultPos = rectShadow.AnchoredPosition;
        scene3Flash.Color = GachaResultEffect.RarityColor(scene3Route + 1);
        // The empty cues are filtered out before Skip(1), so it is the first real cue after
        // subscribing that goes unplayed, not an empty one.
        gachaResultEffect.PlayResultEffectSE.Where(c => !string.IsNullOrEmpty(c)).Skip(1).Subscribe(PlaySE).AddTo(disposables);
        gachaResultEffect.PlayResultEffectVoice.Where(id => id != 0).Subscribe(PlayVoice).AddTo(disposables);
        gachaResultEffect.IsEffectEnd.Where(end => end).Subscribe(_ => IsTriggerGuard = false).AddTo(disposables);
        animator.StillEffectReached += StartStillEffect;
        animator.LeverBounced += () => StartCoroutine(Bounce());
        // The weights come to 0.9 for the effect objects and 0.1 for the sprites: 0.5 and 1 give
        // 0.55, and 1 and 1 give 1. CombineLatest reports nothing until both sides have reported
        // once.
        return prefabSetter.InstantiateGachaEffect(leverType, scene3Route)
            .CombineLatest(spriteSetter.SetSprites(), (a, b) => (a * 1.8f + b * 0.2f) * 0.5f);
    }

    public void SetStage(string text) => txtStage.Value = text;

    public void SetActiveAnimStartBtn(bool active) => animStartBtn.GameObject.SetActive(active);

    public void SetActiveResultBtn(bool active) => resultBtn.GameObject.SetActive(active);

    public void SetActiveSkipBtn(bool active)
    {
        // A tutorial ignores the call both ways, so the button keeps the state it already had.
        if (IsTutorial) return;
        goSkip.SetActive(active);
    }

    public void SetActiveStartGuide(bool active) => goGachaStartUI.SetActive(active);

    public void SetActiveScene3(bool active) => goScene3.SetActive(active);

    /// <summary>
    /// Overwrites the route InitView set for the first unit.
    /// </summary>
    public void SetScene4Route(int route) => animator.SetInteger("Scene4Route", route);

    public void SetStillInfo(int rarity, int unitId, int characterId, string nickname, int style, bool isNew, string flaver)
    {
        // Kept for StartStillEffect, so a unit's info must be set before its clip event arrives.
        currentUnitRarity = rarity;
        gachaResultEffect.SetUnitInfo(rarity, unitId, characterId, nickname, style, isNew, flaver);
    }

    public void SetDoorAction()
    {
        if (IsDoorActionActive) return;
        animator.SetBool("DoorAction", true);
        IsDoorActionActive = true;
    }

    public void ResetDoorAction()
    {
        // Checks the animator's value as well as the flag, so the parameter is cleared even if
        // only one of the two is set.
        if (!IsDoorActionActive && !animator.GetBool("DoorAction")) return;
        animator.SetBool("DoorAction", false);
        IsDoorActionActive = false;
    }

    public void ResetStillUI(int stage)
    {
        // Only stage 5 releases a guard that is still up and hides the result button; at other
        // stages both stay as they are.
        if (stage == 5 && IsTriggerGuard)
        {
            IsTriggerGuard = false;
            SetActiveResultBtn(false);
        }
        gachaResultEffect.SetActive(false);
        fadeTween?.Kill();
        screenFade.SetActive(false);
    }

    public void ResetScene4() => goScene4.SetActive(false);

    public const float SkipFadeOutSec = 0.1f, SkipFadeInSec = 0.5f;

    /// <summary>The screen turns white over 0.1 s while the skip jumps ahead.</summary>
    public void SkipFadeOut()
    {
        fadeTween?.Kill();
        var image = screenFade.GetComponent<Image>()!;
        image.Color = new Color(1, 1, 1, 0);
        screenFade.SetActive(true);
        fadeTween = image.DOFade(1, SkipFadeOutSec);
    }

    /// <summary>The white clears over 0.5 s on the next unit's scene, then goes.</summary>
    public void SkipFadeIn()
    {
        // Without a preceding fade-out there is no white to clear. Otherwise the fade starts from
        // the alpha reached so far, even if the fade-out was cut short.
        if (!screenFade.ActiveSelf) return;
        fadeTween?.Kill();
        var image = screenFade.GetComponent<Image>()!;
        fadeTween = image.DOFade(0, SkipFadeInSec).OnComplete(() => screenFade.SetActive(false));
    }

    public bool IsSkipFadeShown => screenFade.ActiveSelf;
    public float SkipFadeAlpha => screenFade.GetComponent<Image>()!.Color.A;

    public void SetTrigger()
    {
        if (!IsTapTriggerActive) animator.SetTrigger("Tap");
    }

    public void ResetTrigger()
    {
        if (IsTapTriggerActive) animator.ResetTrigger("Tap");
    }

    public void TriggerTapWithGuard()
    {
        if (IsTriggerGuard) ResetTrigger();
        else SetTrigger();
    }

    /// <summary>
    /// Goes past the guard and takes any trigger name. "Start" set this way ends the animation at
    /// once when there is no graph.
    /// </summary>
    public void SetTrigger(string name) => animator.SetTrigger(name);

    /// <summary>Moves lever, prop and shadow by the pull's rate (0 at rest, 1 at full travel).</summary>
    public void SetLeverGroupTransform(float rate)
    {
        // At rate 0.5 the scale is 1.05, the lever sits 109.5 below rest, the prop 98 and the
        // shadow 92.5 with 1.7 to the right. The rate is not clamped, so callers keep it within 0
        // to 1.
        var scale = new Vector3(1 + SCALE_RANGE * rate, 1 + SCALE_RANGE * rate, 1);
        ActiveLever.AnchoredPosition = new Vector2(leverDefaultPos.X, leverDefaultPos.Y - LEVER_MAX_DISTANCE * rate);
        ActiveLever.LocalScale = scale;
        rectProp.AnchoredPosition = new Vector2(propDefaultPos.X, propDefaultPos.Y - PROP_MAX_DISTANCE * rate);
        rectShadow.AnchoredPosition = new Vector2(leverShadowDefaultPos.X + LEVER_SHADOW_MAX_DISTANCE_X * rate,
            leverShadowDefaultPos.Y - LEVER_SHADOW_MAX_DISTANCE_Y * rate);
        rectShadow.LocalScale = scale;
    }

    private void StartStillEffect()
    {
        gachaResultEffect.SetActive(true);
        goScene4.SetActive(true);
        // The guard goes up and any waiting tap is dropped before the still starts, so an earlier
        // tap cannot skip the card, and an end signalled during the start still lowers the guard.
        IsTriggerGuard = true;
        ResetTrigger();
        SetActiveResultBtn(true);
        gachaResultEffect.StartStill(currentUnitRarity);
    }

    // Counted in frames: the lever dips and settles back to rest.
    private IEnumerator Bounce()
    {
        var lever = ActiveLever;
        var startY = lever.AnchoredPosition.Y;
        // Steps per frame that add up to 0: the offsets from the start run 0, 5, 5, -4, -4, -4, 2,
        // 2, 0. The lever therefore ends at the height it had when the bounce began, whether or
        // not that is the rest position.
        float[] moves = [0, 5, 0, -9, 0, 0, 6, 0, -2];
        var y = startY;
        foreach (var move in moves)
        {
            yield return null;
            y += move;
            lever.AnchoredPosition = new Vector2(leverDefaultPos.X, y);
        }
        yield return null;
        PlaySE("GachaElevator");
    }

    public void PlayScene3SE(string cueName)
    {
        // A cue that arrives while the lock is on is dropped, not queued.
        if (!Scene3SELock) PlaySE(cueName);
    }

    public void PlaySE(string cueName)
    {
        if (shell.Sound is not { } sound) return;
        // Restarts a cue instead of layering it over itself; different cues may overlap.
        if (playbacks.Remove(cueName, out var old)) old.Stop();
        playbacks[cueName] = sound.PlaySE(cueName);
    }

    public void PlayVoice(int unitId)
    {
        if (shell.Sound is not { } sound) return;
        // Unit 1001 gives "Home_1001_01"; the invariant culture keeps the digits the same on every
        // system.
        var cue = string.Format(CultureInfo.InvariantCulture, "Home_{0}_01", unitId);
        if (playbacks.Remove(cue, out var old)) old.Stop();
        playbacks[cue] = sound.PlayVoice(cue, lipsync: true);
    }

    public void StopGachaSE()
    {
        shell.Sound?.StopSEAll();
        shell.Sound?.StopVoiceAll();
        playbacks.Clear();
    }

    private Vector2 Local(PointerEventData e) => RectTransformUtility.ScreenPointToLocalPointInRectangle(myRect, e.Position);

    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag.OnNext(Local(eventData));
    public void OnDrag(PointerEventData eventData) => onDrag.OnNext(Local(eventData));
    public void OnEndDrag(PointerEventData eventData) => onEndDrag.OnNext(Local(eventData));

    protected override void OnDestroy()
    {
        // Disposing the subjects does not complete them, so drag subscribers get no end signal.
        fadeTween?.Kill();
        disposables.Dispose();
        onBeginDrag.Dispose();
        onDrag.Dispose();
        onEndDrag.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context) => GachaEffectViewTemplate.Build(context);
}
