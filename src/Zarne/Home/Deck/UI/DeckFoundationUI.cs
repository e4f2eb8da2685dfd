using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.Home.Deck.UI;

/// <summary>The six places of a deck (Main1..Main3 above, Sub1..Sub3 below) with their figures and drag handles.</summary>
public sealed class DeckFoundationUI : MonoBehaviour
{
    internal readonly List<UnitTable> unitTables = new();
    internal Transform draggingObjectParent = null!;
    // every table's background drawn before any table, so a figure standing over its neighbour is not cut
    internal Transform backgroundParent = null!;
    private readonly List<DraggableComponent> draggables = new();

    public IReadOnlyList<UnitTable> UnitTables => unitTables;
    public IReadOnlyList<DraggableComponent> Draggables => draggables;
    public IReadOnlyList<DroppableArea> DropAreas => unitTables.Select(t => t.DropArea).ToList();
    public Transform DraggingObjectParent => draggingObjectParent;

    public IObservable<int> OnOrganaize => unitTables.Select(t => t.OnOrganaize).Merge();

    /// <summary>Taps on the figures, as the place index; the figures exist once the first deck is shown.</summary>
    public IObservable<int> OnClickUnitFigure => unitTables.Select(t => Observable.Defer(() =>
        t.Figure is { } f ? f.Button.OnClickAsObservable().Select(_ => t.AreaId) : Observable.Empty<int>())).Merge();

    public void SetView(IReadOnlyList<DeckUnitDTO> dtos)
    {
        for (int i = 0; i < unitTables.Count; i++)
        {
            var table = unitTables[i];
            var dto = dtos[i];
            if (table.background.Transform.Parent != backgroundParent) MoveBackground(table);
            table.PlayBalloonOnce();
            table.areaId = i;
            table.SetView(dto.unitId, dto.style, dto.weaponType, dto.lv, dto.isZoqing, dto.eventPointBoostRate);
            var handle = table.SetFigure(dto.avatarName);
            if (!draggables.Contains(handle)) draggables.Add(handle);
        }
    }

    // The place's background goes under the shared parent at the place's own rect: carried over by its world rect it
    // kept the stretch of the place and, laid out before the page was, spread over two thirds of the screen.
    private void MoveBackground(UnitTable table)
    {
        table.background.Transform.SetParent(backgroundParent, worldPositionStays: false);
        var rt = table.background.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = UnitTable.Size;
        rt.AnchoredPosition = table.GameObject.RectTransform!.AnchoredPosition;
    }

    internal static DeckFoundationUI Build(Transform parent)
    {
        var go = new GameObject("DeckFoundation", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var foundation = go.AddComponent<DeckFoundationUI>();
        var backgrounds = new GameObject("TableBackgrounds", go.Transform, rectTransform: true);
        backgrounds.RectTransform!.Stretch();
        foundation.backgroundParent = backgrounds.Transform;
        for (int i = 0; i < 6; i++)
        {
            int column = i % 3;
            bool main = i < 3;
            foundation.unitTables.Add(UnitTable.Build(go.Transform, i, new Vector2(-210 + column * 210, main ? 120 : -125)));
        }
        var dragging = new GameObject("DraggingObjectParent", go.Transform, rectTransform: true);
        dragging.RectTransform!.Stretch();
        foundation.draggingObjectParent = dragging.Transform;
        return foundation;
    }
}
