using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>The running scene's canvas manager as the fitters see it.</summary>
public sealed class CanvasManagerScreen : IFitterScreen
{
    public static readonly CanvasManagerScreen Instance = new();

    private static CanvasManager Manager => CanvasManager.Instance
        ?? throw new InvalidOperationException("The scene has no CanvasManager for the screen fitters");

    /// <summary>Whether the scene has a canvas manager: a view on a bare canvas (a tool's, a test's) has none.</summary>
    public static bool Available => CanvasManager.Exists;

    public Vector2 CanvasSize => Manager.DefaultCanvasRectTransform.Rect.Size;
    public AspectType Aspect => Manager.UIAspect;
    public float BandHeight => Manager.BandHeight;
}
