using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>
/// Lays a picture made for the layout canvas (1334 × 750, with things placed on it) over the whole canvas keeping
/// its shape: centred and scaled as one until it covers every side, its excess cut by the screen's edges.
/// </summary>
public sealed class ScaleToCoverCanvas : MonoBehaviour
{
    private static readonly Vector2 Made = new(ScreenFitting.ReferenceWidth, ScreenFitting.ReferenceHeight);

    /// <summary>The scene's screen; tests and tools may give another.</summary>
    public IFitterScreen Screen { get; set; } = CanvasManagerScreen.Instance;

    private Vector2 fittedTo;

    protected override void LateUpdate()
    {
        if (Screen is CanvasManagerScreen && !CanvasManagerScreen.Available) return;
        var canvas = Screen.CanvasSize;
        if (canvas == fittedTo || canvas.X <= 0 || canvas.Y <= 0) return;
        fittedTo = canvas;
        var rt = (RectTransform)Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = Made;
        rt.AnchoredPosition = Vector2.Zero;
        float scale = MathF.Max(canvas.X / Made.X, canvas.Y / Made.Y);
        rt.LocalScale = new Vector3(scale, scale, 1);
    }
}
