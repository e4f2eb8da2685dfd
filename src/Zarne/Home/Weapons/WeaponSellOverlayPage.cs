namespace Zarne.Home.Weapons;

/// <summary>The weapon sale laid over the quest scene, where the home pages are not; its back button closes it.</summary>
/// <param name="loadingMark">the way to the live loading mark, shown while a sale is sent</param>
/// <param name="popups">the popup layer the sale's popups open on</param>
public sealed class WeaponSellOverlayPage(Zarne.Player.LocalUser user, Func<Loading> loadingMark, IPopups popups) : IDisposable
{
    private WeaponSellPresenter? sellPresenter;
    private Action? onClose;

    public WeaponSellPresenter? Presenter => sellPresenter;

    public void Open(Action? onClose)
    {
        this.onClose = onClose;
        sellPresenter ??= new WeaponSellPresenter(user, loadingMark, popups);
        sellPresenter.Open(inBattle: true);
        sellPresenter.onBack = Close;
        sellPresenter.View?.Show();
    }

    public void Close()
    {
        sellPresenter?.View?.Hide();
        onClose?.Invoke();
    }

    public void Dispose() => sellPresenter?.Dispose();
}
