using Zarne.Engine.Hosting;

namespace Zarne.Client;

/// <summary>Runs the window's frames: all of them until it closes, or the number asked for with a last screenshot.</summary>
public static class FrameRun
{
    /// <summary>The exit code: 1 when the engine logged errors, else 0; a script gives its own.</summary>
    public static int Run(ClientOptions options, RaylibHost host)
    {
        if (options.ScriptPath is not null) return Scripting.ScriptRun.Run(options, host);
        if (options.Frames is int frames)
        {
            host.Run(frames - 1);
            if (options.ScreenshotPath is { } shot) host.SaveScreenshotOfNextFrame(shot);
            if (!host.QuitRequested) host.RunFrame();
        }
        else
        {
            host.Run();
        }
        return host.ErrorCount > 0 ? 1 : 0;
    }
}
