/*
 * Builds the object tree of the missions screen in code and wires it into an AchievementPageView.
 * BuildTemplate makes the stretched root, then the six tabs through Tab, the masked scrolling list
 * and finally the cover and the empty text, filling the view's internal fields as it goes. Awake
 * later copies the tab fields into the view's dictionary, so the fields must be set before it
 * runs. Highlights, badges, cover and empty text start hidden, and the view's methods show them
 * when needed.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Home.Achievement;

public sealed partial class AchievementPageView
{
    private static readonly Color TabColor = new(0.2f, 0.23f, 0.3f, 1f);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("AchievementUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<AchievementPageView>();
        view.root = go;
        var t = go.Transform;
        view.tabMain = Tab(t, CategoryType.Main, 0);
        view.tabSub = Tab(t, CategoryType.Sub, 1);
        view.tabDaily = Tab(t, CategoryType.Daily, 2);
        view.tabWeekly = Tab(t, CategoryType.Weekly, 3);
        view.tabLimited = Tab(t, CategoryType.Limited, 4);
        view.tabAll = Tab(t, CategoryType.All, 5);

        var area = new GameObject("ListArea", t, rectTransform: true);
        var rt = area.RectTransform!;
        // Anchored to the centre with a top-left pivot, then moved left by half its width, so the
        // list is centred across and runs from y 200 down to y -300.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(AchievementElement.Width, 500);
        rt.AnchoredPosition = new Vector2(-AchievementElement.Width / 2, 200);
        area.AddComponent<RectMask>();
        var content = new GameObject("Content", area.Transform, rectTransform: true);
        view.scrollRect = area.AddComponent<ScrollRect>();
        view.scrollRect.Content = content.RectTransform;
        view.scrollRect.Horizontal = false;
        view.scrollRect.MovementType = MovementType.Clamped;
        var template = ViewCloner.Build(content.Transform, p => AchievementElement.Create(p).GameObject);
        view.scrollGrid = area.AddComponent<ScrollGrid>();
        view.scrollGrid.itemTemplate = template.RectTransform;
        view.scrollGrid.gridDirection = ScrollGrid.ScrollGridDirection.Horizontal;
        // One item across makes the grid a single column, with the custom vertical space of 6
        // between rows.
        view.scrollGrid.horizontalSpace.itemCount = 1;
        view.scrollGrid.verticalSpace.spaceType = ScrollGrid.ItemSpaceType.Custom;
        view.scrollGrid.verticalSpace.space = 6;

        // Lies at the same height as the tab strip, y 250, and is switched on while a mission's
        // confirm view shows.
        view.whiteCover = ViewFactory.Box(t, "WhiteCover", new Vector2(AchievementElement.Width + 20, 60), new Vector2(0, 250), new Color(1f, 1f, 1f, 0.35f));
        view.whiteCover.SetActive(false);
        var none = ViewFactory.Label(t, "TxtNone", 26, new Color(0.8f, 0.82f, 0.88f, 1f));
        none.RectTransform.AnchorMin = none.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        none.RectTransform.SizeDelta = new Vector2(800, 60);
        none.RectTransform.AnchoredPosition = new Vector2(0, -50);
        none.Value = WordManager.GetWord("achievement_none");
        view.txtNone = none.GameObject;
        view.txtNone.SetActive(false);
        return go;
    }

    /// <summary>
    /// Makes one tab: a box with its highlight, label and badge as children. The index sets the
    /// place in the strip and is independent of the enum's value.
    /// </summary>
    private static CategoryTab Tab(Transform parent, CategoryType category, int index)
    {
        // A step of 186 against a width of 176 leaves gaps of 10; index 0 lands at -465 and index
        // 5 at 465, so six tabs are centred.
        var go = ViewFactory.Box(parent, "Tab" + category, new Vector2(176, 56), new Vector2(-465 + index * 186, 250), TabColor);
        // The All tab takes a grey highlight instead of the colour GetColor gives for All.
        var on = ViewFactory.Box(go.Transform, "On", new Vector2(176, 56), Vector2.Zero, category == CategoryType.All ? new Color(0.4f, 0.42f, 0.5f,
            1f) : category.GetColor(), raycast: false);
        var label = ViewFactory.Label(go.Transform, "Text", 24, Color.White);
        label.Value = category == CategoryType.All ? WordManager.GetWord("achieve_all") : category.GetGategoryName();
        label.RaycastTarget = false;
        var badge = ViewFactory.Box(go.Transform, "Exclamation", new Vector2(30, 30), new Vector2(78, 22), new Color(0.9f, 0.2f, 0.2f, 1f), raycast: false);
        ViewFactory.Label(badge.Transform, "Mark", 22, Color.White).Value = "!";
        badge.SetActive(false);
        var tab = go.AddComponent<CategoryTab>();
        tab.root = go;
        tab.btn = go.AddComponent<ButtonEx>();
        tab.onObjects = [on];
        tab.imgExclamation = badge;
        on.SetActive(false);
        return tab;
    }
}
