/*
 * Called when the pointer leaves the object's branch, children before parents.
 */
namespace Zarne.Engine.Input;

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
