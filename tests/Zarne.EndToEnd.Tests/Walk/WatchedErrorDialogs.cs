using System.Collections.Concurrent;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>The game's own error dialogs, with the message of every one opened kept in order (a walk may tap them away).</summary>
public sealed class WatchedErrorDialogs(IErrorDialogPresenter inner) : IErrorDialogPresenter
{
    public ConcurrentQueue<string> Messages { get; } = new();

    /// <summary>Puts the watch between the error handler and the game's presenter.</summary>
    public static WatchedErrorDialogs Install()
    {
        var watched = new WatchedErrorDialogs(ErrorHandler.Presenter ?? throw new InvalidOperationException("The game has no error dialog presenter"));
        ErrorHandler.Presenter = watched;
        return watched;
    }

    public bool Opened(ErrorCode code) => Messages.Contains(ErrorHandler.GetErrorCodeMessage(code));

    public void OpenOneButton(string title, string message, string confirm, Action onConfirm)
    {
        Messages.Enqueue(message);
        inner.OpenOneButton(title, message, confirm, onConfirm);
    }

    public void OpenTwoButton(string title, string message, string positive, Action onPositive, string negative, Action onNegative)
    {
        Messages.Enqueue(message);
        inner.OpenTwoButton(title, message, positive, onPositive, negative, onNegative);
    }

    public void OpenForceUpdate() => inner.OpenForceUpdate();

    public void OpenTitleMaintenance() => inner.OpenTitleMaintenance();

    public void OpenTitleCloseMaintenance(string userId, string password) => inner.OpenTitleCloseMaintenance(userId, password);

    public void CloseLatest() => inner.CloseLatest();
}
