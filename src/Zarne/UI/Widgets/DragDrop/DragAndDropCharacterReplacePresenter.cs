/*
 * Carries out the drag operations for swapping two slots. BeginDrag lifts the draggable, Dragging
 * makes it follow the pointer, Drop reports the source and destination ids through OnChangeAction,
 * and EndDrag sends the object home and renews the subscriptions. It never exchanges the slots'
 * contents itself; that is left to the callback. SetMoveObjectParent must be called before the
 * first drag.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.DragDrop;

/// <summary>Swaps the characters of two slots: a figure dropped on another slot reports both slot ids.</summary>
public sealed class DragAndDropCharacterReplacePresenter : DragAndDropPresenterBase
{
    // A drop played its sound: the end of the drag that follows plays no cancel.
    private bool endSePlayed;
    private Transform? moveObjectParent;
    /// <summary>
    /// Canvas units per display pixel. It must be set before dragging, as a zero rate cancels the
    /// pointer's offset.
    /// </summary>
    private Vector2 rateSize;

    public Action<int, int>? OnChangeAction { get; set; }
    public Vector3 DraggingEulerAngles { get; set; } = new(0, 0, 15);
    public Vector3 DraggingScale { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>
    /// A canvas 1000 wide on a display 2000 wide gives 0.5, so a pointer move of 100 pixels shifts
    /// the object by 50.
    /// </summary>
    public void SetScreenSizeRate(Vector2 displaySize, Vector2 canvasSize) => rateSize = canvasSize / displaySize;

    public void SetMoveObjectParent(Transform parent) => moveObjectParent = parent;

    public override void BeginDrag(DragAndDropAreaModel area, PointerEventData eventData)
    {
        UISound.PlaySE(SE.TabChange);
        var parent = moveObjectParent ?? throw new InvalidOperationException("The drag-and-drop presenter has no move parent");
        area.Begin(eventData.PressPosition, parent, DraggingEulerAngles, DraggingScale);
    }

    public override void Dragging(DragAndDropAreaModel area, PointerEventData eventData)
    {
        if (area.draggableComponent is not { } d) return;
        // Measured from the press position each time rather than accumulated, so a missed event
        // causes no drift.
        var offset = (eventData.Position - area.dragBeginPosition) * rateSize;
        var home = area.baseParent.Parent?.LocalPosition ?? Vector3.Zero;
        d.Transform.LocalPosition = new Vector3(offset.X + home.X, offset.Y + home.Y, 0f);
    }

    public override void Drop(DragAndDropAreaModel area, PointerEventData eventData)
    {
        if (eventData.PointerDrag is not { } dragged) return;
        UISound.PlaySE(SE.TabChange);
        endSePlayed = true;
        if (dragged.GetComponent<DraggableComponent>() is not { } d) return;
        ChangeObject(d.AreaId, area.areaId);
        d.GameObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = true;
    }

    private void ChangeObject(int srcAreaId, int destAreaId)
    {
        Log.Info(string.Format("ChangeObject; srcAreaId = {0} : destAreaId = {1}", srcAreaId, destAreaId));
        // Throws when no slot has the source id, before the callback has run.
        var source = areaList.First(a => a.areaId == srcAreaId);
        OnChangeAction?.Invoke(srcAreaId, destAreaId);
        // Read after the callback, so if that put another draggable into the source slot, the new
        // one is sent home.
        if (source.draggableComponent is { } d)
        {
            d.Transform.SetParent(source.baseParent, true);
            d.Transform.ResetTRS();
        }
    }

    public override void EndDrag(DragAndDropAreaModel area, PointerEventData eventData)
    {
        if (!endSePlayed) UISound.PlaySE(SE.Cancel);
        // Cleared at each end, so the next drag that misses every slot plays the cancel sound
        // again.
        endSePlayed = false;
        area.End();
        // Subscribes anew, which picks up draggables the callback may have assigned to other
        // slots.
        Reset();
    }

    /// <summary>
    /// Ends a drag from code: no sound is played and the subscriptions stay as they are.
    /// </summary>
    public void EndDrag(DragAndDropAreaModel area) => area.End();
}
