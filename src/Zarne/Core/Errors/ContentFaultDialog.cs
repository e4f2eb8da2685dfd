using System.Reactive.Disposables;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// A content value no screen knows (a kind, a type, a tag the code has no case for) that escapes a
/// frame handler, or a page's opening, ends in the error dialog with its way back to the title, instead
/// of a scene that stands still. One dialog at a time; other exceptions stay the log's.
/// </summary>
public static class ContentFaultDialog
{
    private static readonly Ambient<bool> OpenSlot = new();

    public static IDisposable Install(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var open = false;
        void OnFailed(Exception e)
        {
            if (e is not UnknownContentValueException || open) return;
            open = true;
            Open(e, () => open = false);
        }
        context.FrameFailed += OnFailed;
        return Disposable.Create(() => context.FrameFailed -= OnFailed);
    }

    /// <summary>For a feature that caught the fault itself: the same dialog, unless one is open already.</summary>
    public static void Show(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (OpenSlot.Value) return;
        OpenSlot.Value = true;
        Open(e, () => OpenSlot.Value = false);
    }

    private static void Open(Exception e, Action answered)
    {
        var where = e is UnknownContentValueException fault && fault.Message != fault.Where ? $" ({fault.Where})" : "";
        Zarne.Engine.Log.Error($"A content value has no case: {e.Message}{where}");
        ErrorHandler.WaitInput(ErrorCode.UnknownError, WordManager.GetWord("btn_to_title"), () =>
        {
            answered();
            ErrorHandler.ReturnToTitle();
        });
    }
}
