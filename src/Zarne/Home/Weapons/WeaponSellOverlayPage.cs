namespace Zarne.Home.Weapons;

/// <summary>The weapon sale laid over the quest scene, where the home pages are not; its back button closes it.</summary>
/// <param name="shell">the loading mark shown while a sale is sent, and the sale's popups</param>
public sealed class WeaponSellOverlayPage(Zarne.Player.LocalUser user, ShellServices shell) : IDisposable
{
    private WeaponSellPresenter? sellPresenter;
    private Action? onClose;

    public WeaponSellPresenter? Presenter => sellPresenter;

    public void Open(Action? onClose)
    {
        this.onClose = onClose;
        sellPresenter ??= new WeaponSellPresenter(user, shell);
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
