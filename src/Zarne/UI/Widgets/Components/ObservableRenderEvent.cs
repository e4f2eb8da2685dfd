/*
 * Turns the engine's pre-render callbacks into one stream that fires when this object is about to
 * be drawn. Two sources feed it: world cameras whose object bears the target name, re-matched in
 * every LateUpdate, and the UI pass, followed when the name is the UI camera's and the object has
 * a RectTransform. Each source applies its own visibility test before signalling. The watched list
 * and the watchingUi flag record which handlers are attached, so that each is removed exactly
 * once.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.World;

namespace Zarne.UI.Widgets.Components;

/// <summary>
/// Signals each time a camera of the given name is about to draw its view. The screen's UI pass answers to
/// <see cref="UiSystem.CameraName"/>: a UI view counts as drawn while it stands on the screen inside every mask above it.
/// </summary>
public sealed class ObservableRenderEvent : MonoBehaviour
{
    public string targetCameraName = string.Empty;

    private readonly Subject<Unit> onRender = new();
    private readonly List<Camera> watched = new();
    private bool watchingUi;

    public IObservable<Unit> OnRender => onRender.AsObservable();

    protected override void OnEnable()
    {
        base.OnEnable();
        WatchUi();
    }

    // Cameras come and go; the matching ones are followed anew after each frame's updates.
    protected override void LateUpdate()
    {
        WatchUi();
        var matching = WorldSystem.Of(Context).Cameras.Where(c => c.GameObject.Name == targetCameraName).ToList();
        // The difference is copied to a list first, because the loop changes the collection it is
        // computed from.
        foreach (var camera in watched.Except(matching).ToList())
        {
            camera.PreRender -= OnPreRender;
            watched.Remove(camera);
        }
        foreach (var camera in matching.Except(watched).ToList())
        {
            camera.PreRender += OnPreRender;
            watched.Add(camera);
        }
    }

    private void WatchUi()
    {
        bool wanted = targetCameraName == UiSystem.CameraName && GameObject.RectTransform is not null;
        // Acts on changes only; attaching the handler on every call would signal several times per
        // frame.
        if (wanted == watchingUi) return;
        watchingUi = wanted;
        if (wanted) Context.Ui.PreRender += OnUiPreRender;
        else Context.Ui.PreRender -= OnUiPreRender;
    }

    private void OnPreRender(Camera camera)
    {
        if (GameObject.ActiveInHierarchy && camera.Draws(GameObject.Layer)) onRender.OnNext(Unit.Default);
    }

    private void OnUiPreRender()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy || !IsOnScreen()) return;
        onRender.OnNext(Unit.Default);
    }

    private bool IsOnScreen()
    {
        // Non-null here, as WatchUi attaches the UI handler only to an object with a
        // RectTransform.
        var rect = GameObject.RectTransform!;
        if (rect.GetComponentInParent<Canvas>() is not { IsActiveAndEnabled: true }) return false;
        var bounds = rect.WorldRect;
        var screen = Context.ScreenSize;
        // Partial overlap is enough: a view half off the screen still counts as drawn.
        if (!bounds.Overlaps(new Rect(0, 0, screen.X, screen.Y))) return false;
        for (var t = rect.Parent; t is not null; t = t.Parent)
        {
            // Each active mask is tested by itself against the whole bounds of the view, and one
            // miss is enough to reject it.
            if (t.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask && !bounds.Overlaps(mask.RectTransform.WorldRect))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Harmless to repeat, which matters because both OnDisable and OnDestroy call it.
    /// </summary>
    private void Unwatch()
    {
        foreach (var camera in watched) camera.PreRender -= OnPreRender;
        watched.Clear();
        if (watchingUi) Context.Ui.PreRender -= OnUiPreRender;
        watchingUi = false;
    }

    protected override void OnDisable()
    {
        Unwatch();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Unwatch();
        // Completes before disposing, so subscribers are told that the stream has ended.
        onRender.OnCompleted();
        onRender.Dispose();
        base.OnDestroy();
    }
}
