/*
 * Covers the screen with cut-out graphics and uncovers it again, each graphic moved by its own
 * Fade. PageOut blocks raycasts, starts the fades and returns a timer of the same length; PageIn
 * lets raycasts through at once, while the cover is still leaving. CreateUnder fills both lists
 * together, one driver for each graphic. The instance that awoke last is the one offered through
 * the ambient slot.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>The home scene's light transition: cut-out masks raised over parts of the screen and lowered again.</summary>
public sealed class PageTransitionLight : PageTransitionBase
{
    private static readonly Zarne.Engine.Core.Ambient<PageTransitionLight?> InstanceSlot = new();
    private static PageTransitionLight? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    internal readonly List<Fade> fadeList = new();
    internal readonly List<FadeUI> fadeUIList = new();
    internal FadeMaterial matPageOut = new("PageOut", new Color(0.08f, 0.1f, 0.14f, 1f), 1);
    internal FadeMaterial matPageIn = new("PageIn", new Color(0.08f, 0.1f, 0.14f, 1f), 0);
    internal float pageOutTimeSec = 1f;
    internal float pageInTimeSec = 1f;

    public static PageTransitionLight? Instance => instance is { IsDestroyed: false } ? instance : null;

    public IReadOnlyList<FadeUI> FadeUIList => fadeUIList;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A newer transition may have taken the slot in its Awake, and must stay there when this
        // one goes.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The fades start at the call but the timer only on subscription, so a late subscriber is told
    /// late.
    /// </summary>
    public override IObservable<Unit> PageOut(bool immediate)
    {
        foreach (var ui in fadeUIList)
        {
            // This material fills from origin 0 and the one in PageIn from origin 1, so the cover
            // enters at one edge and leaves by the other.
            ui.SetMaterial(matPageIn);
            ui.SetActiveRaycast(true);
        }
        // With 0 the fade still waits for the end of the frame to jump to covered.
        float t = immediate ? 0f : pageOutTimeSec;
        foreach (var fade in fadeList) fade.Cover(t);
        var scheduler = Context.Schedulers.GameTime;
        return Observable.Timer(TimeSpan.FromSeconds(t), scheduler).Select(_ => Unit.Default);
    }

    public override void PageIn()
    {
        foreach (var ui in fadeUIList)
        {
            ui.SetMaterial(matPageOut);
            ui.SetActiveRaycast(false);
        }
        foreach (var fade in fadeList) fade.Uncover(pageInTimeSec);
    }

    /// <summary>Adds a light transition with two cut-out halves under <paramref name="parent"/> (the home scene's set-up).</summary>
    public static PageTransitionLight CreateUnder(Transform parent)
    {
        using var _ = parent.Context.BeginConstruction();
        var go = new GameObject("PageTransitionLight", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var light = go.AddComponent<PageTransitionLight>();
        foreach (var name in new[] { "FadeUI" })
        {
            var ui = FadeUI.CreateUnder(go.Transform, name);
            light.fadeUIList.Add(ui);
            light.fadeList.Add(ui.GetComponent<Fade>()!);
        }
        return light;
    }
}
