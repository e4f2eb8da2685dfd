/*
 * Tests the change of a unit's weapon from the choice in the list to the player's updated data.
 * The real page runs beside a fake detail page, and a fake server answers weapon/equip by working
 * out the changed rows from the local player's current equipment. A test opens the page through
 * the detail page, picks an icon, taps decide, and checks the request sent, the page reached and
 * what each unit then carries. Weapon id 0 stands for the default weapon throughout.
 */
using Zarne.Home;
using Zarne.Home.Units;
using Zarne.Net;
using Zarne.Player;
using Zarne.Tests.Home.Weapons;
using Zarne.Tests.Net;
using Zoq.Common;
using Zoq.Weapon;

namespace Zarne.Tests.Home.Units;

public sealed class UnitEquipChangePageTests : IDisposable
{
    private const int Unit = 1; // carries its default gun (attack 10)
    private readonly UnitEquipChangePage _page = new(Zarne.TestSupport.TestScene.Home());
    private readonly FakePage _detail = new(PageType.UnitDetail);
    private readonly WeaponPagesBed _bed;
    private readonly UnitCallsServer _server;

    public UnitEquipChangePageTests()
    {
        _bed = new WeaponPagesBed(_page, _detail);
        // Hangs on the bed's host, so it is created after the bed and disposed before it.
        _server = new UnitCallsServer(Bed.Host);
        _server.Answers["weapon/equip"] = transfer =>
        {
            var request = FakeServer.Read(transfer, RequestEquip.Parser);
            var reply = new ResponseEquip();
            // Id 0 takes the weapon off, so there is no row to add for it.
            if (request.UserWeaponId != 0) reply.TUserUnitWeaponList.Add(new TUserUnitWeapon { UnitId = request.UnitId, UserWeaponId = request.UserWeaponId });
            foreach (var (unit, weapon) in LocalUser.Instance.UnitWeaponList)
            {
                // A row goes when another unit holds the requested weapon, or when the unit itself
                // returns to its default. If unit 1 asks for weapon 13, carried by unit 2, the
                // reply adds the pair 1 and 13 and deletes the pair 2 and 13.
                if (unit != request.UnitId && weapon == request.UserWeaponId || unit == request.UnitId && request.UserWeaponId == 0)
                    reply.DeletedList.Add(new ResponseEquip.Types.Deleted { UnitId = unit, UserWeaponId = weapon });
            }
            return reply;
        };
    }

    public void Dispose()
    {
        _server.Dispose();
        _bed.Dispose();
    }

    private HomeTestBed Bed => _bed.Bed;
    private LocalUser User => LocalUser.Instance;

    private void Open()
    {
        // Visiting the detail page first gives the equip page somewhere to go back to when the
        // change is done.
        Bed.Go(PageType.UnitDetail);
        Bed.Go(new UnitEquipChangeRequest(Unit));
        Bed.Host.RunFrames(10);
        Assert.Equal(PageType.UnitEquipChange, Bed.Current);
    }

    private void Tap(Zarne.Engine.Core.GameObject target)
    {
        Bed.Host.Click(target);
        Bed.Host.RunFrames(40);
    }

    private void Choose(int userWeaponId) => Tap(_page.View!.WeaponListView.Icons.First(i => i.UserWeaponID == userWeaponId).Button.GameObject);

    /// <summary>
    /// Fails unless exactly one request was sent, so it also guards against a doubled call.
    /// </summary>
    private RequestEquip Sent() => FakeServer.Read(Assert.Single(_server.Calls).Transfer, RequestEquip.Parser);

    [Fact]
    public void Equipping_a_weapon_shows_the_difference_sends_it_and_raises_the_units_parameters()
    {
        Open();
        var view = _page.View!;
        int attackBefore = User.FindUnit(Unit)!.GetTotalParameter().attack;
        Choose(12); // a gun of attack 80
        // The default gun has attack 10, so a gun of 80 is shown with a rise of 70. The unit's
        // total attack must grow by the same 70 once the change is made.
        Assert.Equal("80 (↑70)", view.EquipDiff.AfterValues[1]);
        // Choosing only previews the difference; nothing is sent before the decide button.
        Assert.Empty(_server.Calls);

        Tap(view.DecideButton.GameObject);
        Bed.Host.RunUntil(() => Bed.Current == PageType.UnitDetail, 300, "back to the detail page");
        Assert.Equal((Unit, 12), (Sent().UnitId, Sent().UserWeaponId));
        var unit = User.FindUnit(Unit)!;
        Assert.Equal(12, unit.EquipWeapon!.user_weapon_id);
        Assert.Equal(attackBefore + 70, unit.GetTotalParameter().attack);
    }

    [Fact]
    public void Deciding_the_carried_weapon_goes_back_without_a_request()
    {
        Open();
        // No icon is chosen first, so the decision falls on the weapon the unit already carries.
        Tap(_page.View!.DecideButton.GameObject);
        Bed.Host.RunUntil(() => Bed.Current == PageType.UnitDetail, 120, "back to the detail page");
        Assert.Empty(_server.Calls);
    }

    [Fact]
    public void Taking_another_units_weapon_warns_first_and_that_unit_falls_back_to_its_default()
    {
        Open();
        Choose(13); // carried by unit 2
        Tap(_page.View!.DecideButton.GameObject);
        var warning = _page.ConfirmOtherUnitEquipPopup!;
        Bed.Host.RunUntil(() => warning.IsOpen, 60, "the warning");
        Assert.Contains("が装備中です。", warning.txtMessage!.Value);
        Tap(warning.BtnNegative!.GameObject);
        // Declining must leave both sides alone: no request is sent and unit 2 keeps weapon 13.
        Assert.Empty(_server.Calls);
        Assert.Equal(13, User.FindUnit(2)!.EquipWeapon!.user_weapon_id);

        Tap(_page.View!.DecideButton.GameObject);
        Bed.Host.RunUntil(() => warning.IsOpen, 60, "the warning again");
        Tap(warning.BtnPositive!.GameObject);
        Bed.Host.RunUntil(() => Bed.Current == PageType.UnitDetail, 300, "back to the detail page");
        Assert.Equal(13, User.FindUnit(Unit)!.EquipWeapon!.user_weapon_id);
        // Unit 2 loses its row instead of getting one with id 0, and the missing row makes it show
        // its default sword.
        Assert.False(User.UnitWeaponList.ContainsKey(2));
        Assert.Equal(WeaponListFixture.SwordDefault, User.FindUnit(2)!.EquipWeapon!.weapon.weapon_id);
    }

    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_change_is_shown_and_changes_no_equipment(ResStatusCode status)
    {
        Open();
        Choose(12);
        // Set after the page has opened and just before the decision, so the refusal falls on the
        // equip call.
        _server.Refusal = status;
        Tap(_page.View!.DecideButton.GameObject);
        Bed.Host.RunUntil(() => _server.Net.Dialogs.Stack.Count > 0, 300, "the refusal's popup");
        Bed.Host.RunFrames(10);

        Assert.Equal(RefusalNotice.MessageOf(status), _server.Net.Dialogs.Top.Message);
        Assert.Equal(PageType.UnitEquipChange, Bed.Current);
        // Still the default gun, so the chosen weapon 12 was not applied ahead of the server's
        // answer.
        Assert.Equal(0, User.FindUnit(Unit)!.EquipWeapon!.user_weapon_id);
        Assert.False(Loading.IsShown);
    }
}
