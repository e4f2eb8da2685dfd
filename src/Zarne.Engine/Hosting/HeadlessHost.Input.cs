using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.Engine.Hosting;

public sealed partial class HeadlessHost
{
    public void MovePointer(Vector2 screenPoint)
    {
        _input.PointerPosition = screenPoint;
        RunFrame();
    }

    public void PointerDown()
    {
        _input.SetButton(PointerButton.Left, true);
        RunFrame();
    }

    public void PointerUp()
    {
        _input.SetButton(PointerButton.Left, false);
        RunFrame();
    }

    /// <summary>Moves to the node's centre, presses and releases over three frames.</summary>
    public void Click(GameObject node) => ClickAt(ScreenPointOf(node));
    public void Click(Component node) => Click(node.GameObject);
    public void Click(string path) => Click(Find(path));

    public void ClickAt(Vector2 screenPoint)
    {
        MovePointer(screenPoint);
        PointerDown();
        PointerUp();
    }

    /// <summary>Presses on the node's centre, moves by <paramref name="delta"/> in steps, one frame each, and releases.</summary>
    public void Drag(GameObject node, Vector2 delta, int steps = 5) => DragAt(ScreenPointOf(node), delta, steps);
    public void Drag(string path, Vector2 delta, int steps = 5) => Drag(Find(path), delta, steps);

    public void DragAt(Vector2 from, Vector2 delta, int steps = 5)
    {
        if (steps < 1) throw new ArgumentOutOfRangeException(nameof(steps), steps, "A drag needs at least one step");
        MovePointer(from);
        PointerDown();
        for (int i = 1; i <= steps; i++) MovePointer(from + delta * i / steps);
        PointerUp();
    }

    public void Scroll(Vector2 delta)
    {
        _input.AddScroll(delta);
        RunFrame();
    }

    /// <summary>Holds the key for one frame and releases it on the next.</summary>
    public void Key(Key key)
    {
        _input.SetKey(key, true);
        RunFrame();
        _input.SetKey(key, false);
        RunFrame();
    }

    /// <summary>Holds the key from the next frame on, until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => _input.SetKey(key, true);

    public void ReleaseKey(Key key) => _input.SetKey(key, false);

    /// <summary>Types the text in one frame.</summary>
    public void Type(string text)
    {
        _input.AddTyped(text);
        RunFrame();
    }
}
