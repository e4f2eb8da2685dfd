/*
 * Times a drag frame by frame and, on release, turns its net displacement into at most one event.
 * Update adds time only while isDrag is set; OnEndDrag measures the move from beginPosition and
 * hands it to Flick if the drag was short enough. Both subjects are disposed with the component.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.Paging;

/// <summary>Reports a quick swipe along one axis: left or down is next, right or up is previous.</summary>
public sealed class Flicker : TouchHandlerBase
{
    public enum FlickType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public FlickType flickType;
    public float elapsedTime;
    public float thresholdTime;
    public float thresholdPositionValue;
    private Vector2 beginPosition, dragPosition;
    private bool isDrag;

    public Subject<Unit> OnNext { get; } = new();
    public Subject<Unit> OnPreview { get; } = new();

    protected override void Update()
    {
        if (isDrag) elapsedTime += Context.Time.DeltaTime;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        beginPosition = eventData.Position;
        isDrag = true;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        dragPosition = eventData.Position - beginPosition;
        isDrag = false;
        Log.Info(string.Format("elapsedTime = {0}", elapsedTime));
        if (elapsedTime < thresholdTime) Flick(dragPosition);
        elapsedTime = 0;
    }

    public void Flick(Vector2 move)
    {
        // Only the chosen axis counts, and the threshold itself is excluded: with Horizontal and a
        // threshold of 50, a move of (-80, 200) raises OnNext, while exactly -50 raises nothing.
        float m = flickType == FlickType.Horizontal ? move.X : move.Y;
        if (m > thresholdPositionValue) OnPreview.OnNext(Unit.Default);
        else if (m < -thresholdPositionValue) OnNext.OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        OnNext.Dispose();
        OnPreview.Dispose();
    }
}
