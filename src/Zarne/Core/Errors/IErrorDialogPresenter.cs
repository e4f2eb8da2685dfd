namespace Zarne;

/// <summary>
/// What the error handler needs of the popup layer: open the error popup and the three notices on
/// the error layer, and close the top popup. The UI framework supplies the real one.
/// </summary>
public interface IErrorDialogPresenter
{
    void OpenOneButton(string title, string message, string confirm, Action onConfirm);

    void OpenTwoButton(string title, string message, string positive, Action onPositive, string negative, Action onNegative);

    void OpenForceUpdate();

    void OpenTitleMaintenance();

    void OpenTitleCloseMaintenance(string userId, string password);

    /// <summary>Takes the top popup off the stack.</summary>
    void CloseLatest();
}
