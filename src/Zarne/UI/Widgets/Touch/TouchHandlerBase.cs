/*
 * Gives a component handlers for pointer and drag events that do no more than write the event's
 * name to the log. A subclass overrides the ones it needs and the rest go on logging; an override
 * that leaves out the base call loses only that log line.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.Touch;

/// <summary>Receives the pointer and drag events of its area as overridable operations.</summary>
public abstract class TouchHandlerBase : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public virtual void OnPointerDown(PointerEventData eventData) => Log.Info("PointerDown");
    public virtual void OnPointerUp(PointerEventData eventData) => Log.Info("PointerUp");
    public virtual void OnPointerEnter(PointerEventData eventData) => Log.Info("PointerEnter");
    public virtual void OnPointerExit(PointerEventData eventData) => Log.Info("PointerExit");
    public virtual void OnBeginDrag(PointerEventData eventData) => Log.Info("BeginDrag");
    public virtual void OnDrag(PointerEventData eventData) => Log.Info("Drag");
    public virtual void OnEndDrag(PointerEventData eventData) => Log.Info("EndDrag");
}
