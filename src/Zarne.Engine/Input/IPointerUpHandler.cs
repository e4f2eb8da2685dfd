/*
 * Called when a press ends, or when another object's drag takes over.
 */
namespace Zarne.Engine.Input;

public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
