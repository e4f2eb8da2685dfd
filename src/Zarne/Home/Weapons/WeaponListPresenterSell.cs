/*
 * Handles the weapon list while choosing what to sell. A tap on a locked weapon opens a notice,
 * and any other tap goes to onClickIcon. When the detail popup reports a lock or a sale, the list
 * refreshes first and the owner's callback runs after it, so the owner sees the updated list.
 */
using Zarne.Player;
using Zarne.Player.FilterSort;

namespace Zarne.Home.Weapons;

/// <summary>The weapons that may be sold: a locked one only says so, any other goes to the sale.</summary>
public sealed class WeaponListPresenterSell(LocalUser user, ShellServices shell) : WeaponListPresenterBase(user, shell)
{
    public const string LockedMessageKey = "msg_weapon_is_locked";

    private CommonPopup? lockedPopup;

    public override WeaponListMode Mode { get; protected set; } = WeaponListMode.Sell;

    public Action<WeaponIcon>? onClickIcon { get; set; }
    public Action? onCompleteLockInDetailPopup { get; set; }
    public Action? onCompleteSellInDetailPopup { get; set; }

    public override void ClickIcon(WeaponIcon icon)
    {
        // A weapon that is not found does not match this pattern either, so its icon is passed on
        // to onClickIcon.
        if (User.FindWeapon(icon.UserWeaponID) is { IsLock: true })
        {
            OpenLockedPopup();
            return;
        }
        onClickIcon?.Invoke(icon);
    }

    public override void UpdateCompleteLock()
    {
        base.UpdateCompleteLock();
        onCompleteLockInDetailPopup?.Invoke();
    }

    public override void UpdateCompleteSell()
    {
        UpdateFilterAndView();
        onCompleteSellInDetailPopup?.Invoke();
    }

    private void OpenLockedPopup()
    {
        // One notice is reused until it is destroyed.
        if (lockedPopup is not { IsDestroyed: false }) lockedPopup = CommonPopup.Create(Popups);
        lockedPopup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord(LockedMessageKey), WordManager.GetWord("btn_ok"),
            () => Popups.CloseLatest());
        Popups.Open(lockedPopup);
    }
}
