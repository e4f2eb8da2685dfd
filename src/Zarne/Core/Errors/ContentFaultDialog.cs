using System.Reactive.Disposables;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// A content value no screen knows (a kind, a type, a tag the code has no case for) that escapes a
/// frame handler ends in the error dialog with its way back to the title, instead of a scene that
/// stands still. One dialog at a time; other exceptions stay the log's.
/// </summary>
public static class ContentFaultDialog
{
    public static IDisposable Install(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var open = false;
        void OnFailed(Exception e)
        {
            if (e is not NotImplementedException || open) return;
            open = true;
            Zarne.Engine.Log.Error($"A content value has no case: {e.Message}");
            ErrorHandler.WaitInput(ErrorCode.UnknownError, WordManager.GetWord("btn_to_title"), () =>
            {
                open = false;
                ErrorHandler.ReturnToTitle();
            });
        }
        context.FrameFailed += OnFailed;
        return Disposable.Create(() => context.FrameFailed -= OnFailed);
    }
}
