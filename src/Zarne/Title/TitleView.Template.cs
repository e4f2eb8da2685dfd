/*
 * Builds the title screen's objects in code and fills the internal fields that the rest of
 * TitleView works with. Build makes the art first, then the view's root beside it, then the tap
 * target, the texts, the logo and finally the menu. That order matters: later siblings lie over
 * earlier ones, so the menu and the audio logo get their taps before the tap target does. Corner
 * and Anchor do the shared placing, and the wording comes from WordManager.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne.Title;

public sealed partial class TitleView
{
    /// <summary>
    /// Measured from the parent's right edge to the panel's right edge: the open panel, 300 wide,
    /// covers -324 to -24 and lines up with the menu button.
    /// </summary>
    public const float MenuOpenX = -24f;
    // How far past the screen's right edge the closed menu's left edge waits.
    private const float MenuClosedMargin = 40f;

    private static readonly Color ButtonColor = new(0.08f, 0.12f, 0.2f, 0.88f);
    private static readonly Color AccentColor = new(0.36f, 0.78f, 0.91f, 1f);

    /// <summary>The title art on the page layer and the view over it.</summary>
    public static TitleView Build(CanvasManager canvas)
    {
        // The art is a sibling of the view's root, not a child. Hiding the view leaves it visible,
        // which is why the presenter switches the two separately.
        var art = BuildArt(canvas.PageParent);
        var go = new GameObject(nameof(TitleView), canvas.PageParent, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<TitleView>();
        view.root = go;
        view.titleImage = art;

        // Fully transparent: it only carries the button that starts the game.
        var tap = ViewFactory.Panel(go.Transform, "TitleImageButton", new Color(0, 0, 0, 0));
        view.btnTitleImage = tap.AddComponent<ButtonEx>();

        var tapToStart = new GameObject("TapToStart", go.Transform, rectTransform: true);
        tapToStart.RectTransform!.SizeDelta = new Vector2(520, 56);
        tapToStart.RectTransform.AnchoredPosition = new Vector2(0, -230);
        view.txtTapToStart = tapToStart.AddComponent<CanvasGroup>();
        // Lets a tap on the words reach the tap target underneath them.
        view.txtTapToStart.BlocksRaycasts = false;
        ViewFactory.Panel(tapToStart.Transform, "Band", new Color(0.02f, 0.04f, 0.1f, 0.55f), raycast: false);
        ViewFactory.Label(tapToStart.Transform, "Text", 34, AccentColor).Value = WordManager.GetWord("title_tap_to_start");

        view.imgRightsNotice = Corner(go.Transform, "RightsNotice", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(600, 28), 18,
            TextAnchor.MiddleCenter).GameObject;
        ((Text)view.imgRightsNotice.GetComponent<Text>()!).Value = WordManager.GetWord("title_rights_notice");
        // It looks like a button: it takes its own taps, so a tap on it never falls through and starts the game.
        var logo = ViewFactory.Box(go.Transform, "AudioLogo", new Vector2(120, 36), Vector2.Zero, new Color(1, 1, 1, 0.12f), raycast: true);
        // Anchor leaves the pivot alone, so it is set next to the same corner. The offset then
        // counts from the logo's bottom right corner, and the 120 by 36 box covers x -140 to -20
        // and y 14 to 50.
        Anchor(logo.RectTransform!, new Vector2(1, 0), new Vector2(-20, 14));
        logo.RectTransform!.Pivot = new Vector2(1, 0);
        ViewFactory.Label(logo.Transform, "Text", 16, new Color(1, 1, 1, 0.8f)).Value = WordManager.GetWord("title_audio_logo");
        view.audioLogo = logo;

        // Stacked above the user id: that line covers y 14 to 40 and this one 44 to 70.
        view.txtAppVersion = Corner(go.Transform, "AppVersion", new Vector2(0, 0), new Vector2(20, 44), new Vector2(360, 26), 20, TextAnchor.MiddleLeft);
        view.txtUserId = Corner(go.Transform, "UserId", new Vector2(0, 0), new Vector2(20, 14), new Vector2(360, 26), 20, TextAnchor.MiddleLeft);

        BuildMenu(view, go.Transform);
        return view;
    }

    private static TitleImage BuildArt(Transform parent)
    {
        var art = new GameObject(nameof(TitleImage), parent, rectTransform: true);
        art.RectTransform!.Stretch();
        var image = art.AddComponent<TitleImage>();
        // Sits on the art's root, so its alpha fades the picture and the logo below it together.
        image.group = art.AddComponent<CanvasGroup>();
        var raw = art.AddComponent<RawImage>();
        // The texture is stored twice: the RawImage draws it, and TitleImage keeps it to dispose
        // when it is destroyed.
        raw.Texture = image.art = art.Context.Textures.Create(TitleArt.Painted, "TitleArt");
        raw.RaycastTarget = false;
        // A 4:3 screen shows the art's middle in its own shape, not the whole art squeezed.
        art.AddComponent<Zarne.UI.Widgets.Fitters.RawImageCover>();
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(art, horizontal: true, vertical: true);

        var logo = new GameObject("Logo", art.Transform, rectTransform: true);
        logo.RectTransform!.SizeDelta = new Vector2(720, 220);
        logo.RectTransform.AnchoredPosition = new Vector2(-230, 80);
        var name = ViewFactory.Label(logo.Transform, "Name", 132, Color.White);
        name.Value = WordManager.GetWord("title_logo");
        name.RectTransform.Stretch(0, 70, 0, 0);
        var line = ViewFactory.Box(logo.Transform, "Line", new Vector2(520, 4), new Vector2(0, -40), AccentColor, raycast: false);
        line.RectTransform!.AnchoredPosition = new Vector2(0, -28);
        var sub = ViewFactory.Label(logo.Transform, "Subtitle", 30, AccentColor);
        sub.Value = WordManager.GetWord("title_subtitle");
        sub.RectTransform.Stretch(0, 0, 0, 160);
        // TitleImage scales only this transform in its opening, so the picture keeps its size.
        image.logo = logo.Transform;
        return image;
    }

    private static void BuildMenu(TitleView view, Transform parent)
    {
        var menu = new GameObject("Menu", parent, rectTransform: true);
        menu.RectTransform!.Stretch();
        view.menuRoot = menu;

        var panel = ViewFactory.Box(menu.Transform, "MenuPanel", new Vector2(300, 452), Vector2.Zero, new Color(0.03f, 0.05f, 0.1f, 0.92f));
        // parked past the screen's edge once the view is laid out (ParkClosedMenu)
        Anchor(panel.RectTransform!, new Vector2(1, 0.5f), new Vector2(2000f, 0));
        // With the pivot on the right edge, AnchoredPosition.X is where that edge lies relative to
        // the parent's right edge. MenuOpenX and MenuClosedX both count on this.
        panel.RectTransform!.Pivot = new Vector2(1, 0.5f);
        view.menuPanel = panel.RectTransform;
        // The order is tied to the tuple assignment below, which hands out the buttons by index. A
        // new or moved key needs the same change there, or buttons would carry another entry's
        // label.
        string[] keys = ["title_menu_notice", "title_menu_contact", "title_menu_transfer", "title_menu_relation", "title_menu_clear_cache",
            "title_menu_all_download"];
        var buttons = new ButtonEx[keys.Length];
        // Puts the six buttons at y 185, 111, 37, -37, -111 and -185. At 60 high, a step of 74
        // leaves gaps of 14.
        for (var i = 0; i < keys.Length; i++)
            buttons[i] = MenuButton(panel.Transform, keys[i], WordManager.GetWord(keys[i]), new Vector2(0, 185 - i * 74));
        (view.btnNotice, view.btnContact, view.btnTransfer, view.btnRelation, view.btnClearCache, view.btnAllDownload) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);

        // A child of the menu root, not of the panel: it stays in place while the panel slides,
        // and SetActiveMenu hides both.
        var menuButton = ViewFactory.Box(menu.Transform, "MenuButton", new Vector2(150, 56), Vector2.Zero, ButtonColor);
        Anchor(menuButton.RectTransform!, new Vector2(1, 1), new Vector2(-24, -20));
        menuButton.RectTransform!.Pivot = new Vector2(1, 1);
        ViewFactory.Label(menuButton.Transform, "Text", 26, AccentColor).Value = WordManager.GetWord("title_menu");
        view.btnMenu = menuButton.AddComponent<ButtonEx>();
    }

    private static ButtonEx MenuButton(Transform panel, string name, string label, Vector2 position)
    {
        var go = ViewFactory.Box(panel, name, new Vector2(260, 60), position, ButtonColor);
        ViewFactory.Label(go.Transform, "Text", 24, Color.White).Value = label;
        return go.AddComponent<ButtonEx>();
    }

    /// <summary>
    /// The pivot takes the anchor's X and a Y of 0, so position counts from the text's bottom edge,
    /// and from its left edge, centre or right edge for an anchor X of 0, 0.5 or 1.
    /// </summary>
    private static Text Corner(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment)
    {
        var text = ViewFactory.Label(parent, name, fontSize, new Color(1, 1, 1, 0.85f), alignment);
        var rt = text.RectTransform;
        rt.SizeDelta = size;
        rt.Pivot = new Vector2(anchor.X, 0);
        Anchor(rt, anchor, position);
        return text;
    }

    /// <summary>
    /// Both anchors fall on one point, so the element does not stretch with its parent and
    /// SizeDelta is its real size. MenuClosedX uses the panel's SizeDelta.X as its width for that
    /// reason.
    /// </summary>
    private static void Anchor(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
    }
}
