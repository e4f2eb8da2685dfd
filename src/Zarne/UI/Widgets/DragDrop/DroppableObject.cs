/*
 * Filters pointer events down to those caused by a running drag of the same GroupId and raises the
 * matching UiEvent. The check in Accepts also records the dragged item, so listeners can read
 * CurrentDraggableObject while the event runs.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets.DragDrop;

/// <summary>A drop target that reacts only to dragging items of its own group.</summary>
public sealed class DroppableObject : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IDropHandler
{
    public int GroupId;
    public UiEvent OnPointEnter { get; } = new();
    public UiEvent OnPointExit { get; } = new();
    public UiEvent OnDropObject { get; } = new();
    public DraggableObject? CurrentDraggableObject { get; private set; }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (eventData.PointerDrag is null) return;
        if (Accepts(eventData)) OnPointEnter.Invoke();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (eventData.PointerDrag is null) return;
        if (Accepts(eventData)) OnPointExit.Invoke();
    }

    public void OnDrop(PointerEventData eventData)
    {
        if (Accepts(eventData)) OnDropObject.Invoke();
    }

    private bool Accepts(PointerEventData eventData)
    {
        // Stored before the group is checked: an item of group 1 over a target of group 2 is
        // recorded but raises nothing, and a drop without PointerDrag clears the property.
        CurrentDraggableObject = eventData.PointerDrag?.GetComponent<DraggableObject>();
        return CurrentDraggableObject is { IsDragging: true } d && d.GroupId == GroupId;
    }
}
