using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Net;

namespace Zarne;

/// <summary>
/// Turns a failure the player cannot repair into a modal dialog. Stream forms open their dialog on
/// subscription; a title button ends the flow for good, a retry continues with the given stream.
/// Dialogs are never de-duplicated: every call and every subscription opens its own.
/// </summary>
public sealed class ErrorDialogs
{
    private readonly Func<IErrorDialogPresenter?> presenter;
    private readonly Action returnToTitle;

    /// <param name="presenter">the popup layer's dialogs; a host may swap them, so they are looked up when a dialog opens</param>
    /// <param name="returnToTitle">the title button's way back</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public ErrorDialogs(Func<IErrorDialogPresenter?> presenter, Action returnToTitle)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        ArgumentNullException.ThrowIfNull(returnToTitle);
        this.presenter = presenter;
        this.returnToTitle = returnToTitle;
    }

    private IErrorDialogPresenter Dialogs =>
        presenter() ?? throw new InvalidOperationException("No error dialog presenter is set");

    /// <summary>The title button's way back.</summary>
    public void ReturnToTitle() => returnToTitle();

    public void WaitInputToTitle(ErrorCode errorCode) =>
        WaitInput(errorCode, WordManager.GetWord("btn_to_title"), returnToTitle);

    public void WaitInput(ErrorCode errorCode, string confirm, Action? onConfirm)
    {
        var title = ErrorHandler.GetErrorCodeTitle(errorCode);
        var message = ErrorHandler.GetErrorCodeMessage(errorCode);
        WaitInput(title, message, confirm, onConfirm);
    }

    public void WaitInput(string title, string message, string confirm, Action? onConfirm) =>
        Dialogs.OpenOneButton(title, message, confirm, ThenClose(onConfirm));

    /// <summary>A refusal the status routing handed to the screen, in the words <see cref="RefusalNotice"/> gives it; the screen stays.</summary>
    public void ShowRefusal(ResStatusCode status, Action? onClosed = null) => ShowRefusalInOwnWords(status, null, onClosed);

    /// <param name="ownWord">the screen's word for its refusals other than maintenance; null shows the status's number</param>
    public void ShowRefusalInOwnWords(ResStatusCode status, string? ownWord, Action? onClosed = null)
    {
        Zarne.Engine.Log.Warning($"The server refused the call with status {(int)status}");
        WaitInput(WordManager.GetWord("title_error"), RefusalNotice.MessageOf(status, ownWord), WordManager.GetWord("btn_confirm"), onClosed);
    }

    public void WaitSelection(ErrorCode errorCode, string positive, Action? onPositive, string negative, Action? onNegative)
    {
        var title = ErrorHandler.GetErrorCodeTitle(errorCode);
        var message = ErrorHandler.GetErrorCodeMessage(errorCode);
        WaitSelection(title, message, positive, onPositive, negative, onNegative);
    }

    public void WaitSelection(string title, string message, string positive, Action? onPositive, string negative, Action? onNegative) =>
        Dialogs.OpenTwoButton(title, message, positive, ThenClose(onPositive), negative, ThenClose(onNegative));

    public IObservable<T> WaitInputStreamToTitle<T>(ErrorCode errorCode) =>
        WaitInputStream<T>(errorCode, WordManager.GetWord("btn_to_title"), returnToTitle);

    public IObservable<T> WaitInputStream<T>(ErrorCode errorCode, string confirm, Action? onConfirm)
    {
        var title = ErrorHandler.GetErrorCodeTitle(errorCode);
        var message = ErrorHandler.GetErrorCodeMessage(errorCode);
        return WaitInputStream<T>(title, message, confirm, onConfirm);
    }

    /// <summary>Never emits, completes or fails: the dialog's button is the only way on.</summary>
    public IObservable<T> WaitInputStream<T>(string title, string message, string confirm, Action? onConfirm) =>
        Observable.Create<IObservable<T>>(_ =>
        {
            Dialogs.OpenOneButton(title, message, confirm, ThenClose(onConfirm));
            return Disposable.Empty;
        }).Merge();

    public IObservable<T> WaitSelectionStreamToTitleOrRetry<T>(ErrorCode errorCode, IObservable<T> retryStream)
    {
        var title = ErrorHandler.GetErrorCodeTitle(errorCode);
        var message = ErrorHandler.GetErrorCodeMessage(errorCode);
        var retry = WordManager.GetWord("title_retry");
        var toTitle = WordManager.GetWord("btn_to_title");
        return WaitSelectionStream(title, message, retry, retryStream, toTitle, returnToTitle);
    }

    public IObservable<T> WaitSelectionStream<T>(ErrorCode errorCode, string positive, IObservable<T> positiveStream, string negative,
        Action? onNegative)
    {
        var title = ErrorHandler.GetErrorCodeTitle(errorCode);
        var message = ErrorHandler.GetErrorCodeMessage(errorCode);
        return WaitSelectionStream(title, message, positive, positiveStream, negative, onNegative);
    }

    /// <summary>
    /// Positive closes the dialog, then continues with <paramref name="positiveStream"/>; negative
    /// runs its callback, closes, and the stream never ends.
    /// </summary>
    public IObservable<T> WaitSelectionStream<T>(string title, string message, string positive, IObservable<T> positiveStream, string negative,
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

    public IObservable<Unit> WaitInputForceUpdate()
    {
        Dialogs.OpenForceUpdate();
        return Observable.Never<Unit>();
    }

    public IObservable<Unit> WaitSelectionTitleMaintenance()
    {
        Dialogs.OpenTitleMaintenance();
        return Observable.Never<Unit>();
    }

    public IObservable<Unit> WaitSelectionTitleCloseMaintenance(string? errorMsg)
    {
        var (userId, password) = ErrorHandler.SplitCloseMessage(errorMsg);
        Dialogs.OpenTitleCloseMaintenance(userId, password);
        return Observable.Never<Unit>();
    }

    /// <summary>The callback runs before the dialog is closed.</summary>
    private Action ThenClose(Action? callback) => () =>
    {
        callback?.Invoke();
        Dialogs.CloseLatest();
    };
}
