using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>The layout both lottery views share: a stretched backdrop, the logo with the lottery's name over it.</summary>
internal static class GachaViewLayout
{
    public static readonly Vector2 LogoSize = new(400, 160);

    public static Background Backdrop(Transform parent)
    {
        var go = GachaViewParts.Stretched(parent, "Background");
        var image = go.AddComponent<RawImage>();
        image.RaycastTarget = false;
        image.Color = PictureColors.Clear;
        // An item of another shape than the picture shows its middle, never the picture squeezed.
        go.AddComponent<Zarne.UI.Widgets.Fitters.RawImageCover>();
        return go.AddComponent<Background>();
    }

    /// <summary>The block of logo and detail, moved as one on wide screens.</summary>
    public static RectTransform LogoAndDetail(Transform parent, out GachaTexture logo, out Text name)
    {
        var block = GachaViewParts.Stretched(parent, "LogoAndDetail");
        logo = GachaViewParts.Picture<GachaTexture>(block.Transform, "Logo", LogoSize, new Vector2(-400, 170));
        // The name is drawn over the logo's lower edge so the lottery reads even before its logo loads.
        var band = ViewFactory.Box(block.Transform, "NameBand", new Vector2(LogoSize.X, 44), new Vector2(-400, 112), new Color(0, 0, 0, 0.55f), raycast: false);
        name = GachaViewParts.Text(band.Transform, "Name", 28, Vector2.Zero, new Vector2(LogoSize.X - 16, 40), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        return block.RectTransform!;
    }

    public static void ShiftForWideScreen(RectTransform block, CanvasManager? canvas)
    {
        if (canvas is null) return;
        if (canvas.UIAspect is AspectType.IPhoneX or AspectType.AndroidWide)
            block.AnchoredPosition = new Vector2(-canvas.DistanceCanvasAndUIArea, block.AnchoredPosition.Y);
    }

    /// <summary>What every lottery view shows first: the block placed for the screen, the name, the backdrop and the logo.</summary>
    public static void ShowFrame(MonoBehaviour view, CanvasManager? canvas, RectTransform block, Text name, Background background,
        GachaTexture logo, string gachaName, int backgroundId, int gachaId)
    {
        ShiftForWideScreen(block, canvas);
        name.Value = gachaName;
        background.LoadBG(backgroundId).Subscribe(_ => { }, e => Log.Exception(e)).AddTo(view);
        logo.SetPath(AssetPath.ToGachaLogo(gachaId));
    }
}
