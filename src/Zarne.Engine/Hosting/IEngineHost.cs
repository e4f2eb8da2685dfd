using System.Numerics;
using Zarne.Engine.Input;
using Zarne.Engine.Rendering;
using Zarne.Engine.Time;

namespace Zarne.Engine.Hosting;

/// <summary>What a host gives the frame loop: its clock, device input, renderer and screen.</summary>
public interface IEngineHost
{
    IClock Clock { get; }
    IInputSource Input { get; }
    IRenderBackend Renderer { get; }
    IApplicationHost Application { get; }

    /// <summary>The game screen in pixels (the letterboxed area of a window).</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Whether a scene change makes full collections (and waits for the finalizers) to free the scene it left.</summary>
    bool CollectsOnSceneChange => true;

    /// <summary>An exception escaped a hook, a routine or a scheduled action during a frame.</summary>
    void OnFrameException(Exception exception);
}
