using System.Reactive;

namespace Zarne;

/// <summary>
/// The error dialogs of the process, for the code no scene builds (the request streams, the start-up steps):
/// the popup layer's <see cref="ErrorDialogs"/> over the presenter and the way to the title installed at start.
/// </summary>
public static partial class ErrorHandler
{
    /// <summary>The popup layer; set by the UI framework at start.</summary>
    private static readonly Zarne.Engine.Core.Ambient<IErrorDialogPresenter?> PresenterSlot = new();
    public static IErrorDialogPresenter? Presenter { get => PresenterSlot.Value; set => PresenterSlot.Value = value; }

    /// <summary>The return to the title; the scene switcher sets it.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action> ReturnToTitleSlot = new(() => () => { });
    public static Action ReturnToTitle { get => ReturnToTitleSlot.Value; set => ReturnToTitleSlot.Value = value; }

    /// <summary>The dialogs over what is installed now; a host that swaps the presenter is followed.</summary>
    public static ErrorDialogs Installed { get; } = new(() => Presenter, () => ReturnToTitle());

    public static void WaitInputToTitle(ErrorCode errorCode) => Installed.WaitInputToTitle(errorCode);

    public static void WaitInput(ErrorCode errorCode, string confirm, Action? onConfirm) => Installed.WaitInput(errorCode, confirm, onConfirm);

    public static void WaitInput(string title, string message, string confirm, Action? onConfirm) =>
        Installed.WaitInput(title, message, confirm, onConfirm);

    public static void WaitSelection(ErrorCode errorCode, string positive, Action? onPositive, string negative, Action? onNegative) =>
        Installed.WaitSelection(errorCode, positive, onPositive, negative, onNegative);

    public static void WaitSelection(string title, string message, string positive, Action? onPositive, string negative, Action? onNegative) =>
        Installed.WaitSelection(title, message, positive, onPositive, negative, onNegative);

    public static IObservable<T> WaitInputStreamToTitle<T>(ErrorCode errorCode) => Installed.WaitInputStreamToTitle<T>(errorCode);

    public static IObservable<T> WaitInputStream<T>(ErrorCode errorCode, string confirm, Action? onConfirm) =>
        Installed.WaitInputStream<T>(errorCode, confirm, onConfirm);

    public static IObservable<T> WaitInputStream<T>(string title, string message, string confirm, Action? onConfirm) =>
        Installed.WaitInputStream<T>(title, message, confirm, onConfirm);

    public static IObservable<T> WaitSelectionStreamToTitleOrRetry<T>(ErrorCode errorCode, IObservable<T> retryStream) =>
        Installed.WaitSelectionStreamToTitleOrRetry(errorCode, retryStream);

    public static IObservable<T> WaitSelectionStream<T>(ErrorCode errorCode, string positive, IObservable<T> positiveStream, string negative,
        Action? onNegative) => Installed.WaitSelectionStream(errorCode, positive, positiveStream, negative, onNegative);

    public static IObservable<T> WaitSelectionStream<T>(string title, string message, string positive, IObservable<T> positiveStream, string negative,
        Action? onNegative) => Installed.WaitSelectionStream(title, message, positive, positiveStream, negative, onNegative);

    public static IObservable<Unit> WaitInputForceUpdate() => Installed.WaitInputForceUpdate();

    public static IObservable<Unit> WaitSelectionTitleMaintenance() => Installed.WaitSelectionTitleMaintenance();

    public static IObservable<Unit> WaitSelectionTitleCloseMaintenance(string? errorMsg) => Installed.WaitSelectionTitleCloseMaintenance(errorMsg);
}
