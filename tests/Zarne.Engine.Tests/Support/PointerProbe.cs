/*
 * Records pointer events as text so that tests can compare what an object received, and in what
 * order. Each handler passes its event's name to Write, which adds the object's name in front;
 * DragProbe does the same for drags and also sums their movement. Giving several probes one Log
 * list puts their events in a single sequence.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.Engine.Tests.Support;

/// <summary>Logs every pointer event it receives as "Name.Event".</summary>
public class PointerProbe : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IDropHandler, IScrollHandler
{
    public List<string> Log { get; set; } = new();
    protected void Write(string e) => Log.Add($"{GameObject.Name}.{e}");
    public void OnPointerDown(PointerEventData d) => Write("Down");
    public void OnPointerUp(PointerEventData d) => Write("Up");
    public void OnPointerClick(PointerEventData d) => Write("Click");
    public void OnPointerEnter(PointerEventData d) => Write("Enter");
    public void OnPointerExit(PointerEventData d) => Write("Exit");
    public void OnDrop(PointerEventData d) => Write("Drop");
    public void OnScroll(PointerEventData d) => Write("Scroll");
}

/// <summary>A pointer probe that also takes drags.</summary>
public sealed class DragProbe : PointerProbe, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Sum of the Delta of the drag events received so far; it is not reset when a new drag begins.
    /// </summary>
    public System.Numerics.Vector2 Moved { get; private set; }
    public void OnBeginDrag(PointerEventData d) => Write("BeginDrag");
    public void OnDrag(PointerEventData d) { Moved += d.Delta; Write("Drag"); }
    public void OnEndDrag(PointerEventData d) => Write("EndDrag");
}
