using Zarne.Navigation;
using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Weapons;

/// <summary>The possessed weapons: a tap shows the weapon, the button leads to the sale.</summary>
public sealed class WeaponListPresenterAll : WeaponListPresenterBase
{
    public override WeaponListMode Mode { get; protected set; } = WeaponListMode.All;

    public override void Initialize()
    {
        base.Initialize();
        View!.OnSell.Subscribe(_ => Navigator.Current.OpenWeaponSale()).AddTo(Disposable);
    }

    public override void ClickIcon(WeaponIcon icon) => OpenDetailPopup(icon);
}
