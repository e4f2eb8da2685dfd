/*
 * Called after OnPointerUp when press and release share an object, undragged.
 */
namespace Zarne.Engine.Input;

public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
