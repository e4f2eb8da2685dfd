/*
 * Keeps one full-screen cover across scene changes, raised before a page switch and lowered after
 * it. Instance makes it from the template when there is none or the last was destroyed. PageOut
 * activates it, brings the alpha to 1 and returns a timer; PageIn brings the alpha down to 0 and
 * deactivates the object when its own timer ends. Both use Play, which replaces the running tween,
 * so the alpha has one writer at a time.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>
/// The animated full-screen overlay of the home router. Made on first use, kept for the process.
/// Its "start" animation raises the cover; switching the UI lowers it.
/// </summary>
public sealed class PageTransitionOverlay : PageTransitionBase
{
    public const string TemplatePath = "Prefabs/UI/Common/PageTransitionOverlay";

    private static readonly Zarne.Engine.Core.Ambient<PageTransitionOverlay?> InstanceSlot = new();
    private static PageTransitionOverlay? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    internal Canvas canvas = null!;
    internal CanvasGroup cover = null!;
    internal float pageOutTimeSec = 0.35f;
    internal float pageInTimeSec = 0.6f;
    private IDisposable? pendingHide;
    private Tween? animation;

    public static PageTransitionOverlay Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            var go = EngineRoot.Context.Templates.Instantiate(TemplatePath);
            DontDestroyOnLoad(go);
            instance = go.GetComponent<PageTransitionOverlay>()!;
            return instance;
        }
    }

    /// <summary>
    /// Reads the slot and not Instance, because asking must not create the overlay.
    /// </summary>
    public static bool IsShown => instance is { IsDestroyed: false } i && i.GameObject.ActiveSelf;

    /// <summary>The "UIswitching" flag of the animation: set while the cover is being lowered.</summary>
    public bool UISwitching { get; private set; }

    public float CoverAlpha => cover.Alpha;

    public override IObservable<Unit> PageOut(bool immediate)
    {
        // Placed just above the manager's overlay canvas as it is ordered now; without a manager
        // the order set earlier stays.
        if (CanvasManager.Instance is { } cm) canvas.SortingOrder = cm.OverlayCanvas.SortingOrder + 1;
        GameObject.SetActive(true);
        UISwitching = false;
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        Play(from: immediate ? 1f : 0f, to: 1f, pageOutTimeSec);
        // An immediate call skips only the rise of the alpha: the signal still comes
        // pageOutTimeSec after subscription, 0.35 s by default.
        return Observable.Timer(TimeSpan.FromSeconds(pageOutTimeSec), Context.Schedulers.GameTime).Select(_ => Unit.Default);
    }

    public override void PageIn()
    {
        // The hide of an earlier PageIn would otherwise fire in the middle of this one and cut it
        // short.
        pendingHide?.Dispose();
        GameObject.SetActive(true);
        UISwitching = true;
        // Starting at the present alpha lets a half-raised cover go down without a jump.
        Play(from: cover.Alpha, to: 0f, pageInTimeSec);
        pendingHide = Observable.Timer(TimeSpan.FromSeconds(pageInTimeSec), Context.Schedulers.GameTime)
            .Subscribe(_ => GameObject.SetActive(false));
    }

    protected override void OnDestroy()
    {
        // Timer and tween run outside this object, so they must be stopped or they would act on it
        // after its end.
        pendingHide?.Dispose();
        animation?.Kill();
        if (instance == this) instance = null;
    }

    private void Play(float from, float to, float time)
    {
        animation?.Kill();
        cover.Alpha = from;
        // Equal ends need no tween: an immediate PageOut goes from 1 to 1 and is done once the
        // alpha is set.
        animation = from == to ? null : EngineRoot.TweensOf(Context).To(() => cover.Alpha, a => cover.Alpha = a, to, time);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var canvas = ViewFactory.RootCanvas(context, "PageTransitionOverlay", CanvasLayers.SortingOrderOf(CanvasLayer.Overlay) + 1);
        var go = canvas.GameObject;
        var overlay = go.AddComponent<PageTransitionOverlay>();
        overlay.canvas = canvas;
        var panel = ViewFactory.Panel(go.Transform, "Cover", new Color(0.08f, 0.1f, 0.14f, 1f));
        overlay.cover = panel.AddComponent<CanvasGroup>();
        WordComponent.AddTo(ViewFactory.Label(panel.Transform, "Label", 40, Color.White).GameObject, "loading_text");
        go.SetActive(false);
        return go;
    }
}
