namespace Zarne.Client.Scripting;

/// <summary>
/// Stands between the error handler and its dialogs while a script runs, and tells every dialog that
/// opens. The game installs its presenter at start and again after a restart, so the watch puts
/// itself back in front whenever the presenter changed.
/// </summary>
public sealed class ErrorDialogWatch : IErrorDialogPresenter, IDisposable
{
    private readonly Queue<ErrorDialogOpening> _opened = new();
    private IErrorDialogPresenter? _inner;

    /// <summary>Puts the watch in front of the error handler's presenter, if it is not there already.</summary>
    public void Attach()
    {
        var current = ErrorHandler.Presenter;
        if (current == this || current is null) return;
        _inner = current;
        ErrorHandler.Presenter = this;
    }

    /// <summary>The dialogs opened since the last call, oldest first.</summary>
    public IReadOnlyList<ErrorDialogOpening> TakeOpened()
    {
        var list = _opened.ToList();
        _opened.Clear();
        return list;
    }

    public void OpenOneButton(string title, string message, string confirm, Action onConfirm) =>
        Opened(title, message, () => Inner.OpenOneButton(title, message, confirm, onConfirm));

    public void OpenTwoButton(string title, string message, string positive, Action onPositive, string negative, Action onNegative) =>
        Opened(title, message, () => Inner.OpenTwoButton(title, message, positive, onPositive, negative, onNegative));

    public void OpenForceUpdate() => Opened("Force update", "", Inner.OpenForceUpdate);

    public void OpenTitleMaintenance() => Opened("Maintenance", "", Inner.OpenTitleMaintenance);

    public void OpenTitleCloseMaintenance(string userId, string password) =>
        Opened("End of service", "", () => Inner.OpenTitleCloseMaintenance(userId, password));

    public void CloseLatest() => Inner.CloseLatest();

    private IErrorDialogPresenter Inner => _inner ?? throw new InvalidOperationException("The error dialog watch is not attached");

    private void Opened(string title, string message, Action open)
    {
        int before = PopupManager.StackCount.Value;
        open();
        var node = PopupManager.StackCount.Value > before ? PopupManager.GetCurrentPopup().GameObject : null;
        _opened.Enqueue(new ErrorDialogOpening(title, message, node));
    }

    public void Dispose()
    {
        if (ErrorHandler.Presenter == this) ErrorHandler.Presenter = _inner;
    }
}
