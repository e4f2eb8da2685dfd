/*
 * Builds the popup's object tree in code: a titled window, a view with a masked page area between
 * two arrows, and a row of page dots at the bottom. It wires the view's fields to these objects
 * but makes no pages. The popup's Create runs the view's Init for that, which loads two pages
 * under the element parent.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;

namespace Zarne.UI.Popups;

public partial class UnitDetailPopup
{
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<UnitDetailPopup>(context, "UnitDetailPopup", new Vector2(1100, 700), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_unit_detail"));
        var viewGo = new GameObject("View", window, rectTransform: true);
        viewGo.RectTransform!.Stretch(0, 40, 0, 64);
        var view = popup.view = viewGo.AddComponent<UnitDetailPopupView>();
        var pages = new GameObject("ElementParent", viewGo.Transform, rectTransform: true);
        pages.RectTransform!.Stretch(50, 0, 50, 0);
        // Clips the pages, so that the one sliding out or waiting beside the shown one does not
        // appear outside this area.
        pages.AddComponent<RectMask>();
        view.elementParent = pages.Transform;
        // An arrow 44 wide centred 525 from the middle covers 503 to 547, between the edge of a
        // 1000 wide page at 500 and the window's edge at 550.
        view.btnArrowL = DetailLayout.Button(viewGo.Transform, "ArrowL", new Vector2(44, 90), new Vector2(-525, 0), PopupLayout.NegativeColor, "<", out _);
        view.btnArrowR = DetailLayout.Button(viewGo.Transform, "ArrowR", new Vector2(44, 90), new Vector2(525, 0), PopupLayout.NegativeColor, ">", out _);

        var dots = new GameObject("PagePosition", window, rectTransform: true);
        dots.RectTransform!.AnchorMin = dots.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        dots.RectTransform.SizeDelta = new Vector2(400, 24);
        dots.RectTransform.AnchoredPosition = new Vector2(0, 20);
        var row = dots.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildAlignment = Zarne.Engine.Text.TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        // The single dot that PagePosition receives as its original. Its switch shows either the
        // On or the Off panel.
        var marker = ViewCloner.Build(dots.Transform, p =>
        {
            var go = new GameObject("Marker", p, rectTransform: true);
            go.RectTransform!.SizeDelta = new Vector2(16, 16);
            go.AddComponent<LayoutElement>().PreferredWidth = 16;
            var on = ViewFactory.Panel(go.Transform, "On", IconLayout.MarkColor, raycast: false);
            var off = ViewFactory.Panel(go.Transform, "Off", PopupLayout.NegativeColor, raycast: false);
            var sw = go.AddComponent<SwitchComponent>();
            sw.SetNodes(on, off);
            go.AddComponent<PagePositionElementImage>().switchable = sw;
            return go;
        });
        // The view keeps the same component, because SetData sets the page count and the active
        // page through it.
        var position = view.pagePosition = dots.AddComponent<PagePosition>();
        position.root = dots;
        position.original = marker;
        return popup.GameObject;
    }
}
