using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.Client;

/// <summary>
/// Development builds only: F12 opens the server's debug page of the player through the debug web view, on
/// whatever scene is showing. One view is kept and opened again.
/// </summary>
public static class DebugPageKey
{
    public const Key OpenKey = Key.F12;

    public static IDisposable Attach(EngineContext context)
    {
        DebugPageWebView? page = null;
        return context.Loop.Register(FramePhase.Update, () =>
        {
            if (!context.Input.GetKeyDown(OpenKey) || CanvasManager.Instance is null) return;
            // The server and its keys are known once the scene's start-up chain has run.
            if (SceneInitializer.Instance?.Step.Value != SceneInitializer.StepType.Complete)
            {
                Zarne.Engine.Log.Warning("The debug page opens once the start-up has finished");
                return;
            }
            try
            {
                if (page is not { IsDestroyed: false }) page = DebugPageWebView.Create();
                page.Open();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Zarne.Engine.Log.Exception(e);
            }
        });
    }
}
