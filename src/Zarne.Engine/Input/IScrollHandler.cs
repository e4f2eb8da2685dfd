/*
 * Called in frames with wheel movement, for the nearest handler upwards.
 */
namespace Zarne.Engine.Input;

public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
