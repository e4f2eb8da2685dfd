using System.Numerics;
using Zarne.Engine.Input;

namespace Zarne.Engine.Hosting;

/// <summary>
/// Input fed on given frames over the device's (scripted runs of the window host): a click takes
/// three frames from its first (move, press, release); a key two (press, release).
/// </summary>
public sealed class InputScript
{
    private readonly List<(int Frame, Action<InputFrame> Apply)> _steps = new();

    public bool IsEmpty => _steps.Count == 0;

    /// <summary>Clicks at the screen point (pixels, y up) that <paramref name="where"/> gives at that frame.</summary>
    public void AddClick(int frame, Func<Vector2> where)
    {
        Vector2 p = default;
        _steps.Add((frame, f => { p = where(); f.PointerPosition = p; f.ButtonsHeld[0] = false; }));
        _steps.Add((frame + 1, f => { f.PointerPosition = p; f.ButtonsHeld[0] = true; }));
        _steps.Add((frame + 2, f => { f.PointerPosition = p; f.ButtonsHeld[0] = false; }));
    }

    /// <summary>Changes the device's input of one frame (a script runner deciding frame by frame).</summary>
    public void Add(int frame, Action<InputFrame> apply) => _steps.Add((frame, apply));

    public void AddKey(int frame, Key key)
    {
        _steps.Add((frame, f => f.KeysHeld.Add(key)));
        _steps.Add((frame + 1, f => f.KeysHeld.Remove(key)));
    }

    public void AddText(int frame, string text) => _steps.Add((frame, f => f.Typed += text));

    internal void Apply(int frame, InputFrame f)
    {
        // Frames only go forward: steps of past frames are done with. Dropped in place, with no predicate to make,
        // so that a scripted frame allocates what a player's does.
        int kept = 0;
        for (int i = 0; i < _steps.Count; i++)
            if (_steps[i].Frame >= frame) _steps[kept++] = _steps[i];
        _steps.RemoveRange(kept, _steps.Count - kept);
        for (int i = 0; i < _steps.Count; i++)
            if (_steps[i].Frame == frame) _steps[i].Apply(f);
    }
}
