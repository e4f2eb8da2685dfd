/*
 * Receives pointer movement during a drag, and marks its object as draggable.
 */
namespace Zarne.Engine.Input;

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
