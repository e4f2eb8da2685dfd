using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.Touch;

/// <summary>Receives the pointer and drag events of its area as overridable operations.</summary>
public abstract class TouchHandlerBase : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public virtual void OnPointerDown(PointerEventData eventData) => DebugLog.Log("PointerDown");
    public virtual void OnPointerUp(PointerEventData eventData) => DebugLog.Log("PointerUp");
    public virtual void OnPointerEnter(PointerEventData eventData) => DebugLog.Log("PointerEnter");
    public virtual void OnPointerExit(PointerEventData eventData) => DebugLog.Log("PointerExit");
    public virtual void OnBeginDrag(PointerEventData eventData) => DebugLog.Log("BeginDrag");
    public virtual void OnDrag(PointerEventData eventData) => DebugLog.Log("Drag");
    public virtual void OnEndDrag(PointerEventData eventData) => DebugLog.Log("EndDrag");
}
