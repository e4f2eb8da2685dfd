/*
 * Reads a canvas's design size from the scaler on the same object, which must exist, and switches
 * a canvas group's input and look together.
 */
using System.Numerics;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>Canvas and canvas-group helpers; the button streams live in UIExtensions.Buttons.</summary>
public static partial class UIExtensions
{
    public static Vector2 GetReferenceResolution(this Canvas canvas)
    {
        var scaler = canvas.GetComponent<CanvasScaler>()
            ?? throw new NullReferenceException("CanvasScalerがアタッチされていません");
        return scaler.ReferenceResolution;
    }

    public static void SetInteractable(this CanvasGroup group, bool b, float validAlpha = 1f, float invalidAlpha = 0.5f)
    {
        group.Interactable = b;
        // The alpha is overwritten, not scaled, so a group with its own alpha must pass it as
        // validAlpha.
        group.Alpha = b ? validAlpha : invalidAlpha;
    }
}
