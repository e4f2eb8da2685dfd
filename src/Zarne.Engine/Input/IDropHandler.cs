/*
 * Called when a drag is released over the object or its descendants.
 */
namespace Zarne.Engine.Input;

public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
