using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.Client.Scripting;

/// <summary>What the script runner needs of a host: its engine, one frame at a time, and input for the next frame.</summary>
public interface IScriptHost
{
    EngineContext Context { get; }

    /// <summary>Runs one frame; false when the host has stopped (window closed, frame cap reached).</summary>
    bool RunFrame();

    /// <summary>Why the host stopped, once <see cref="RunFrame"/> has said false.</summary>
    string StopReason { get; }

    /// <summary>An exception that came out of the last frame, if any.</summary>
    Exception? TakeFrameError();

    /// <summary>The pointer for the next frame (screen pixels, y up).</summary>
    void SetPointer(Vector2 screenPoint, bool held);

    void SetKey(Key key, bool held);

    /// <summary>Wheel movement for the next frame only (notches; y positive away from the user).</summary>
    void Scroll(Vector2 notches);

    void Type(string text);

    /// <summary>
    /// Saves the frame as an image at <paramref name="path"/> (a PNG where the host draws pixels) and
    /// gives the file written.
    /// </summary>
    string SaveShot(string path, DrawnFrame drawn);
}
