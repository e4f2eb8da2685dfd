/*
 * Relays the input system's begin, drag and end callbacks into three separate streams, which the
 * presenter subscribes to for each slot. It does not move itself; the subscribers do that.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.DragDrop;

/// <summary>The thing dragged out of a slot: its drag events as streams.</summary>
public sealed class DraggableComponent : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Must equal the areaId of the slot that holds it, as a drop uses it to find the source slot.
    /// </summary>
    public int AreaId;
    private readonly Subject<PointerEventData> _beginDrag = new(), _drag = new(), _endDrag = new();

    /// <summary>
    /// Null until Awake has run, and afterwards too if the object has no RectTransform.
    /// </summary>
    public RectTransform? RectTransform { get; private set; }
    public IObservable<PointerEventData> OnBeginDragAsObservable => _beginDrag.AsObservable();
    public IObservable<PointerEventData> OnDragAsObservable => _drag.AsObservable();
    public IObservable<PointerEventData> OnEndDragAsObservable => _endDrag.AsObservable();

    protected override void Awake() => RectTransform = GameObject.RectTransform;

    public void OnBeginDrag(PointerEventData eventData) => _beginDrag.OnNext(eventData);
    public void OnDrag(PointerEventData eventData) => _drag.OnNext(eventData);
    public void OnEndDrag(PointerEventData eventData) => _endDrag.OnNext(eventData);

    /// <summary>
    /// Disposing without completing means subscribers receive no end signal.
    /// </summary>
    protected override void OnDestroy()
    {
        _beginDrag.Dispose();
        _drag.Dispose();
        _endDrag.Dispose();
    }
}
