/*
 * Called on the dragged object at release or when the pointer disappears.
 */
namespace Zarne.Engine.Input;

public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
