using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

public sealed partial class CanvasManager
{
    public static readonly Color BandColor = new(0.05f, 0.05f, 0.08f, 1f);

    /// <summary>
    /// Builds a scene's canvas set-up: five root canvases "Back", "Default", "Front", "Overlay" and
    /// "ErrorPopup", each with a "UIArea", the letterbox band, and the manager with its fitter.
    /// Call inside the scene builder (or a construction scope) so the fitter sees the wiring.
    /// </summary>
    /// <param name="screenDpi">the screen's density, which lengthens the drag threshold of dense screens</param>
    public static CanvasManager Build(EngineContext context, float screenDpi = DesktopDpi)
    {
        using var _ = context.BeginConstruction();
        var go = new GameObject("CanvasManager", context);
        var manager = go.AddComponent<CanvasManager>();
        manager.screenDpi = screenDpi;
        var fitter = go.AddComponent<UIAreaFitter>();
        manager.uIAreaFitter = fitter;
        fitter.canvasManager = manager;

        manager.backCanvas = CreateLayer(context, CanvasLayer.Back, out fitter.rctBackUIArea);
        manager.defaultCanvas = CreateLayer(context, CanvasLayer.Default, out fitter.rctDefaultUIArea);
        manager.frontCanvas = CreateLayer(context, CanvasLayer.Front, out fitter.rctFrontUIArea);
        manager.overlayCanvas = CreateLayer(context, CanvasLayer.Overlay, out fitter.rctOverlayUIArea);
        manager.errorPopupCanvas = CreateLayer(context, CanvasLayer.ErrorPopup, out fitter.rctErrorPopupUIArea);
        CreateBand(manager);
        return manager;
    }

    private static Canvas CreateLayer(EngineContext context, CanvasLayer layer, out RectTransform? area)
    {
        var root = new GameObject(layer.ToString(), context, rectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasLayers.SortingOrderOf(layer);
        // Wide screens keep the layout's height and gain width; the fitter turns 4:3 and tall screens to match the width.
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var areaObject = new GameObject("UIArea", root.Transform);
        area = areaObject.RectTransform!;
        area.Stretch();
        return canvas;
    }

    private static void CreateBand(CanvasManager manager)
    {
        // Behind the front layer's area: the bands frame the fitted UI on tall screens.
        var front = manager.frontCanvas!.Transform;
        var band = new GameObject("Band", front);
        band.RectTransform!.Stretch();
        band.Transform.SetAsFirstSibling();
        manager.band = band;
        manager.bandTop = CreateBandPiece(band.Transform, "BandTop", top: true);
        manager.bandBottom = CreateBandPiece(band.Transform, "BandBottom", top: false);
        band.SetActive(false);
    }

    private static RectTransform CreateBandPiece(Transform parent, string name, bool top)
    {
        var piece = new GameObject(name, parent);
        var rt = piece.RectTransform!;
        rt.AnchorMin = new Vector2(0, top ? 1 : 0);
        rt.AnchorMax = new Vector2(1, top ? 1 : 0);
        rt.Pivot = new Vector2(0.5f, top ? 0 : 1);
        rt.SizeDelta = new Vector2(0, 400);
        piece.AddComponent<Image>().Color = BandColor;
        piece.GetComponent<Image>()!.RaycastTarget = false;
        return rt;
    }
}
