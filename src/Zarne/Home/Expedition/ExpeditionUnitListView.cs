/*
 * Draws the unit cells of the dispatch choice with their team mark and selection number. The page
 * hands in the deck ids and the two chosen ids before the list is filled; OnScrollItemChanged
 * applies them to each cell as it gets its unit, and SetIconNumber refreshes only the numbers
 * after a tap.
 */
using Zarne.Engine.Core;
using Zarne.Home.Units;
using Zarne.Player.Models;

namespace Zarne.Home.Expedition;

/// <summary>The dispatch unit list: units away are greyed and cannot be tapped, units in a team are marked, the chosen two numbered.</summary>
public sealed class ExpeditionUnitListView : UnitListView
{
    public new const string TemplatePath = "Prefabs/UI/Expedition/ExpeditionUnitListView";

    private HashSet<int> in_deck_list = [];
    private int firstSelectUnitId, secondeSelectUnitId;

    public static new ExpeditionUnitListView Create() =>
        UICreator.CreatePage<ExpeditionUnitListView>(TemplatePath);

    public void SetInDeck(IEnumerable<int> ids) => in_deck_list = ids.ToHashSet();

    public void SetSelectFirstUnitId(int id) => firstSelectUnitId = id;

    public void SetSelectSecondUnitId(int id) => secondeSelectUnitId = id;

    /// <summary>
    /// An id of 0 is answered first, since an open choice is also 0 and would match. With 5 and 8
    /// chosen, 5 gives 1, 8 gives 2 and others 0.
    /// </summary>
    public int Number(int unitId) => unitId == 0 ? 0 : unitId == firstSelectUnitId ? 1 : unitId == secondeSelectUnitId ? 2 : 0;

    /// <summary>Redraws the numbers of the visible cells.</summary>
    public void SetIconNumber()
    {
        foreach (var cell in Contents)
            if (cell.UnitIcon is { } icon) icon.SetSelectNumber(Number(cell.UnitId) != 0, Number(cell.UnitId));
    }

    public override void OnScrollItemChanged(ScrollGrid.ItemInfo item)
    {
        if (item.ItemData is not UserUnitModel { UnitID: not 0 } unit) return;
        if (item.UITransform?.GetComponent<UnitListContent>() is not { } cell) return;
        cell.SetUnit(unit, sortType, PageType.ExpeditionUnitList);
        // Being away takes precedence: such a unit gets no team mark even when a deck contains it.
        var away = unit.IsZoqing;
        cell.UnitIcon!.SetInDeck(!away && in_deck_list.Contains(unit.UnitID));
        cell.UnitIcon.SetSelectNumber(Number(unit.UnitID) != 0, Number(unit.UnitID));
    }

    internal static new GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("ExpeditionUnitListView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ExpeditionUnitListView>();
        BuildParts(view, go.Transform);
        return go;
    }
}
