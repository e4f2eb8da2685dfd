using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>
/// The layout of one scene's UI: the five canvas layers and the parents under which pages, front
/// items, popups, overlay pages and error dialogs are placed. Every scene holds one.
/// </summary>
public sealed partial class CanvasManager : MonoBehaviour
{
    private static readonly Zarne.Engine.Core.Ambient<CanvasManager?> InstanceSlot = new();
    private static CanvasManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    internal UIAreaFitter? uIAreaFitter;
    internal Canvas? backCanvas, defaultCanvas, frontCanvas, overlayCanvas, errorPopupCanvas;
    internal GameObject? band;
    internal RectTransform? bandTop, bandBottom;
    private RectTransform? defaultCanvasRectTransform;

    /// <summary>The density a desktop monitor is taken to have.</summary>
    public const float DesktopDpi = 96f;

    private float screenDpi = DesktopDpi;

    /// <summary>The scene's canvas manager; null, with an error line, when the scene has none.</summary>
    public static CanvasManager? Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            Log.Error("Scene上にCanvasManagerが存在しません");
            return null;
        }
    }

    /// <summary>Whether a live canvas manager exists, without the error line.</summary>
    public static bool Exists => instance is { IsDestroyed: false };

    public Canvas BackCanvas => backCanvas!;
    public Canvas DefaultCanvas => defaultCanvas!;
    public Canvas FrontCanvas => frontCanvas!;
    public Canvas OverlayCanvas => overlayCanvas!;
    public Canvas ErrorPopupCanvas => errorPopupCanvas!;

    public AspectType UIAspect => uIAreaFitter?.CurrentAspectType ?? AspectType.Default;
    public float DistanceCanvasAndUIArea => uIAreaFitter?.DistanceCanvasAndUIArea ?? 0f;

    public Transform BackParent => Area(uIAreaFitter?.RctBackUIArea, backCanvas);
    public Transform DefaultCanvasUIArea => Area(uIAreaFitter?.RctDefaultUIArea, defaultCanvas);
    public Transform PageParent => DefaultCanvasUIArea;
    public Transform FrontParent => Area(uIAreaFitter?.RctFrontUIArea, frontCanvas);
    public Transform PopupParent => Area(uIAreaFitter?.RctOverlayUIArea, overlayCanvas);
    public Transform OverlayPageParent => PopupParent;
    public Transform ErrorPopupParent => Area(uIAreaFitter?.RctErrorPopupUIArea, errorPopupCanvas);

    // On a 4:3 screen these take the whole canvas rather than the fitted area.
    public Transform PageParentExclXGA => UIAspect == AspectType.IPad ? defaultCanvas!.Transform : PageParent;
    public Transform FrontParentExclXGA => UIAspect == AspectType.IPad ? frontCanvas!.Transform : FrontParent;
    public Transform OverlayPageParentExclXGA => UIAspect == AspectType.IPad ? overlayCanvas!.Transform : OverlayPageParent;
    public Transform ErrorPopupParentExclXGA => UIAspect == AspectType.IPad ? errorPopupCanvas!.Transform : ErrorPopupParent;

    public RectTransform DefaultCanvasRectTransform => defaultCanvasRectTransform ??= defaultCanvas!.RectTransform;

    public float BandHeight { get; set; }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // Thresholds are in pixels, so dense screens need longer drags.
        var events = Context.EventSystem;
        float old = events.PixelDragThreshold;
        events.PixelDragThreshold = Math.Max(old, MathF.Floor(screenDpi * old / 160f));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetCanvasScaler()
    {
        foreach (var canvas in new[] { backCanvas, defaultCanvas, frontCanvas, overlayCanvas, errorPopupCanvas })
            if (canvas is not null) SetCanvasScaler(canvas, false);
    }

    // the parameter keeps its given name
#pragma warning disable IDE1006
    public void SetCanvasScaler(Canvas targetCanvas, bool IsFitResolution)
#pragma warning restore IDE1006
    {
        if (targetCanvas.GetComponent<CanvasScaler>() is { } scaler) scaler.MatchWidthOrHeight = 0f;
    }

    public void ShowBand(float space)
    {
        BandHeight = space;
        if (bandTop is not null) bandTop.AnchoredPosition = new Vector2(0, -space);
        if (bandBottom is not null) bandBottom.AnchoredPosition = new Vector2(0, space);
        band?.SetActive(true);
    }

    private static Transform Area(RectTransform? area, Canvas? canvas) =>
        area ?? canvas?.Transform ?? throw new InvalidOperationException("The canvas manager's layers are not set up");
}
