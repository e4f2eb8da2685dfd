/*
 * Builds the object trees of the login-bonus views in code and assigns the created parts to the
 * fields of their components. Root makes the full-screen base, while Cell and ResultPanel assemble
 * their pieces from Raw, Rect and ViewFactory. Creation order matters, because later siblings draw
 * over earlier ones. Cells and the reward panel come back without content, which their Set methods
 * fill in.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne.Home.LoginBonus;

/// <summary>Building blocks of the login-bonus views: the full-screen root, cells and the reward panel.</summary>
internal static class LoginBonusTemplates
{
    public static readonly Color ScreenColor = new(0.05f, 0.07f, 0.12f, 0.94f);
    public static readonly Color PanelColor = new(0.12f, 0.16f, 0.26f, 0.97f);
    public static readonly Color StampColor = new(0.9f, 0.2f, 0.22f, 0.45f);

    public static GameObject Root(Transform parent, string name)
    {
        var go = ViewFactory.Panel(parent, name, ScreenColor);
        go.RectTransform!.Stretch();
        // The tint reaches the screen's edges; the sheet keeps to the layout's area.
        var tint = ViewFactory.Panel(go.Transform, "Tint", ScreenColor, raycast: false);
        tint.RectTransform!.Stretch();
        // First among the siblings, so that whatever is added to the root later draws over the
        // tint.
        tint.Transform.SetAsFirstSibling();
        ScreenEdgeFill.On(tint, horizontal: true, vertical: true);
        // The tint child now supplies the colour; keeping the root's own as well would darken the
        // screen twice. The image component stays, and unlike the tint it was not created with
        // raycasts off.
        go.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0);
        return go;
    }

    /// <summary>
    /// Puts anchors and pivot in the parent's middle, so that the AnchoredPosition set afterwards
    /// is an offset from the centre.
    /// </summary>
    private static void Centre(RectTransform rt)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>
    /// Pictures made here ignore raycasts, so they do not take taps from other elements.
    /// </summary>
    public static RawImage Raw(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        var raw = go.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        return raw;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        return go.RectTransform;
    }

    /// <summary>The common parts of a day cell under its object.</summary>
    public static T Cell<T>(Transform parent, string name, Vector2 position, Vector2 size) where T : LoginBonusRewardUIBase, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        // The component's part fields are null until the lines below assign them, so Set must not
        // run before Cell returns.
        var cell = go.AddComponent<T>();
        // The strip is flush with the cell's top edge: at height 160 its centre lies at 80 - 15 =
        // 65. The day label uses the same numbers.
        cell.imgDayBG = Raw(go.Transform, "DayBG", new Vector2(size.X, 30), new Vector2(0, size.Y / 2 - 15));
        cell.imgDayBG.Color = PanelColor;
        // Frame, icon and stamp share the centre 12 below the cell's middle and differ in size: a
        // cell 130 wide gives 114, 90 and 110.
        cell.imgRewordIconFrame = Raw(go.Transform, "IconFrame", new Vector2(size.X - 16, size.X - 16), new Vector2(0, -12));
        cell.unitIconParent = Rect(go.Transform, "UnitIconParent", new Vector2(size.X - 32, size.X - 32), new Vector2(0, -12));
        cell.imgRewordIcon = Raw(go.Transform, "RewardIcon", new Vector2(size.X - 40, size.X - 40), new Vector2(0, -12));
        cell.dayText = ViewFactory.Label(go.Transform, "Day", 20, Color.White);
        Centre(cell.dayText.RectTransform);
        cell.dayText.RectTransform.SizeDelta = new Vector2(size.X, 30);
        cell.dayText.RectTransform.AnchoredPosition = new Vector2(0, size.Y / 2 - 15);
        // The amount on a dark strip across the icon's foot, readable over any icon.
        var countGround = ViewFactory.Box(go.Transform, "CountGround", new Vector2(size.X - 40, 24), new Vector2(0, -12 - (size.X - 40) / 2 + 12),
            new Color(0, 0, 0, 0.6f), raycast: false);
        // The strip ends on the icon's lower edge: at width 130 its centre is -12 - 45 + 12 = -45,
        // and both bottoms lie at -57.
        cell.countText = ViewFactory.Label(countGround.Transform, "Count", 18, Color.White, TextAnchor.MiddleRight);
        cell.countText.RectTransform.Stretch(right: 4);
        // Created last to lie over icon and amount, and hidden until Set or PlayStampAnimation
        // shows it.
        cell.imgGetStamp = Raw(go.Transform, "GetStamp", new Vector2(size.X - 20, size.X - 20), new Vector2(0, -12));
        cell.imgGetStamp.Color = StampColor;
        cell.imgGetStamp.GameObject.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Icon and message sit side by side within the 620 width: the icon spans -285 to -175, the
    /// text -140 to 280. The panel starts inactive.
    /// </summary>
    public static LoginBonusRewardResultUI ResultPanel(Transform parent, Vector2 position)
    {
        var go = ViewFactory.Box(parent, "RewardResult", new Vector2(620, 150), position, PanelColor, raycast: false);
        var result = go.AddComponent<LoginBonusRewardResultUI>();
        result.itemPos = Rect(go.Transform, "ItemPos", new Vector2(110, 110), new Vector2(-230, 0));
        result.imgItemIcon = Raw(go.Transform, "ItemIcon", new Vector2(110, 110), new Vector2(-230, 0));
        result.txtMsg = ViewFactory.Label(go.Transform, "Message", 26, Color.White, TextAnchor.MiddleLeft);
        Centre(result.txtMsg.RectTransform);
        result.txtMsg.RectTransform.SizeDelta = new Vector2(420, 130);
        result.txtMsg.RectTransform.AnchoredPosition = new Vector2(70, 0);
        go.SetActive(false);
        return result;
    }

    /// <summary>
    /// The two titles of the view share this position, so SetUI keeps one active through the
    /// returned object.
    /// </summary>
    public static GameObject Title(Transform parent, string name, string word)
    {
        var label = ViewFactory.Label(parent, name, 44, new Color(1f, 0.85f, 0.4f, 1f));
        Centre(label.RectTransform);
        label.RectTransform.SizeDelta = new Vector2(900, 70);
        label.RectTransform.AnchoredPosition = new Vector2(0, 280);
        label.Value = WordManager.GetWord(word);
        return label.GameObject;
    }
}
