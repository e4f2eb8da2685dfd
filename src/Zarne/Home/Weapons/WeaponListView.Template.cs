using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.UI;

namespace Zarne.Home.Weapons;

public partial class WeaponListView
{
    // Left of the side menu and below the header; the counts and the sale button take a row under the bar.
    internal const float Left = 24, Right = 310, Top = 236, Bottom = 16, RowY = -176;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(WeaponListView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<WeaponListView>();
        BuildParts(view, go.Transform, withCounts: true, withSellButton: true);
        return go;
    }

    /// <summary>The bar, the grid and the no-data mark; the counts and the sale button only where a page wants them.</summary>
    internal static void BuildParts(WeaponListView view, Transform root, bool withCounts, bool withSellButton)
    {
        var frame = ViewFactory.Panel(root, "GridFrame", new Color(0.05f, 0.07f, 0.12f, 0.75f), raycast: false);
        frame.RectTransform!.Stretch(Left - 8, Bottom - 8, Right - 8, Top - 8);

        view.filterSortContent = FilterSortContentUI.Build(root, new Vector2(-Right, -96));

        var viewport = new GameObject("ScrollView", root, rectTransform: true);
        viewport.RectTransform!.Pivot = new Vector2(0, 1);
        viewport.RectTransform.Stretch(Left, Bottom, Right, Top);
        viewport.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.Transform, rectTransform: true);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var template = ViewCloner.Build(content.Transform, WeaponListCell.BuildCell);
        var grid = viewport.AddComponent<ScrollGrid>();
        grid.itemTemplate = template.RectTransform;
        grid.gridDirection = ScrollGrid.ScrollGridDirection.Horizontal;
        grid.horizontalSpace.itemCount = 7;
        grid.verticalSpace.spaceType = ScrollGrid.ItemSpaceType.Custom;
        grid.verticalSpace.space = 14;
        grid.paddingTop = 8;
        view.scrollGrid = grid;

        view.noData = new GameObject("NoData", root, rectTransform: true);
        view.noData.RectTransform!.Stretch(Left, Bottom, Right, Top);
        var noData = ViewFactory.Label(view.noData.Transform, "Text", 28, Color.White);
        noData.Value = WordManager.GetWord("weapon_list_no_data");
        view.noData.SetActive(false);

        if (withCounts)
        {
            var counts = new GameObject("Counts", root, rectTransform: true);
            var rt = counts.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
            rt.SizeDelta = new Vector2(420, 56);
            rt.AnchoredPosition = new Vector2(Left, RowY);
            var title = ViewFactory.Label(counts.Transform, "Title", 24, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
            title.Value = WordManager.GetWord("weapon_possession");
            view.txtPossessionCount = CountLabel(counts.Transform, "PossessionCount", 200);
            var slash = CountLabel(counts.Transform, "Slash", 250);
            slash.Value = "/";
            view.txtMaxCount = CountLabel(counts.Transform, "MaxCount", 300);
        }

        if (withSellButton)
        {
            var sell = ViewFactory.Box(root, "ToSellButton", new Vector2(220, 60), Vector2.Zero, new Color(0.75f, 0.35f, 0.2f, 1f));
            var rt = sell.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1, 1);
            rt.AnchoredPosition = new Vector2(-Right, RowY);
            ViewFactory.Label(sell.Transform, "Text", 24, Color.White).Value = WordManager.GetWord("btn_to_sell_weapon");
            view.btnToSell = sell.AddComponent<ButtonEx>();
        }
    }

    private static Text CountLabel(Transform parent, string name, float x)
    {
        var label = ViewFactory.Label(parent, name, 24, Color.White);
        var rt = label.RectTransform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(48, 40);
        rt.AnchoredPosition = new Vector2(x, 0);
        return label;
    }
}
