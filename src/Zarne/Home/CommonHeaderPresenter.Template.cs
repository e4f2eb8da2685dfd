/*
 * Builds the objects of the common header in code and hands them to the presenter's fields. Two
 * layouts share one strip: a single-line bar of separate elements for ordinary pages, and a taller
 * group for the top page with its own user, currency, present and notice elements. Create makes
 * both, with Element placing each box and the Build methods adding the parts that stamina, gold
 * and crystal need in either layout. Positions are fixed numbers measured from the strip's top
 * left, so moving or widening one element means checking its neighbours.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Home.Header;

namespace Zarne.Home;

public sealed partial class CommonHeaderPresenter
{
    /// <summary>
    /// The single-line bar's height. Element's defaults derive from it: boxes 84 - 20 = 64 high,
    /// centred 42 below the top.
    /// </summary>
    public const float Height = 84f;
    public const float TopPageHeight = 150f;
    public static readonly Color BarColor = new(0.07f, 0.09f, 0.14f, 0.9f);
    public static readonly Color ElementColor = new(0.15f, 0.19f, 0.29f, 1f);
    public static readonly Color GaugeColor = new(0.35f, 0.8f, 0.45f, 1f);
    // deep enough under the white "+" to read it
    public static readonly Color PlusColor = new(0.75f, 0.45f, 0.1f, 1f);
    public static readonly Color BadgeColor = new(0.86f, 0.16f, 0.2f, 1f);

    /// <summary>Builds the header across the top of <paramref name="parent"/>, every element hidden until a page shows it.</summary>
    public static CommonHeaderPresenter Create(Transform parent)
    {
        // The scope lasts until Create returns, so every component is added and every field
        // assigned within it.
        using var _ = parent.Context.BeginConstruction();
        var go = new GameObject("CommonHeader", parent, rectTransform: true);
        // The strip takes the top page's 150 from the start, though the single-line elements use
        // only the upper 84.
        TopStrip(go.RectTransform!, 0, TopPageHeight);
        var header = go.AddComponent<CommonHeaderPresenter>();
        header.root = go;

        header.back = Element<HeaderBack>(go.Transform, "Back", 16, 140);
        header.back.btn = header.back.GameObject.AddComponent<ButtonEx>();
        ViewFactory.Label(header.back.Transform, "Label", 28, Color.White).Value = WordManager.GetWord("btn_back");

        // Back ends at 16 + 140 = 156 and the title runs from 170 to 684, short of the stamina box
        // at 700.
        header.title = Element<HeaderTitle>(go.Transform, "Title", 170, 514);
        header.title.rectFrame = header.title.GameObject.RectTransform!;
        header.title.txtTitle = ViewFactory.Label(header.title.Transform, "Text", 30, Color.White);

        // Stamina spans 700 to 920, gold 930 to 1110 and crystal 1120 to 1320, with gaps of 10
        // between them.
        header.stamina = BuildStamina(Element<HeaderStamina>(go.Transform, "Stamina", 700, 220));
        header.gold = BuildGold(Element<HeaderGold>(go.Transform, "Gold", 930, 180));
        header.crystal = BuildCrystal(Element<HeaderCrystal>(go.Transform, "Crystal", 1120, 200));
        // Takes the same place as stamina, 700 to 920, so a page that showed both would have them
        // overlap.
        header.eventPoint = Element<HeaderEventPoint>(go.Transform, "EventPoint", 700, 220);
        header.eventPoint.imgEventPoint = Icon(header.eventPoint.Transform, "EventPointImage").AddComponent<EventPointImage>();
        header.eventPoint.txtAmount = ViewFactory.Label(header.eventPoint.Transform, "Amount", 26, Color.White, TextAnchor.MiddleRight);
        header.eventPoint.txtAmount.RectTransform.Stretch(right: 12);

        header.groupForTopPage = BuildTopGroup(go.Transform);
        // Comes last, once all the element fields and the top-page group are set.
        header.Hide();
        return header;
    }

    /// <summary>
    /// Stretches across the parent's width. A y of 0 touches the top edge and negative values move
    /// the strip down.
    /// </summary>
    private static void TopStrip(RectTransform rt, float y, float height)
    {
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, y);
        rt.SizeDelta = new Vector2(0, height);
    }

    // An element of the single-line bar: a box from x, centred in the bar's height.
    private static T Element<T>(Transform parent, string name, float x, float width, float y = -Height / 2, float height = Height - 20)
        where T : HeaderElement, new()
    {
        var go = ViewFactory.Box(parent, name, new Vector2(width, height), Vector2.Zero, ElementColor, raycast: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        // With the pivot at the middle of the left side, x is the box's left edge and y its
        // vertical centre. The default thus covers 10 to 74 below the top.
        rt.Pivot = new Vector2(0, 0.5f);
        rt.AnchoredPosition = new Vector2(x, y);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Makes a bare 48 by 48 rectangle, 8 in from the left and centred in height; the caller adds
    /// the component that draws.
    /// </summary>
    private static GameObject Icon(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(48, 48);
        rt.AnchoredPosition = new Vector2(8, 0);
        return go;
    }

    /// <summary>
    /// Reads the width from the parent's SizeDelta, which equals its real width only because
    /// Element anchors boxes at a point. Under a stretched parent the figure would be an offset.
    /// </summary>
    private static GaugeEx Gauge(Transform parent, float bottom)
    {
        // The bar is a mask the gauge widens from the left, up to the element's width inside its margins.
        float length = parent.GameObject.RectTransform!.SizeDelta.X - 16;
        // The width starts at 0, so the bar shows nothing until the gauge is given a value.
        var go = ViewFactory.Box(parent, "Gauge", new Vector2(0, 6), Vector2.Zero, GaugeColor, raycast: false);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0);
        rt.Pivot = new Vector2(0, 0);
        rt.AnchoredPosition = new Vector2(8, bottom);
        var gauge = go.AddComponent<GaugeEx>();
        gauge.imgMask = go.GetComponent<Image>()!;
        // The 16 taken off is a margin of 8 on each side: a stamina box 220 wide gives a full
        // gauge of 204.
        gauge.maxGaugeSize = length;
        return gauge;
    }

    /// <summary>
    /// Sits 8 in from the right edge and is 44 wide, so it occupies the last 52 of the element.
    /// </summary>
    private static ButtonEx Plus(Transform parent)
    {
        var go = ViewFactory.Box(parent, "PlusButton", new Vector2(44, 44), Vector2.Zero, PlusColor);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0.5f);
        rt.Pivot = new Vector2(1, 0.5f);
        rt.AnchoredPosition = new Vector2(-8, 0);
        ViewFactory.Label(go.Transform, "Label", 30, Color.White).Value = "+";
        return go.AddComponent<ButtonEx>();
    }

    private static Text Value(Transform parent, int fontSize = 26)
    {
        var text = ViewFactory.Label(parent, "Text", fontSize, Color.White, TextAnchor.MiddleRight);
        // The right inset of 60 keeps the number clear of the plus button's 52; an element without
        // that button should narrow the inset, as gold does.
        text.RectTransform.Stretch(left: 12, right: 60);
        return text;
    }

    /// <summary>
    /// Serves both layouts. The caller passes an element already placed, and only its contents are
    /// added here.
    /// </summary>
    private static HeaderStamina BuildStamina(HeaderStamina stamina)
    {
        ViewFactory.Label(stamina.Transform, "Caption", 20, Color.White, TextAnchor.MiddleLeft).RectTransform.Stretch(left: 10);
        // Looks the label up by the name given in the line above, so the two strings must stay the
        // same or the lookup finds nothing.
        stamina.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Value = WordManager.GetWord("header_stamina_caption");
        stamina.txtStamina = Value(stamina.Transform);
        stamina.gaugeStamina = Gauge(stamina.Transform, 4);
        stamina.btnPlus = Plus(stamina.Transform);
        return stamina;
    }

    private static HeaderGold BuildGold(HeaderGold gold)
    {
        gold.txtGold = Value(gold.Transform);
        // Gold has no plus button, so the inset of 60 set by Value is cut to 12 and the number can
        // use the full width.
        gold.txtGold.RectTransform.Stretch(left: 12, right: 12);
        gold.txtGold.Color = gold.colorNormal;
        // Replaces the dark ElementColor that Element gave the box.
        gold.GameObject.GetComponent<Image>()!.Color = new Color(0.96f, 0.9f, 0.72f, 1f);
        return gold;
    }

    private static HeaderCrystal BuildCrystal(HeaderCrystal crystal)
    {
        crystal.txtCrystal = Value(crystal.Transform);
        crystal.btnPlus = Plus(crystal.Transform);
        return crystal;
    }

    private static HeaderGroupForTopPage BuildTopGroup(Transform parent)
    {
        // Centred at -75 with height 150, the group covers the whole strip, so its children's
        // positions are measured from the same top left corner.
        var group = Element<HeaderGroupForTopPage>(parent, "GroupForTopPage", 0, 1334, -TopPageHeight / 2, TopPageHeight);
        // Element draws a coloured box; alpha 0 makes it invisible and leaves the background to
        // the Bar child.
        group.GameObject.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0);
        var t = group.Transform;
        // The bar reaches the screen's edges; the elements keep to the layout's width.
        var bar = ViewFactory.Box(t, "Bar", Vector2.Zero, Vector2.Zero, BarColor, raycast: false);
        bar.RectTransform!.Stretch();
        ScreenEdgeFill.On(bar);

        // Centred 75 down and 120 high, the icon fills 15 to 135 and spans both rows.
        group.userIcon = Element<HeaderUserIcon>(t, "UserIcon", 16, 120, -75, 120);
        // The face on its own object: the box's image is the element's one graphic.
        var face = new GameObject("Face", group.userIcon.Transform, rectTransform: true);
        face.RectTransform!.Stretch(6, 6, 6, 6);
        // The face lies over the box that carries the button, so it must let taps through.
        face.AddComponent<RawImage>().RaycastTarget = false;
        group.userIcon.textureIcon = face.AddComponent<UnitFaceImage>();
        group.userIcon.btn = group.userIcon.GameObject.AddComponent<ButtonEx>();

        // First row: centre 40 and height 60 cover 10 to 70 below the top. The emblem under it,
        // centred at 110, covers 80 to 140.
        group.userLv = Element<HeaderUserLv>(t, "UserLv", 150, 300, -40, 60);
        group.userLv.txtLv = ViewFactory.Label(group.userLv.Transform, "Lv", 30, Color.White, TextAnchor.MiddleLeft);
        group.userLv.txtLv.RectTransform.Stretch(left: 12);
        group.userLv.txtExp = ViewFactory.Label(group.userLv.Transform, "Exp", 22, Color.White, TextAnchor.MiddleRight);
        group.userLv.txtExp.RectTransform.Stretch(right: 12);
        group.userLv.gaugeExp = Gauge(group.userLv.Transform, 2);

        group.emblem = Element<HeaderEmblem>(t, "Emblem", 150, 300, -110, 60);
        // The emblem element is itself the banner's parent, so a banner shares its box with the
        // user name.
        group.emblem.emblemBannerParent = group.emblem.Transform;
        group.emblem.txtUserName = ViewFactory.Label(group.emblem.Transform, "UserName", 28, Color.White, TextAnchor.MiddleLeft);
        group.emblem.txtUserName.RectTransform.Stretch(left: 12);

        // Separate objects from the single-line bar's stamina, gold and crystal: setting a value
        // on one set does not change the other.
        group.stamina = BuildStamina(Element<HeaderStamina>(t, "Stamina", 470, 220, -40, 60));
        group.gold = BuildGold(Element<HeaderGold>(t, "Gold", 700, 180, -40, 60));
        group.crystal = BuildCrystal(Element<HeaderCrystal>(t, "Crystal", 890, 200, -40, 60));

        // Runs from 1100 to 1210; the notice button follows from 1218 to 1328, just inside the
        // group's width of 1334.
        group.present = Element<HeaderPresent>(t, "Present", 1100, 110, -60, 90);
        group.present.btn = group.present.GameObject.AddComponent<ButtonEx>();
        ViewFactory.Label(group.present.Transform, "Label", 20, Color.White).Value = WordManager.GetWord("header_present");
        group.present.badgeRoot = Badge(group.present.Transform);
        // The count is a child of the badge root, so hiding the root hides the number with it.
        group.present.txtBadge = ViewFactory.Label(group.present.badgeRoot.Transform, "Count", 18, Color.White);

        group.info = Element<HeaderInfo>(t, "Info", 1218, 110, -60, 90);
        group.info.btn = group.info.GameObject.AddComponent<ButtonEx>();
        ViewFactory.Label(group.info.Transform, "Label", 20, Color.White).Value = WordManager.GetWord("header_info");
        group.info.badgeRoot = Badge(group.info.Transform);
        // The notices' badge counts nothing: it marks that something new is waiting.
        ViewFactory.Label(group.info.badgeRoot.Transform, "Mark", 20, Color.White).Value = "!";

        // In the bar's second row, beside the emblem, so it hides with the top-page group.
        group.banners = Zarne.Home.Top.HeaderBanners.Create(t, new Vector2(470, -76));
        return group;
    }

    /// <summary>
    /// Makes only the coloured box; the caller adds the count or mark to the returned object.
    /// </summary>
    private static GameObject Badge(Transform parent)
    {
        var go = ViewFactory.Box(parent, "Badge", new Vector2(44, 28), Vector2.Zero, BadgeColor, raycast: false);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(1, 1);
        // Inside the button's corner, so the rightmost button's badge stays on the screen.
        rt.AnchoredPosition = new Vector2(-4, -4);
        // Starts hidden, so no badge appears before something switches it on.
        go.SetActive(false);
        return go;
    }
}
