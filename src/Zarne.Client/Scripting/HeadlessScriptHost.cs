using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Input;

namespace Zarne.Client.Scripting;

/// <summary>
/// A script on the headless host: fixed steps of 1/60 s, input through its scripted source. It draws no
/// pixels, so a shot is the list of what the frame drew, written beside the PNG's name as ".txt".
/// </summary>
public sealed class HeadlessScriptHost(HeadlessHost host) : IScriptHost
{
    private Exception? _error;

    public EngineContext Context => host.Context;

    public string StopReason => "";

    /// <summary>Runs before each frame (tests give the servers' threads a turn here).</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>Runs after each frame, thrown or not.</summary>
    public Action? AfterFrame { get; set; }

    public bool RunFrame()
    {
        BeforeFrame?.Invoke();
        try
        {
            host.RunFrame();
        }
        catch (Exception e)
        {
            _error ??= e;
        }
        AfterFrame?.Invoke();
        return true;
    }

    public Exception? TakeFrameError()
    {
        var e = _error;
        _error = null;
        return e;
    }

    public void SetPointer(Vector2 screenPoint, bool held)
    {
        host.ScriptedInput.PointerPosition = screenPoint;
        host.ScriptedInput.SetButton(PointerButton.Left, held);
    }

    public void SetKey(Key key, bool held) => host.ScriptedInput.SetKey(key, held);

    public void Scroll(Vector2 notches) => host.ScriptedInput.AddScroll(notches);

    public void Type(string text) => host.ScriptedInput.AddTyped(text);

    public string SaveShot(string path, DrawnFrame drawn)
    {
        var file = Path.ChangeExtension(path, ".txt");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllText(file, drawn.Describe() + "\n");
        return file;
    }
}
