/*
 * Turns the scroll view's drag and wheel callbacks into observable streams. Each override lets the
 * base class handle the event and then pushes a Unit into its own subject, so subscribers see the
 * scroll view after it has reacted. InfiniteScrollSnap depends on the two drag streams to measure
 * a swipe and to ask for a snap.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Input;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets.Scrolling;

/// <summary>The scroll view, publishing its begin-drag, end-drag and wheel events after handling them.</summary>
public class ObservableScrollRect : ScrollRect
{
    private readonly Subject<Unit> _onBeginDrag = new();
    private readonly Subject<Unit> _onEndDrag = new();
    private readonly Subject<Unit> _onScroll = new();

    /// <summary>
    /// Wrapped so that callers can subscribe but cannot push events themselves.
    /// </summary>
    public IObservable<Unit> OnBeginDragAsObservable => _onBeginDrag.AsObservable();
    public IObservable<Unit> OnEndDragAsObservable => _onEndDrag.AsObservable();
    public IObservable<Unit> OnScrollAsObservable => _onScroll.AsObservable();

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        _onBeginDrag.OnNext(Unit.Default);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        _onEndDrag.OnNext(Unit.Default);
    }

    public override void OnScroll(PointerEventData eventData)
    {
        base.OnScroll(eventData);
        _onScroll.OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        // Disposing drops the subscribers without sending them a completion, and a later OnNext
        // would throw.
        _onBeginDrag.Dispose();
        _onEndDrag.Dispose();
        _onScroll.Dispose();
    }
}
