/*
 * Calls made between polls edit one private frame; Poll copies that frame out whole and then
 * empties only its scroll and text, so the pointer, buttons and keys stay as last set.
 */
using System.Numerics;
using Zarne.Engine.Input;

namespace Zarne.Engine.Hosting;

/// <summary>Input set by code: held state persists, scroll and typed text last one frame.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly InputFrame _state = new();

    public Vector2 PointerPosition { get => _state.PointerPosition; set => _state.PointerPosition = value; }
    public bool PointerPresent { get => _state.PointerPresent; set => _state.PointerPresent = value; }

    public void SetButton(PointerButton button, bool held) => _state.ButtonsHeld[(int)button] = held;
    public void SetKey(Key key, bool held)
    {
        if (held) _state.KeysHeld.Add(key); else _state.KeysHeld.Remove(key);
    }
    public void AddScroll(Vector2 delta) => _state.Scroll += delta;
    public void AddTyped(string text) => _state.Typed += text;

    public void Poll(InputFrame frame)
    {
        frame.CopyFrom(_state);
        // Emptied after the copy, so several AddScroll or AddTyped calls before one poll add up
        // and reach a single frame.
        _state.Scroll = Vector2.Zero;
        _state.Typed = "";
    }
}
