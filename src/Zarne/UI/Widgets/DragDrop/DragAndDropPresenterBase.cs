/*
 * Connects a list of slots to the drag handling of a subclass. Slots are collected with Add, and
 * Init then subscribes to their streams and sends each draggable home. All subscriptions live in
 * one composite that is replaced as a whole, so a change to the slots takes effect through Reset.
 * The base filters events by the slot's isDragging flag, which the subclass has to keep up to date
 * through the slot's Begin and End.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.DragDrop;

/// <summary>Subscribes every slot's drag and drop streams and hands them to four operations.</summary>
public abstract class DragAndDropPresenterBase : IDisposable
{
    protected readonly List<DragAndDropAreaModel> areaList = new();
    /// <summary>
    /// Null means not initialised or disposed, and Add uses that to tell whether it must subscribe.
    /// </summary>
    private CompositeDisposable? disposables;

    public IReadOnlyList<DragAndDropAreaModel> Areas => areaList;

    public void Add(Transform parent, int areaId, DraggableComponent? draggable, DroppableArea droppable) =>
        Add(new DragAndDropAreaModel(parent, areaId, draggable, droppable));

    public void Add(DragAndDropAreaModel area)
    {
        areaList.Add(area);
        if (disposables is not null) Reset();
    }

    public void Init()
    {
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        SetReaction();
        // Also clears isDragging, which would otherwise keep blocking the start of a drag.
        foreach (var area in areaList) area.End();
    }

    /// <summary>
    /// Renews the subscriptions without moving anything, unlike Init.
    /// </summary>
    public virtual void Reset()
    {
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        SetReaction();
    }

    /// <summary>Drops the subscriptions; a later <see cref="Add(DragAndDropAreaModel)"/> only appends until the next <see cref="Init"/>.</summary>
    public virtual void Dispose()
    {
        disposables?.Dispose();
        disposables = null;
    }

    private void SetReaction()
    {
        foreach (var area in areaList)
        {
            // The draggable is read once here; one assigned to the slot later stays unheard until
            // the next Reset or Init.
            if (area.draggableComponent is { } d)
            {
                disposables!.Add(d.OnBeginDragAsObservable.Where(_ => !area.isDragging).Subscribe(e => BeginDrag(area, e)));
                disposables.Add(d.OnDragAsObservable.Subscribe(e => Dragging(area, e)));
                disposables.Add(d.OnEndDragAsObservable.Subscribe(e => EndDrag(area, e)));
            }
            // Ignores a drop on the slot the object came from: a drag out of slot 2 reaches Drop
            // on slot 3 but not on slot 2.
            disposables!.Add(area.droppableArea.OnDropAsObservable.Where(_ => !area.isDragging).Subscribe(e => Drop(area, e)));
        }
    }

    public abstract void BeginDrag(DragAndDropAreaModel area, PointerEventData eventData);
    public abstract void Dragging(DragAndDropAreaModel area, PointerEventData eventData);
    public abstract void EndDrag(DragAndDropAreaModel area, PointerEventData eventData);
    public abstract void Drop(DragAndDropAreaModel area, PointerEventData eventData);
}
