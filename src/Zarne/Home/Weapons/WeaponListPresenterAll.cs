using Zarne.Navigation;
using Zarne.Player;
using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Weapons;

/// <summary>The possessed weapons: a tap shows the weapon, the button leads to the sale.</summary>
/// <param name="navigator">The way to the sale.</param>
public sealed class WeaponListPresenterAll(LocalUser user, INavigator navigator, ShellServices shell) : WeaponListPresenterBase(user, shell)
{
    private readonly INavigator navigator = navigator ?? throw new ArgumentNullException(nameof(navigator));

    public override WeaponListMode Mode { get; protected set; } = WeaponListMode.All;

    public override void Initialize()
    {
        base.Initialize();
        View!.OnSell.Subscribe(_ => navigator.OpenWeaponSale()).AddTo(Disposable);
    }

    public override void ClickIcon(WeaponIcon icon) => OpenDetailPopup(icon);
}
