/*
 * Shows a unit's figure in a window over a dark backdrop, with a notice in the title bar.
 * BuildTemplate assembles the object tree and fills the internal fields, Create obtains a view
 * through TemplatePath, and SetView names the avatar to draw. Both buttons feed OnClose, so the
 * owner listens to one stream.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Units;

/// <summary>The new look's standing figure with its notice and the close buttons.</summary>
public sealed class UnitEvolveGetAvatarOverlayView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitEvolveGetAvatarOverlayView";
    private static readonly Vector2 WindowSize = new(880, 640);

    internal SpineUnitTextureBinding unitTexture = null!;
    internal ButtonEx btnClose = null!, btnConfirm = null!;

    public string? AvatarName { get; private set; }
    public ButtonEx ConfirmButton => btnConfirm;
    public SpineUnitTextureBinding UnitTexture => unitTexture;
    public IObservable<Unit> OnClose => btnClose.OnClickAsObservable().Merge(btnConfirm.OnClickAsObservable());

    public static UnitEvolveGetAvatarOverlayView Create() => UICreator.CreateOverlayPage<UnitEvolveGetAvatarOverlayView>(TemplatePath);

    public void SetView(string avatarName)
    {
        AvatarName = avatarName;
        unitTexture.AvatarName = avatarName;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitEvolveGetAvatarOverlayView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitEvolveGetAvatarOverlayView>();
        // Black at 85 percent opacity, so the page beneath stays faintly visible.
        ViewFactory.Panel(go.Transform, "Back", new Color(0f, 0f, 0f, 0.85f)).AddComponent<Zarne.UI.Widgets.Fitters.MatchImageWithCanvasSize>();
        // A window of its own, as wide as the result's buttons so only its own OK shows, with the notice in its title bar.
        ViewFactory.Box(go.Transform, "Window", WindowSize, Vector2.Zero, PopupLayout.WindowColor, raycast: false);
        // Offsets count from the window's centre: (640 - 80) / 2 = 280 puts the 80 high bar from
        // 240 to 320, flush with the top edge.
        ViewFactory.Box(go.Transform, "TitleBar", new Vector2(WindowSize.X, 80), new Vector2(0, (WindowSize.Y - 80) / 2), PopupLayout.TitleBarColor,
            raycast: false);
        var notice = ViewFactory.Label(go.Transform, "Notice", 36, new Color(1f, 0.85f, 0.2f, 1f));
        notice.RectTransform.AnchorMin = notice.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        // 880 - 200 = 680 wide, so the notice ends at x 340 and clears the close button, which
        // starts at 370.
        notice.RectTransform.SizeDelta = new Vector2(WindowSize.X - 200, 60);
        notice.RectTransform.AnchoredPosition = new Vector2(0, (WindowSize.Y - 80) / 2);
        notice.Value = WordManager.GetWord("unit_evolve_new_look");
        // The figure is drawn by a camera rig into a texture of the pool, the texture's centre where the figure stood.
        var unit = new GameObject("UnitTexture", go.Transform, rectTransform: true);
        // The square has the texture's own size, so the figure is neither stretched nor squeezed.
        unit.RectTransform!.SizeDelta = new Vector2(SpineUnitRenderContent.TextureSize, SpineUnitRenderContent.TextureSize);
        unit.RectTransform.AnchoredPosition = new Vector2(0, -10);
        // The figure's square is large and takes no taps, so it can't swallow those meant for a
        // button it overlaps.
        unit.AddComponent<RawImage>().RaycastTarget = false;
        var texture = unit.AddComponent<SpineUnitTexture>();
        view.unitTexture = unit.AddComponent<SpineUnitTextureBinding>();
        // The binding needs the texture component of its own object; SetView later writes the
        // avatar name to the binding alone.
        view.unitTexture.texture = texture;
        var close = ViewFactory.Box(go.Transform, "CloseButton", new Vector2(60, 60), new Vector2((WindowSize.X - 80) / 2, (WindowSize.Y - 80) / 2),
            PopupLayout.NegativeColor);
        ViewFactory.Label(close.Transform, "Text", 30, Color.White).Value = "×";
        view.btnClose = close.AddComponent<ButtonEx>();
        // -640 / 2 + 56 = -264 is the button's centre; at 64 high it ends 24 above the window's
        // lower edge.
        var confirm = ViewFactory.Box(go.Transform, "ConfirmButton", new Vector2(240, 64), new Vector2(0, -WindowSize.Y / 2 + 56), PopupLayout.PositiveColor);
        ViewFactory.Label(confirm.Transform, "Text", 26, Color.White).Value = WordManager.GetWord("btn_ok");
        view.btnConfirm = confirm.AddComponent<ButtonEx>();
        return go;
    }
}
