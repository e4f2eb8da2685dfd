using Zarne.Engine.Rx;
using Zarne.Home.Campaign;

namespace Zarne.Wiring;

/// <summary>
/// The popup layer of the running game: the process's one popup stack, the shared message popups and the shared
/// popups' instances, and the installed error dialogs. This is the one place the scenes' popups reach them.
/// </summary>
public sealed class LivePopups : IPopups
{
    public LivePopups() => Shared = new(() => WeaponDetailPopup.Instance, () => ConfirmFillDeficitPopup.Instance,
        () => RecipeDetailPopup.On(this), () => CampaignPopup.On(this));

    public SharedPopups Shared { get; }

    public ErrorDialogs Errors => ErrorHandler.Installed;

    public void Open(PopupBase popup) => PopupManager.Open(popup);

    public void CloseLatest(Action? onClosed) => PopupManager.CloseLatest(onClosed);

    public void CloseAll() => PopupManager.CloseAll();

    public IReadOnlyCollection<PopupBase> Stack => PopupManager.PopupStack;

    public IReadOnlyReactiveProperty<int> StackCount => PopupManager.StackCount;

    public void RemoveStack(int count) => PopupManager.RemoveStack(count);

    public void OpenSimplePopup(string title, string message, string btnText, Action? onButton) =>
        UICreator.OpenSimplePopup(title, message, btnText, onButton);

    public void OpenPopup(string message, string positive, string negative, Action? onPositive, Action? onNegative) =>
        UICreator.OpenPopup(message, positive, negative, onPositive, onNegative);

    public T CreatePopup<T>(string templatePath) where T : class => UICreator.CreatePopup<T>(templatePath);
}
