/*
 * Shows a crafted weapon or item in an overlay and closes it on a tap. OpenWeapon and OpenItem
 * both pass through Open, which makes or reuses the view and renews the tap subscription, and then
 * fill the view.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.UI;

namespace Zarne.Home.Atelier;

/// <summary>The crafting result over the confirmation page; the first tap closes it and runs the close action once.</summary>
public sealed class AtelierResultOverlayPage(HomeServices services) : OverlayPageBase(services), IDisposable
{
    private AtelierResultOverlayView? view;
    private CompositeDisposable disposable = new();

    public AtelierResultOverlayView? View => view;
    public bool IsOpen => view is { IsDestroyed: false } v && v.GameObject.ActiveSelf;

    public void OpenWeapon(Zarne.Master.Weapon weapon, Action? onClose)
    {
        Open(onClose);
        view!.SetWeapon(weapon);
    }

    public void OpenItem(Zarne.Master.Item item, int amount, Action? onClose)
    {
        Open(onClose);
        // The count is read at this moment, so the craft must already be booked on the user for it
        // to include the new items.
        view!.SetItem(item, amount, Services.User.ItemCount(item.item_id));
    }

    private void Open(Action? onClose)
    {
        if (view is not { IsDestroyed: false }) view = AtelierResultOverlayView.Create();
        // Ends the subscription of an earlier opening, so one tap does not call Close twice.
        disposable.Dispose();
        disposable = new CompositeDisposable();
        OnCloseEvent += onClose;
        view.OnClose.Take(1).Subscribe(_ => Close()).AddTo(disposable);
        OnOpen();
        view.Show();
    }

    public void Close()
    {
        disposable.Dispose();
        // With no living view there is nothing to hide, and OnClose is not called.
        if (view is not { IsDestroyed: false }) return;
        view.Hide();
        OnClose();
    }

    public void Dispose() => disposable.Dispose();
}
