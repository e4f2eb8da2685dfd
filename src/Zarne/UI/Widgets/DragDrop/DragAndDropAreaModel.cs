/*
 * Holds the state of one drag-and-drop slot and moves its draggable out and back. Begin lifts the
 * draggable under a shared move parent and marks the slot as dragging; End returns it to
 * baseParent and clears the mark. The presenters read isDragging to filter events, so the two
 * calls belong in pairs, though End may also be called on a slot at rest.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.DragDrop;

/// <summary>One slot: its home parent, its draggable and its drop target.</summary>
public sealed class DragAndDropAreaModel
{
    public int areaId;
    public Transform baseParent;
    public Vector2 dragBeginPosition;
    public DraggableComponent? draggableComponent;
    public DroppableArea droppableArea;
    public bool isDragging;

    public DragAndDropAreaModel(Transform parent, int areaId, DraggableComponent? draggable, DroppableArea droppable)
    {
        baseParent = parent;
        this.areaId = areaId;
        draggableComponent = draggable;
        droppableArea = droppable;
    }

    /// <summary>
    /// Makes an empty slot whose home is the parent of its drop target.
    /// </summary>
    public DragAndDropAreaModel(int areaId, DroppableArea droppable) : this(droppable.Parent, areaId, null, droppable) { }

    public void Begin(Vector2 pressPosition, Transform moveParent, Vector3 eulerAngles, Vector3 scale)
    {
        isDragging = true;
        dragBeginPosition = pressPosition;
        if (draggableComponent is null) return;
        var t = draggableComponent.Transform;
        t.SetParent(moveParent, true);
        t.LocalEulerAngles = eulerAngles;
        t.LocalScale = scale;
        // The dragged object lies under the pointer; unless it lets raycasts through, it would
        // hide the drop target beneath it.
        draggableComponent.GameObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
    }

    /// <summary>Sends the draggable home at once.</summary>
    public void End()
    {
        // Cleared before the null check, so a slot without a draggable also leaves the dragging
        // state.
        isDragging = false;
        if (draggableComponent is null) return;
        var t = draggableComponent.Transform;
        t.SetParent(baseParent, true);
        t.ResetTRS();
        draggableComponent.GameObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = true;
    }
}
