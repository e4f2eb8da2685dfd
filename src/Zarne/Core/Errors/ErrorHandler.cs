using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Zarne;

/// <summary>
/// Turns a failure the player cannot repair into a modal dialog. Stream forms open their dialog on
/// subscription; a title button ends the flow for good, a retry continues with the given stream.
/// Dialogs are never de-duplicated: every call and every subscription opens its own.
/// </summary>
public static partial class ErrorHandler
{
    /// <summary>The popup layer; set by the UI framework at start.</summary>
    private static readonly Zarne.Engine.Core.Ambient<IErrorDialogPresenter?> PresenterSlot = new();
    public static IErrorDialogPresenter? Presenter { get => PresenterSlot.Value; set => PresenterSlot.Value = value; }

    /// <summary>The return to the title; the scene switcher sets it.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action> ReturnToTitleSlot = new(() => () => { });
    public static Action ReturnToTitle { get => ReturnToTitleSlot.Value; set => ReturnToTitleSlot.Value = value; }

    private static IErrorDialogPresenter Dialogs =>
        Presenter ?? throw new InvalidOperationException("No error dialog presenter is set");

    public static void WaitInputToTitle(ErrorCode errorCode) =>
        WaitInput(errorCode, WordManager.GetWord("btn_to_title"), () => ReturnToTitle());

    public static void WaitInput(ErrorCode errorCode, string confirm, Action? onConfirm)
    {
        var title = GetErrorCodeTitle(errorCode);
        var message = GetErrorCodeMessage(errorCode);
        WaitInput(title, message, confirm, onConfirm);
    }

    public static void WaitInput(string title, string message, string confirm, Action? onConfirm) =>
        Dialogs.OpenOneButton(title, message, confirm, ThenClose(onConfirm));

    public static void WaitSelection(ErrorCode errorCode, string positive, Action? onPositive, string negative, Action? onNegative)
    {
        var title = GetErrorCodeTitle(errorCode);
        var message = GetErrorCodeMessage(errorCode);
        WaitSelection(title, message, positive, onPositive, negative, onNegative);
    }

    public static void WaitSelection(string title, string message, string positive, Action? onPositive, string negative, Action? onNegative) =>
        Dialogs.OpenTwoButton(title, message, positive, ThenClose(onPositive), negative, ThenClose(onNegative));

    public static IObservable<T> WaitInputStreamToTitle<T>(ErrorCode errorCode) =>
        WaitInputStream<T>(errorCode, WordManager.GetWord("btn_to_title"), () => ReturnToTitle());

    public static IObservable<T> WaitInputStream<T>(ErrorCode errorCode, string confirm, Action? onConfirm)
    {
        var title = GetErrorCodeTitle(errorCode);
        var message = GetErrorCodeMessage(errorCode);
        return WaitInputStream<T>(title, message, confirm, onConfirm);
    }

    /// <summary>Never emits, completes or fails: the dialog's button is the only way on.</summary>
    public static IObservable<T> WaitInputStream<T>(string title, string message, string confirm, Action? onConfirm) =>
        Observable.Create<IObservable<T>>(_ =>
        {
            Dialogs.OpenOneButton(title, message, confirm, ThenClose(onConfirm));
            return Disposable.Empty;
        }).Merge();

    public static IObservable<T> WaitSelectionStreamToTitleOrRetry<T>(ErrorCode errorCode, IObservable<T> retryStream)
    {
        var title = GetErrorCodeTitle(errorCode);
        var message = GetErrorCodeMessage(errorCode);
        var retry = WordManager.GetWord("title_retry");
        var toTitle = WordManager.GetWord("btn_to_title");
        return WaitSelectionStream(title, message, retry, retryStream, toTitle, () => ReturnToTitle());
    }

    public static IObservable<T> WaitSelectionStream<T>(ErrorCode errorCode, string positive, IObservable<T> positiveStream, string negative,
        Action? onNegative)
    {
        var title = GetErrorCodeTitle(errorCode);
        var message = GetErrorCodeMessage(errorCode);
        return WaitSelectionStream(title, message, positive, positiveStream, negative, onNegative);
    }

    /// <summary>
    /// Positive closes the dialog, then continues with <paramref name="positiveStream"/>; negative
    /// runs its callback, closes, and the stream never ends.
    /// </summary>
    public static IObservable<T> WaitSelectionStream<T>(string title, string message, string positive, IObservable<T> positiveStream, string negative,
        Action? onNegative) =>
        Observable.Create<IObservable<T>>(observer =>
        {
            Dialogs.OpenTwoButton(title, message,
                positive, () =>
                {
                    Dialogs.CloseLatest();
                    observer.OnNext(positiveStream);
                    observer.OnCompleted();
                },
                negative, ThenClose(onNegative));
            return Disposable.Empty;
        }).Merge();

    public static IObservable<Unit> WaitInputForceUpdate()
    {
        Dialogs.OpenForceUpdate();
        return Observable.Never<Unit>();
    }

    public static IObservable<Unit> WaitSelectionTitleMaintenance()
    {
        Dialogs.OpenTitleMaintenance();
        return Observable.Never<Unit>();
    }

    public static IObservable<Unit> WaitSelectionTitleCloseMaintenance(string? errorMsg)
    {
        var (userId, password) = SplitCloseMessage(errorMsg);
        Dialogs.OpenTitleCloseMaintenance(userId, password);
        return Observable.Never<Unit>();
    }

    /// <summary>The callback runs before the dialog is closed.</summary>
    private static Action ThenClose(Action? callback) => () =>
    {
        callback?.Invoke();
        Dialogs.CloseLatest();
    };
}
