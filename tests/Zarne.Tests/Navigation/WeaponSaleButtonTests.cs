using Zarne.Home.Weapons;
using Zarne.Master;
using Zarne.Navigation;
using Zarne.Tests.Player;
using Zarne.Tests.UI.Views;
using Zoq.Common;

namespace Zarne.Tests.Navigation;

public sealed class WeaponSaleButtonTests : IDisposable
{
    private const int Sword = 501;
    private readonly ViewsBed _bed = new(rows: tables =>
        PlayerFixture.Install(tables, Weapon.Table, new Weapon { weapon_id = Sword, name = "黒鋼の剣", sell_coin = 500 }));

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_weapon_list_s_sale_button_opens_the_sale_through_the_navigator_it_was_given()
    {
        _bed.Player.User.Update([new TUserWeapon { UserWeaponId = 1, WeaponId = Sword }]);
        var navigator = new Navigator();
        var opened = 0;
        using var sale = navigator.Connect(Destinations.WeaponSale, _ => opened++);
        using var presenter = new WeaponListPresenterAll(Zarne.Player.LocalUser.Instance, navigator, TestSupport.TestScene.Shell());
        presenter.UpdateModel(null);
        presenter.UpdateView();
        _bed.Wait(0.2f);

        _bed.Host.Click(presenter.View!.ToSellButton!);
        _bed.Wait(0.2f);

        Assert.Equal(1, opened);
    }
}
