/*
 * Gives help categories and items the same column layout and the same heading with an open or
 * closed mark. The caller adds the button and works the returned SwitchComponent.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Help;

/// <summary>The shapes the help rows share: a column that sizes to its shown children and a foldable heading.</summary>
internal static class HelpLayout
{
    /// <summary>
    /// Heights come from the children's preferred heights, while widths stay as each child sets
    /// them. Two shown rows of 70 with padBottom 10 need 70 + 6 + 70 + 10 = 156.
    /// </summary>
    public static void Column(GameObject go, int padBottom)
    {
        var column = go.AddComponent<VerticalLayoutGroup>();
        column.ChildControlHeight = true;
        column.ChildControlWidth = false;
        column.ChildForceExpandHeight = false;
        column.ChildForceExpandWidth = false;
        column.Spacing = 6;
        column.Padding = new RectOffset(0, 0, 0, padBottom);
        column.ChildAlignment = Zarne.Engine.Text.TextAnchor.UpperCenter;
    }

    public static GameObject Heading(Transform parent, string name, float width, float height, Color color, int fontSize, out Text text,
        out SwitchComponent openClose)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(width, height), Vector2.Zero, color);
        // The parent column controls heights, so the heading must state its own as a preferred
        // height; the box size alone would not hold.
        go.AddComponent<LayoutElement>().PreferredHeight = height;
        text = ViewFactory.Label(go.Transform, "Text", fontSize, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        // Headings are server text: style tags in them are shown as written.
        text.SupportRichText = false;
        text.RectTransform.Stretch(24, 0, 80, 0);
        // The marks take no raycasts, so a click on one reaches the heading behind it.
        var open = ViewFactory.Box(go.Transform, "Open", new Vector2(40, 40), new Vector2(-40, 0), Color.White, raycast: false);
        // Both anchors sit at the middle of the right edge, so the offset of -40 counts from that
        // edge at any heading width.
        open.RectTransform!.AnchorMin = open.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        ViewFactory.Label(open.Transform, "Mark", 26, Color.Black).Value = "−";
        var closed = ViewFactory.Box(go.Transform, "Closed", new Vector2(40, 40), new Vector2(-40, 0), Color.White, raycast: false);
        closed.RectTransform!.AnchorMin = closed.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        ViewFactory.Label(closed.Transform, "Mark", 26, Color.Black).Value = "+";
        openClose = go.AddComponent<SwitchComponent>();
        // The order matters: the minus mark stands for open, the plus mark for closed.
        openClose.SetNodes(open, closed);
        return go;
    }
}
