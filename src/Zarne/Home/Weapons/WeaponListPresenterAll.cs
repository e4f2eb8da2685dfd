using Zarne.Navigation;
using Zarne.Player;
using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Weapons;

/// <summary>The possessed weapons: a tap shows the weapon, the button leads to the sale.</summary>
/// <param name="navigator">The way to the sale; the installed navigator when none is given.</param>
public sealed class WeaponListPresenterAll(LocalUser user, INavigator? navigator = null) : WeaponListPresenterBase(user)
{
    public override WeaponListMode Mode { get; protected set; } = WeaponListMode.All;

    public override void Initialize()
    {
        base.Initialize();
        View!.OnSell.Subscribe(_ => (navigator ?? Navigator.Current).OpenWeaponSale()).AddTo(Disposable);
    }

    public override void ClickIcon(WeaponIcon icon) => OpenDetailPopup(icon);
}
