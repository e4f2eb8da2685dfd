using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Input;

namespace Zarne.Client.Scripting;

/// <summary>
/// A script in the window: each frame's pointer, keys and text are laid over the device's through the
/// host's input script. <c>--frames</c> stays a hard cap.
/// </summary>
public sealed class WindowScriptHost : IScriptHost
{
    private readonly RaylibHost _host;
    private readonly InputScript _input;
    private readonly int? _frameCap;
    private readonly HashSet<Key> _keys = new();
    private (Vector2 Point, bool Held)? _pointer;
    private string _typed = "";
    private Vector2 _scroll;
    private int _errorsSeen;

    public WindowScriptHost(RaylibHost host, int? frameCap)
    {
        _host = host;
        _frameCap = frameCap;
        _input = host.Script ??= new InputScript();
    }

    public EngineContext Context => _host.Context;

    public string StopReason { get; private set; } = "";

    public bool RunFrame()
    {
        if (_host.QuitRequested) return Stop("the game quit");
        if (_frameCap is int cap && _host.FramesRun >= cap) return Stop($"the --frames cap of {cap} frames was reached");
        var pointer = _pointer;
        var keys = _keys.ToArray();
        var typed = _typed;
        _typed = "";
        var scroll = _scroll;
        _scroll = Vector2.Zero;
        _input.Add(_host.FramesRun + 1, f =>
        {
            if (pointer is { } p)
            {
                f.PointerPosition = p.Point;
                f.ButtonsHeld[0] = p.Held;
            }
            foreach (var k in keys) f.KeysHeld.Add(k);
            f.Typed += typed;
            f.Scroll += scroll;
        });
        _host.RunFrame();
        if (!_pointer?.Held ?? false) _pointer = null;
        return true;
    }

    private bool Stop(string why)
    {
        StopReason = why;
        return false;
    }

    public Exception? TakeFrameError()
    {
        if (_host.ErrorCount == _errorsSeen) return null;
        _errorsSeen = _host.ErrorCount;
        return _host.FirstError;
    }

    public void SetPointer(Vector2 screenPoint, bool held) => _pointer = (screenPoint, held);

    public void SetKey(Key key, bool held)
    {
        if (held) _keys.Add(key); else _keys.Remove(key);
    }

    public void Type(string text) => _typed += text;

    public void Scroll(Vector2 notches) => _scroll += notches;

    public string SaveShot(string path, DrawnFrame drawn)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _host.SaveScreenshotOfNextFrame(path);
        // The capture's own frame may go one past the cap: a failure at the cap still gets its shot. A finger
        // held down stays down through it, so a shot during a hold shows what the long press opened.
        if (!_host.QuitRequested)
        {
            if (_pointer is { Held: true } held)
            {
                _input.Add(_host.FramesRun + 1, f =>
                {
                    f.PointerPosition = held.Point;
                    f.ButtonsHeld[0] = true;
                });
            }
            _host.RunFrame();
        }
        return path;
    }
}
