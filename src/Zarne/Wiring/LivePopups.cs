using Zarne.Engine.Rx;
using Zarne.Home.Campaign;

namespace Zarne.Wiring;

/// <summary>
/// The popup layer of the running game: the process's one popup stack, the popups it makes on the scene's popup
/// canvas, the shared popups' single instances and the installed error dialogs. This is the one place the scenes'
/// popups reach them.
/// </summary>
public sealed class LivePopups : IPopups
{
    // Each shared popup is made on first use and made again once its scene took it away.
    private CommonPopup? simplePopup, questionPopup;
    private WeaponDetailPopup? weaponDetail;
    private ConfirmFillDeficitPopup? fillDeficit;
    private RecipeDetailPopup? recipeDetail;
    private CampaignPopup? campaigns;

    public LivePopups() => Shared = new(
        () => Kept(ref weaponDetail, () => WeaponDetailPopup.Create(this)),
        () => Kept(ref fillDeficit, () => ConfirmFillDeficitPopup.Create(this)),
        () => Kept(ref recipeDetail, () => RecipeDetailPopup.Create(this)),
        () => Kept(ref campaigns, () => CampaignPopup.Create(this)));

    public SharedPopups Shared { get; }

    public ErrorDialogs Errors => ErrorHandler.Installed;

    public void Open(PopupBase popup) => PopupManager.Open(popup);

    public void CloseLatest(Action? onClosed) => PopupManager.CloseLatest(onClosed);

    public void CloseAll() => PopupManager.CloseAll();

    public IReadOnlyCollection<PopupBase> Stack => PopupManager.PopupStack;

    public IReadOnlyReactiveProperty<int> StackCount => PopupManager.StackCount;

    public void RemoveStack(int count) => PopupManager.RemoveStack(count);

    public void OpenSimplePopup(string title, string message, string btnText, Action? onButton)
    {
        var popup = Kept(ref simplePopup, () => CommonPopup.Create(this));
        popup.SetData(title, message, btnText, () =>
        {
            PopupManager.CloseLatest();
            onButton?.Invoke();
        });
        PopupManager.Open(popup);
    }

    public void OpenPopup(string message, string positive, string negative, Action? onPositive, Action? onNegative)
    {
        var popup = Kept(ref questionPopup, () => CommonPopup.Create(this));
        popup.SetData(Constants.BUTTON_CONFIRM, message, positive, negative, onPositive, onNegative);
        PopupManager.Open(popup);
    }

    public T CreatePopup<T>(string templatePath) where T : class => UICreator.Create<T>(templatePath, Layers.PopupParent);

    private static T Kept<T>(ref T? popup, Func<T> make) where T : PopupBase =>
        popup is { IsDestroyed: false } ? popup : popup = make();

    private static CanvasManager Layers => CanvasManager.Instance
        ?? throw new InvalidOperationException("Popups need a canvas manager in the scene");
}
