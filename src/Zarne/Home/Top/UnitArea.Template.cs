using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Top;

public sealed partial class UnitArea
{
    public static readonly Vector2 SlotSize = new(420, 640);

    /// <summary>Builds the area with its moving rectangle and two slots, each with a tap button over the unit.</summary>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public static UnitArea Create(Transform parent, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(shell);
        using var _ = parent.Context.BeginConstruction();
        var go = new GameObject(nameof(UnitArea), parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var area = go.AddComponent<UnitArea>();
        area.root = go;
        area.shell = shell;
        var move = new GameObject("MoveObject", go.Transform, rectTransform: true);
        move.RectTransform!.Stretch();
        area.moveObject = move.RectTransform;
        (area.parentUnitOne, area.btnUnitOne) = Slot(move.Transform, "UnitOne");
        (area.parentUnitTwo, area.btnUnitTwo) = Slot(move.Transform, "UnitTwo");
        return area;
    }

    private static (RectTransform, ButtonEx) Slot(Transform parent, string name)
    {
        var slot = new GameObject(name, parent, rectTransform: true);
        var rt = slot.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = SlotSize;
        // The button lies over the figure so a tap anywhere on the figure counts.
        var button = ViewFactory.Box(slot.Transform, "Button", SlotSize, Vector2.Zero, new Color(1, 1, 1, 0));
        button.RectTransform!.Stretch();
        button.Transform.SetAsLastSibling();
        return (rt, button.AddComponent<ButtonEx>());
    }
}
