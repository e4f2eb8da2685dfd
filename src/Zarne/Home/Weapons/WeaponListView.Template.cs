using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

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
    /// <param name="right">the inset on the right: the side menu's room unless the page has a side panel of its own</param>
    internal static void BuildParts(WeaponListView view, Transform root, bool withCounts, bool withSellButton, float right = Right)
    {
        (view.filterSortContent, view.scrollGrid, view.noData) = IconGridLayout.Build(root, Top, WeaponListCell.BuildCell, "weapon_list_no_data", right);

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
