/*
 * Called when the pointer comes onto the object or a descendant.
 */
namespace Zarne.Engine.Input;

public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
