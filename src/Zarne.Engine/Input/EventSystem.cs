/*
 * Compares the pointer with the UI once per Process call and sends the resulting events through
 * ExecuteEvents. The order within a call is fixed: hover changes, then press, drag, release and
 * scroll, so a release can still see a drag that began in the same frame. One PointerEventData is
 * reused for every event and also holds the state between frames: what is hovered, pressed and
 * dragged. Input must therefore have been polled for the frame before Process runs.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Engine.Input;

/// <summary>
/// Turns the mouse (the single touch) into pointer events on the UI: enter and exit, down, begin drag
/// after a threshold, drag, and at release: up, drop on the target, end drag, then click when no drag
/// happened and the release is over the pressed object. Events go to the nearest handler up the tree.
/// </summary>
public sealed class EventSystem
{
    private readonly EngineContext _context;
    private readonly PointerEventData _data = new();
    /// <summary>
    /// False until the first frame with a pointer, so that frame reports a zero Delta instead of a
    /// jump from the default position.
    /// </summary>
    private bool _hasPosition;

    internal EventSystem(EngineContext context) => _context = context;

    /// <summary>Movement in pixels before a press becomes a drag.</summary>
    public float PixelDragThreshold { get; set; } = 10f;

    /// <summary>The object focused for keys (an input field), set by the widgets.</summary>
    public GameObject? SelectedGameObject { get; private set; }

    public PointerEventData PointerData => _data;

    /// <summary>The object under the pointer in the last processed frame, if any.</summary>
    public GameObject? Hovered => _data.PointerCurrentRaycast;

    public bool IsPointerOverGameObject => _data.PointerCurrentRaycast is not null;

    public void SetSelectedGameObject(GameObject? go) => SelectedGameObject = go;

    internal void Process()
    {
        var input = _context.Input;
        if (!input.PointerEnabled || !input.PointerPresent)
        {
            // With no pointer, hovered objects get their exits and a press in progress ends on a
            // null target: up and end drag are still sent, but there is nothing to drop on or
            // click.
            _data.PointerCurrentRaycast = null;
            EnterExit(null);
            if (_data.PointerPress is not null || _data.PointerDrag is not null) Release(null);
            return;
        }

        var pos = input.MousePosition;
        _data.Delta = _hasPosition ? pos - _data.Position : Vector2.Zero;
        _data.Position = pos;
        _hasPosition = true;
        // Clears Used once per frame, before the first event, so a handler's Use stays visible to
        // the later events of that frame.
        _data.Reset();

        var hit = _context.Ui.Raycast(pos);
        var under = hit?.GameObject;
        // A hit inside a non-interactable group blocks what is behind but reaches no handler.
        var target = hit is { Interactable: false } ? null : under;
        // Records the raw hit and not the filtered target, so IsPointerOverGameObject stays true
        // over a non-interactable group.
        _data.PointerCurrentRaycast = under;

        EnterExit(target);
        if (input.GetMouseButtonDown(PointerButton.Left)) Press(target, pos);
        // The release frame counts as well, so movement that arrives together with the release can
        // still start a drag before Release chooses between drop and click.
        if (input.GetMouseButton(PointerButton.Left) || input.GetMouseButtonUp(PointerButton.Left)) Drag(pos);
        if (input.GetMouseButtonUp(PointerButton.Left)) Release(target);
        if (input.MouseScrollDelta != Vector2.Zero)
        {
            _data.ScrollDelta = input.MouseScrollDelta;
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(target, _data, static (h, d) => h.OnScroll(d), Report);
        }
    }

    /// <summary>
    /// Receives what a handler throws; Execute catches it per handler, so the remaining handlers
    /// and the state changes after them still run.
    /// </summary>
    private void Report(Exception e) => _context.ReportException(e);

    private void Press(GameObject? target, Vector2 pos)
    {
        _data.PressPosition = pos;
        // Movement that led up to the press is not part of it, so OnPointerDown sees a zero Delta.
        _data.Delta = Vector2.Zero;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        _data.RawPointerPress = target;
        // Without a down handler up the tree, the nearest click handler becomes the pressed
        // object, so something that only handles clicks can still be clicked.
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(target, _data, static (h, d) => h.OnPointerDown(d), Report)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        double now = _context.Time.UnscaledElapsedTime;
        _data.ClickCount = pressed is not null && pressed == _data.PointerPress && now - _data.ClickTime < 0.3 ? _data.ClickCount + 1 : 1;
        _data.ClickTime = now;
        _data.PointerPress = pressed;
        // Chosen by IDragHandler alone, so an object without one gets no begin or end drag either.
        _data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
    }

    private void Drag(Vector2 pos)
    {
        if (_data.PointerDrag is null) return;
        // With the threshold at 10 and a press at (100, 100), a move to (106, 108) is exactly 10
        // away and starts the drag; (106, 107) is about 9.2 away and does not.
        if (!_data.Dragging && Vector2.Distance(pos, _data.PressPosition) >= PixelDragThreshold)
        {
            ExecuteEvents.Execute<IBeginDragHandler>(_data.PointerDrag, _data, static (h, d) => h.OnBeginDrag(d), Report);
            _data.Dragging = true;
            if (_data.PointerPress is not null && _data.PointerPress != _data.PointerDrag)
            {
                // The drag went to another object: the press is over and can no longer click.
                ExecuteEvents.Execute<IPointerUpHandler>(_data.PointerPress, _data, static (h, d) => h.OnPointerUp(d), Report);
                _data.PointerPress = null;
                _data.RawPointerPress = null;
            }
            _data.EligibleForClick = false;
        }
        // Also runs in the frame the drag begins, so OnDrag can follow OnBeginDrag at once; a
        // pointer held still sends nothing.
        if (_data.Dragging && _data.Delta != Vector2.Zero && _data.PointerDrag is not null)
            ExecuteEvents.Execute<IDragHandler>(_data.PointerDrag, _data, static (h, d) => h.OnDrag(d), Report);
    }

    private void Release(GameObject? target)
    {
        // Goes to the object that took the press, wherever the pointer is now, and comes before
        // any drop or click.
        ExecuteEvents.Execute<IPointerUpHandler>(_data.PointerPress, _data, static (h, d) => h.OnPointerUp(d), Report);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (_data.Dragging)
        {
            // Drop precedes end drag, so the dragged object's OnEndDrag can see what the drop did.
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(target, _data, static (h, d) => h.OnDrop(d), Report);
            ExecuteEvents.Execute<IEndDragHandler>(_data.PointerDrag, _data, static (h, d) => h.OnEndDrag(d), Report);
        }
        else if (_data.EligibleForClick && _data.PointerPress is not null && _data.PointerPress == clickHandler)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(_data.PointerPress, _data, static (h, d) => h.OnPointerClick(d), Report);
        }
        // Cleared only after the handlers have run, since they read the pressed and dragged
        // objects from the same data.
        _data.EligibleForClick = false;
        _data.PointerPress = null;
        _data.RawPointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
    }

    /// <summary>
    /// Notifies only the objects in which the two branches differ: moving from one button to its
    /// sibling exits the first and enters the second, while their shared panel hears nothing. Exits
    /// run from the innermost object outwards.
    /// </summary>
    private void EnterExit(GameObject? target)
    {
        var old = _data.PointerEnter;
        if (old == target) return;
        var common = CommonAncestor(old, target);
        for (var t = old?.Transform; t is not null && t.GameObject != common; t = t.Parent)
            ExecuteEvents.Execute<IPointerExitHandler>(t.GameObject, _data, static (h, d) => h.OnPointerExit(d), Report);
        // Set between the two passes, so exit handlers still see the old object and enter handlers
        // see the new one.
        _data.PointerEnter = target;
        // The walk goes upwards, so the chain is collected first and then called in reverse,
        // letting parents enter before their children.
        var entering = new List<GameObject>();
        for (var t = target?.Transform; t is not null && t.GameObject != common; t = t.Parent) entering.Add(t.GameObject);
        for (int i = entering.Count - 1; i >= 0; i--)
            ExecuteEvents.Execute<IPointerEnterHandler>(entering[i], _data, static (h, d) => h.OnPointerEnter(d), Report);
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        // With no object on one side nothing is shared, so the caller's walks run all the way to
        // the root.
        if (a is null || b is null) return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
            if (b.Transform.IsChildOf(t)) return t.GameObject;
        return null;
    }
}
