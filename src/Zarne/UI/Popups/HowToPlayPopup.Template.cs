/*
 * Builds the event how-to-play popup as an object tree and hands its parts to the fields that
 * SetData works with: the snapping scroll view, the content that holds the pages, one page, two
 * arrows and the row of dots. Only a single page is made here, because SetData clones it when a
 * set has more pictures.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;

namespace Zarne.UI.Popups;

public sealed partial class HowToPlayPopup
{
    /// <summary>
    /// Used for both the viewport and the page, so that one page fills the view exactly.
    /// </summary>
    private static readonly Vector2 PageSize = new(880, 440);

    internal static GameObject BuildEventTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<HowToPlayPopup>(context, "EventHowToPlayPopup", new Vector2(1040, 640), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        var view = new GameObject("ScrollView", window, rectTransform: true);
        view.RectTransform!.SizeDelta = PageSize;
        view.RectTransform.AnchoredPosition = new Vector2(0, -10);
        view.AddComponent<Image>().Color = new Color(0.05f, 0.06f, 0.09f, 1f);
        view.AddComponent<RectMask>();
        var snap = view.AddComponent<ScrollRectSnap>();
        snap.Vertical = false;
        snap.Inertia = false;
        var content = new GameObject("Content", view.Transform, rectTransform: true).RectTransform!;
        // Anchors and pivot on the left edge make the content grow to the right as pages are
        // added, while the first page stays where it is.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(PageSize.X, 0);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The group only places the pages side by side and leaves their size alone. The fitter
        // then widens the content to their sum: three pages of 880 give 2640, as no spacing is
        // set.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        snap.Content = content;
        popup.scrollRectSnap = snap;
        popup.contentParent = content;
        var page = new GameObject("Tips", content, rectTransform: true);
        page.RectTransform!.SizeDelta = PageSize;
        var element = page.AddComponent<TipsElement>();
        element.rawImage = page.AddComponent<RawImage>();
        // The picture takes no pointer hits, which leaves drags to the view behind it.
        element.rawImage.RaycastTarget = false;
        popup.elementOriginal = element;
        popup.btnArrowLeft = Arrow(window, "ArrowLeft", "◀", -490);
        popup.btnArrowRight = Arrow(window, "ArrowRight", "▶", 490);
        popup.pageDots = Dots(window);
        return popup.GameObject;
    }

    /// <summary>
    /// An arrow 56 wide at x = 490 covers 462 to 518 from the centre, so it clears the page, which
    /// ends at 440, and stays within the window's 520.
    /// </summary>
    private static ButtonEx Arrow(Transform window, string name, string glyph, float x)
    {
        var go = ViewFactory.Box(window, name, new Vector2(56, 96), new Vector2(x, -10), PopupLayout.TitleBarColor);
        ViewFactory.Label(go.Transform, "Text", 34, Color.White).Value = glyph;
        return go.AddComponent<ButtonEx>();
    }

    private static PageDots Dots(Transform window)
    {
        var go = new GameObject("PageDots", window, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(600, 24);
        // The page area ends at -10 - 220 = -230, so a row 24 high centred here lies just below
        // it.
        go.RectTransform.AnchoredPosition = new Vector2(0, -265);
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = Zarne.Engine.Text.TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var dot = ViewCloner.Build(go.Transform, p =>
        {
            var d = ViewFactory.Box(p, "Dot", new Vector2(16, 16), Vector2.Zero, Color.White, raycast: false);
            d.AddComponent<PageDot>();
            return d;
        });
        var dots = go.AddComponent<PageDots>();
        dots.dotOriginal = dot.GetComponent<PageDot>();
        return dots;
    }
}
