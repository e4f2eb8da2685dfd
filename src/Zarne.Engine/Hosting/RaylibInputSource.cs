/*
 * Fills the frame's input from Raylib's current mouse, wheel, key and character state, then lets
 * the script, if one is set, change the result. The script has to come last, since the device
 * readings overwrite the pointer, buttons, keys and text. Pointer positions depend on the host's
 * current viewport.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Zarne.Engine.Input;

namespace Zarne.Engine.Hosting;

/// <summary>Mouse, wheel, keys and typed characters from the Raylib window, mapped into the game screen.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private readonly RaylibHost _host;
    private readonly StringBuilder _typed = new();

    public RaylibInputSource(RaylibHost host) => _host = host;

    public InputScript? Script { get; set; }

    public void Poll(InputFrame frame)
    {
        var (vx, vy, _, vh) = _host.Viewport;
        var m = Raylib.GetMousePosition();
        // Window y runs down from the top, game y up from the viewport's bottom edge. With a
        // viewport at y 75 and 750 high, mouse y 75 gives 750 and 825 gives 0. A pointer over the
        // bars falls outside the screen's range.
        frame.PointerPosition = new Vector2(m.X - vx, vy + vh - m.Y);
        frame.PointerPresent = Raylib.IsCursorOnScreen();
        frame.ButtonsHeld[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.ButtonsHeld[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        frame.ButtonsHeld[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        frame.Scroll = Raylib.GetMouseWheelMoveV();
        frame.KeysHeld.Clear();
        foreach (var (key, rk) in Keys)
            if (Raylib.IsKeyDown(rk)) frame.KeysHeld.Add(key);
        _typed.Clear();
        // Each call takes one code point off Raylib's queue, and 0 means it is empty. A code point
        // above U+FFFF becomes two chars.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            _typed.Append(char.ConvertFromUtf32(c));
        frame.Typed = _typed.ToString();
        if (Script is { } s)
        {
            // Scripted input counts even while the real cursor is outside the window.
            frame.PointerPresent = true;
            // FramesRun goes up only after a frame has run, so scripts number the first frame 1.
            s.Apply(_host.FramesRun + 1, frame);
        }
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Return, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab), (Key.Space, KeyboardKey.Space), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        };
        // These loops rely on both enums numbering letters, digits and function keys
        // consecutively.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
