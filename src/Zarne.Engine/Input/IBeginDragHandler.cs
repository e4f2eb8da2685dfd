/*
 * Called as a drag passes the threshold, before its first OnDrag.
 */
namespace Zarne.Engine.Input;

public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
