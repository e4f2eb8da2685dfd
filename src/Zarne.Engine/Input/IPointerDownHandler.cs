/*
 * Called on a left press, for the nearest handler up the tree.
 */
namespace Zarne.Engine.Input;

public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
