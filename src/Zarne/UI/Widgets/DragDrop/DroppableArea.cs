/*
 * Republishes the engine's pointer callbacks as Rx streams, one subject for each kind of event, so
 * a slot can subscribe instead of implementing the handlers. Nothing is replayed: a subscriber
 * sees just the events raised after it subscribed.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.DragDrop;

/// <summary>A slot's drop target: its drop and hover events as streams.</summary>
public sealed class DroppableArea : MonoBehaviour, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly Subject<PointerEventData> _drop = new(), _enter = new(), _exit = new();
    private Transform? parent;

    /// <summary>
    /// Falls back to the object's own Transform, also before Awake has run; a value set earlier is
    /// kept by Awake.
    /// </summary>
    public Transform Parent { get => parent ?? Transform; set => parent = value; }
    public IObservable<PointerEventData> OnDropAsObservable => _drop.AsObservable();
    public IObservable<PointerEventData> OnPointerEnterAsObservable => _enter.AsObservable();
    public IObservable<PointerEventData> OnPointerExitAsObservable => _exit.AsObservable();

    protected override void Awake() => parent ??= Transform;

    public void OnDrop(PointerEventData eventData) => _drop.OnNext(eventData);
    public void OnPointerEnter(PointerEventData eventData) => _enter.OnNext(eventData);
    public void OnPointerExit(PointerEventData eventData) => _exit.OnNext(eventData);

    protected override void OnDestroy()
    {
        // Dispose drops the subscribers without sending them OnCompleted.
        _drop.Dispose();
        _enter.Dispose();
        _exit.Dispose();
    }
}
