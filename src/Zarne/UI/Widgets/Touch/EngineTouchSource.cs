/*
 * Adapts the engine's input state to the interface that the touch queries read, forwarding each
 * call as it comes. Because it reports itself as an editor, TouchExtensions takes its mouse branch
 * and does not ask it for touches.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.Touch;

/// <summary>The engine's input as a touch source: the desktop build has the mouse in place of touches.</summary>
public sealed class EngineTouchSource(EngineContext context) : ITouchSource
{
    private InputState Input => context.Input;

    public bool IsEditor => true;
    public int TouchCount => Input.TouchCount;
    /// <summary>
    /// The cast goes by number, so the engine's phases must keep the values of TouchPhaseKind, for
    /// example 1 for Moved.
    /// </summary>
    public TouchPhaseKind GetPhase(int index) => (TouchPhaseKind)(int)Input.GetTouch(index).Phase;
    public Vector2 GetPosition(int index) => Input.GetTouch(index).Position;
    public bool GetMouseButton(int button) => Input.GetMouseButton((PointerButton)button);
    public bool GetMouseButtonDown(int button) => Input.GetMouseButtonDown((PointerButton)button);
    public bool GetMouseButtonUp(int button) => Input.GetMouseButtonUp((PointerButton)button);
    public Vector2 MousePosition => Input.MousePosition;
    public bool GetKey(Key key) => Input.GetKey(key);
    public bool GetKeyDown(Key key) => Input.GetKeyDown(key);
    public bool GetKeyUp(Key key) => Input.GetKeyUp(key);
}
