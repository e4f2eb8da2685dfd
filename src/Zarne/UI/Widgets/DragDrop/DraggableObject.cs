/*
 * Turns pointer events into a drag with two possible starts: the timer armed on pointer down, or
 * the first movement when IsDragTrigger is set. Both go through BeginDrag, and a set
 * draggingObject then makes OnDrag move it instead of feeding the parent ScrollRect. isDragged and
 * isScroll describe the current gesture and are reset in OnBeginDrag. While clearAfterFrame is
 * set, Update waits for a later frame before it forgets the dragged object.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets.DragDrop;

/// <summary>
/// An item (or a grown copy of it) that follows the pointer once a long press or a first movement
/// starts the drag; inside a scroll view, small movements of an unstarted gesture keep scrolling.
/// </summary>
public sealed partial class DraggableObject : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool interactable = true;
    public int GroupId;
    public Vector2Int MoveTrigger = new(1, 1);
    public Vector2Int ScrollBlockDragValue = new(5, 5);
    public bool IsDragTrigger;
    public bool IsLongTapTrigger = true;
    public float LongTapTime = 0.5f;
    public bool IsCreateClone = true;
    public float CloneScale = 1.1f;
    public Zarne.Engine.UI.RectTransform? CloneParent;
    public float ScaleAnimeTime = 0.2f;

    private Transform? draggingObject;
    private GameObject? copy;
    private bool isDragged;
    private bool isScroll;
    private IDisposable? longTapTimer;
    private int clearAfterFrame = -1;

    public UiEvent OnStartEnter { get; } = new();
    public UiEvent OnMoveDrag { get; } = new();
    public UiEvent OnDragFinish { get; } = new();

    public bool IsDragging => draggingObject is not null;
    /// <summary>What follows the pointer: the copy or the item itself.</summary>
    public Transform? DraggingObject => draggingObject;
    /// <summary>
    /// The search starts at the parent and runs on each read, so it follows a change of parent.
    /// </summary>
    public ScrollRect? ParentScrollRect => Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!interactable) return;
        if (IsLongTapTrigger)
        {
            longTapTimer?.Dispose();
            longTapTimer = Observable.Timer(TimeSpan.FromSeconds(LongTapTime), Context.Schedulers.GameTime)
                .Subscribe(_ => BeginDrag()).AddTo(this);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!interactable) return;
        CancelLongTap();
        EndDrag();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!interactable) return;
        ParentScrollRect?.OnBeginDrag(eventData);
        isDragged = false;
        isScroll = false;
        CancelLongTap();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!interactable) return;
        var d = eventData.Delta;
        // A drag already under way (started by the first movement or by a long press) follows the pointer.
        if (draggingObject is not null && clearAfterFrame < 0)
        {
            draggingObject.Position += new Vector3(d, 0f);
            OnMoveDrag.Invoke();
            return;
        }
        // Only movements after the first get here. One event must exceed a limit to start
        // scrolling: with (5, 5) a delta of 5 is held back and 6 passes; after that, smaller
        // deltas of the gesture go through too.
        if (isDragged)
        {
            if (ParentScrollRect is not { } scroll) return;
            if (!isScroll && (MathF.Abs(d.X) > ScrollBlockDragValue.X || MathF.Abs(d.Y) > ScrollBlockDragValue.Y)) isScroll = true;
            if (isScroll) scroll.OnDrag(eventData);
            return;
        }
        if (!IsDragTrigger) return;
        // Set before the test, so only the first movement of a gesture can start a drag.
        isDragged = true;
        // An axis below 1 is switched off: with MoveTrigger (0, 3) a delta of (9, 2) fails and (0,
        // -3) passes.
        bool passes = (MoveTrigger.X >= 1 && MathF.Abs(d.X) >= Math.Abs(MoveTrigger.X))
                      || (MoveTrigger.Y >= 1 && MathF.Abs(d.Y) >= Math.Abs(MoveTrigger.Y));
        if (!passes) return;
        BeginDrag();
        // The movement that started the drag is applied too, so the object does not lag by one
        // delta.
        if (draggingObject is not null) draggingObject.Position += new Vector3(d, 0f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!interactable) return;
        ParentScrollRect?.OnEndDrag(eventData);
        EndDrag();
    }

    protected override void Update()
    {
        // The test is strict: with clearAfterFrame at 120 this keeps the object through frame 120
        // and lets go in 121, so drop targets reading IsDragging in between still find a drag.
        if (clearAfterFrame >= 0 && Context.Time.FrameCount > clearAfterFrame)
        {
            clearAfterFrame = -1;
            draggingObject = null;
            isDragged = false;
        }
    }

    protected override void OnDestroy() => CancelLongTap();

    private void CancelLongTap()
    {
        longTapTimer?.Dispose();
        longTapTimer = null;
    }
}
