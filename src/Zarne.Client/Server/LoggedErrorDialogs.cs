using Zarne.Engine;

namespace Zarne.Client.Server;

/// <summary>
/// Until the popup layer supplies the real dialogs, every error dialog and notice is written to the
/// engine log; its buttons are never pressed, so the call that opened it stays where it is.
/// </summary>
public sealed class LoggedErrorDialogs : IErrorDialogPresenter
{
    public void OpenOneButton(string title, string message, string confirm, Action onConfirm) =>
        Log.Warning($"Error dialog \"{title}\": {message} [{confirm}]");

    public void OpenTwoButton(string title, string message, string positive, Action onPositive, string negative, Action onNegative) =>
        Log.Warning($"Error dialog \"{title}\": {message} [{positive}] [{negative}]");

    public void OpenForceUpdate() => Log.Warning("Force-update notice");

    public void OpenTitleMaintenance() => Log.Warning("Maintenance notice");

    // The message of an end of service carries the refund password: it stays out of the log.
    public void OpenTitleCloseMaintenance(string userId, string password) => Log.Warning("End-of-service notice");

    public void CloseLatest()
    {
    }
}
