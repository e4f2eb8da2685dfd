using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>A one-time fitter: when its view starts it sizes its rectangle to the screen's shape.</summary>
public abstract class ScreenFitterBase : MonoBehaviour
{
    /// <summary>The scene's screen; tests and tools may give another.</summary>
    public IFitterScreen Screen { get; set; } = CanvasManagerScreen.Instance;

    protected RectTransform Rect => GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GameObject.Path}: a {GetType().Name} needs a RectTransform");

    protected override void Start() => Fit();

    /// <summary>The new size delta, or none to leave the rectangle as it is.</summary>
    protected abstract Vector2? Compute(Vector2 canvas, Vector2 own, AspectType aspect);

    public virtual void Fit()
    {
        // Outside a scene's canvas set-up the template's own size stands.
        if (Screen is CanvasManagerScreen && !CanvasManagerScreen.Available) return;
        if (Compute(Screen.CanvasSize, Rect.Rect.Size, Screen.Aspect) is { } size) Rect.SizeDelta = size;
    }
}
