using System.Numerics;

namespace Zarne.Engine.Input;

/// <summary>Keys, mouse buttons and the mouse as the single touch, held, pressed and released this frame.</summary>
public sealed class InputState
{
    private readonly InputFrame _current = new();
    private readonly InputFrame _previous = new();
    private readonly IInputSource _source;

    internal InputState(IInputSource source) => _source = source;

    /// <summary>Pointer position in screen pixels, y up from the bottom-left of the game screen.</summary>
    public Vector2 MousePosition => _current.PointerPosition;
    public Vector2 MouseScrollDelta => _current.Scroll;
    /// <summary>Characters typed this frame, for input fields.</summary>
    public string InputString => _current.Typed;
    public bool PointerPresent => _current.PointerPresent;
    /// <summary>When false the event system ignores the pointer (keys still work).</summary>
    public bool PointerEnabled { get; set; } = true;

    public bool GetKey(Key key) => _current.KeysHeld.Contains(key);
    public bool GetKeyDown(Key key) => _current.KeysHeld.Contains(key) && !_previous.KeysHeld.Contains(key);
    public bool GetKeyUp(Key key) => !_current.KeysHeld.Contains(key) && _previous.KeysHeld.Contains(key);

    public bool GetMouseButton(PointerButton b) => _current.ButtonsHeld[(int)b];
    public bool GetMouseButtonDown(PointerButton b) => _current.ButtonsHeld[(int)b] && !_previous.ButtonsHeld[(int)b];
    public bool GetMouseButtonUp(PointerButton b) => !_current.ButtonsHeld[(int)b] && _previous.ButtonsHeld[(int)b];

    /// <summary>The mouse as one touch: 1 while the left button is held or released this frame.</summary>
    public int TouchCount => GetMouseButton(PointerButton.Left) || GetMouseButtonUp(PointerButton.Left) ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), index, "There is no such touch");
        var phase = GetMouseButtonDown(PointerButton.Left) ? TouchPhase.Began
            : GetMouseButtonUp(PointerButton.Left) ? TouchPhase.Ended
            : _current.PointerPosition != _previous.PointerPosition ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, _current.PointerPosition, _current.PointerPosition - _previous.PointerPosition, phase);
    }

    internal void BeginFrame()
    {
        _previous.CopyFrom(_current);
        _current.Scroll = Vector2.Zero;
        _current.Typed = "";
        _source.Poll(_current);
    }
}
