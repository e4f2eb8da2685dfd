namespace Zarne;

/// <summary>The error dialogs on the popup stack: the error popup and the three notices on the error layer.</summary>
public sealed class ErrorDialogPresenter : IErrorDialogPresenter
{
    // Dialogs are made for each error; once taken off the stack they go, with their subscriptions.
    private readonly HashSet<PopupBase> made = new();

    /// <summary>Makes this the error handler's presenter; the start-up code calls it once.</summary>
    public static void Install() => ErrorHandler.Presenter = new ErrorDialogPresenter();

    public void OpenOneButton(string title, string message, string confirm, Action onConfirm)
    {
        var popup = Track(ErrorPopup.Create());
        popup.Init(title, message, confirm, onConfirm);
        PopupManager.Open(popup);
    }

    public void OpenTwoButton(string title, string message, string positive, Action onPositive, string negative, Action onNegative)
    {
        var popup = Track(ErrorPopup.Create());
        popup.Init(title, message, positive, negative, onPositive, onNegative);
        PopupManager.Open(popup);
    }

    public void OpenForceUpdate()
    {
        var popup = ForceUpdatePopup.Create();
        popup.SetData();
        PopupManager.Open(popup);
    }

    public void OpenTitleMaintenance()
    {
        var popup = TitleMaintenancePopup.Create();
        popup.SetData();
        PopupManager.Open(popup);
    }

    public void OpenTitleCloseMaintenance(string userId, string password)
    {
        var popup = TitleCloseMaintenancePopup.Create();
        popup.SetData(userId, password);
        PopupManager.Open(popup);
    }

    public void CloseLatest()
    {
        var top = PopupManager.StackCount.Value > 0 ? PopupManager.GetCurrentPopup() : null;
        if (top is null || !made.Remove(top))
        {
            PopupManager.CloseLatest();
            return;
        }
        PopupManager.CloseLatest(() => Zarne.Engine.Core.GameObject.Destroy(top.GameObject));
    }

    private T Track<T>(T popup) where T : PopupBase
    {
        made.RemoveWhere(p => p.IsDestroyed);
        made.Add(popup);
        return popup;
    }
}
