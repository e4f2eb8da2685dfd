/*
 * Opens a unit's detail page on its profile tab, taps the look change button and checks the
 * request sent and the look the unit ends up with. The page runs in a UnitPagesBed, and a
 * UnitCallsServer on the same host answers the call. Own must put the unit into LocalUser before
 * OpenProfile shows it.
 */
using Zarne.Home;
using Zarne.Home.Units;
using Zarne.Master;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Unit;

namespace Zarne.Tests.Home.Units;

/// <summary>The unit detail's look change: the unit puts on its other look through "unit/change_avatar" and the detail is drawn again.</summary>
public sealed class UnitChangeAvatarTests : IDisposable
{
    private const int Unit = 1; // rarity 1 in the fixture; its evolved look comes at rarity 2
    private const int EvolvedRarity = 2;
    private readonly UnitDetailPage _page = new(Zarne.TestSupport.TestScene.Home());
    private readonly UnitPagesBed _bed;
    private readonly UnitCallsServer _server;
    private readonly List<RequestChangeAvatar> _sent = new();

    public UnitChangeAvatarTests()
    {
        _bed = new UnitPagesBed(_page, new FakePage(PageType.UnitLvupSelectMaterial), new FakePage(PageType.UnitEvolveSelectMaterial));
        // Gives the unit its second look, at rarity 2. The row goes into the tables that are
        // current once the bed has been built.
        PlayerFixture.Install(MasterTables.Current, UnitEvolveCharacter.Table, new UnitEvolveCharacter { unit_id = Unit, rarity = EvolvedRarity });
        // Needs the bed's host, so the bed is created first; Dispose goes the other way round,
        // since the server's tick is registered in that host's loop.
        _server = new UnitCallsServer(Bed.Host);
        // The server puts the unit in the look asked for.
        _server.Answers["unit/change_avatar"] = transfer =>
        {
            // Decodes the real request body and echoes the rarity asked for as AvatarRarity, so a
            // wrong request would show in the unit as well as in _sent.
            var request = RequestChangeAvatar.Parser.ParseFrom(transfer.Request.Body);
            _sent.Add(request);
            return new ResponseChangeAvatar
            {
                TUserUnitList = { new TUserUnit { UnitId = request.UnitId, Rarity = EvolvedRarity, Lv = 10, MaxLv = 50, AvatarRarity = request.Rarity } },
            };
        };
    }

    public void Dispose()
    {
        _server.Dispose();
        _bed.Dispose();
    }

    private HomeTestBed Bed => _bed.Bed;

    /// <summary>
    /// Returns the model held by LocalUser. The tests keep this reference and see the server's
    /// answer arrive in it, without looking the unit up again.
    /// </summary>
    private UserUnitModel Own(int rarity, int avatarRarity)
    {
        LocalUser.Instance.Update([new TUserUnit { UnitId = Unit, Rarity = rarity, Lv = 10, MaxLv = 50, AvatarRarity = avatarRarity }]);
        return LocalUser.Instance.FindUnit(Unit)!;
    }

    private UnitDetailView OpenProfile()
    {
        Bed.Go(new UnitDetailRequest(Unit, [Unit]));
        var view = _page.View!;
        Tap(view.TabButton(DetailType.Profile).GameObject);
        return view;
    }

    private void Tap(Zarne.Engine.Core.GameObject target)
    {
        // Runs forty frames after the click so that what it started can move on; where a test
        // depends on an answer, it waits for that separately.
        Bed.Host.Click(target);
        Bed.Host.RunFrames(40);
    }

    [Theory]
    // rarity, look worn, button shown
    [InlineData(1, 1, false)]              // below the evolved look's rarity: one look only
    [InlineData(EvolvedRarity, 1, true)]
    [InlineData(EvolvedRarity, EvolvedRarity, true)]
    [InlineData(3, EvolvedRarity, true)]   // past it the look stays open
    public void The_look_change_is_offered_once_the_unit_has_reached_its_evolved_look(int rarity, int avatarRarity, bool shown)
    {
        Own(rarity, avatarRarity);
        var view = OpenProfile();
        Assert.Equal(shown, view.ChangeAvatarButton.GameObject.ActiveInHierarchy);
        if (shown) Assert.Equal(WordManager.GetWord("unit_change_avatar"), view.ChangeAvatarButton.GetComponentInChildren<Zarne.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void Each_tap_sends_the_other_look_and_the_answer_s_look_is_the_unit_s()
    {
        var unit = Own(EvolvedRarity, avatarRarity: 1);
        var view = OpenProfile();

        Tap(view.ChangeAvatarButton.GameObject);
        Bed.Host.RunUntil(() => unit.AvatarRarity == EvolvedRarity, 120, "the evolved look");
        Assert.True(unit.WearsEvolvedAvatar);
        Tap(view.ChangeAvatarButton.GameObject);
        Bed.Host.RunUntil(() => unit.AvatarRarity == 1, 120, "the first look again");

        // The value sent is the look to put on, not the one worn: a unit in look 1 asks for 2, and
        // once that answer is merged the next tap asks for 1.
        Assert.Equal([(Unit, EvolvedRarity), (Unit, 1)], _sent.Select(r => (r.UnitId, r.Rarity)));
        Assert.False(Loading.IsShown);
        // The detail was drawn again from the merged unit and still offers the change.
        Assert.Same(view, _page.View);
        Assert.True(view.ChangeAvatarButton.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_change_is_shown_and_the_unit_keeps_its_look(ResStatusCode status)
    {
        var unit = Own(EvolvedRarity, avatarRarity: EvolvedRarity);
        var view = OpenProfile();
        // Set after the profile is open, so the refusal meets the tap's request. It takes
        // precedence over the scripted answer, which therefore does not run.
        _server.Refusal = status;

        Tap(view.ChangeAvatarButton.GameObject);
        Bed.Host.RunUntil(() => _server.Net.Dialogs.Stack.Count > 0, 300, "the refusal's popup");

        Assert.Equal(RefusalNotice.MessageOf(status), _server.Net.Dialogs.Top.Message);
        // One path in the list means the refused call was not sent a second time, and that opening
        // the detail made no call of its own.
        Assert.Equal(["unit/change_avatar"], _server.Paths);
        Assert.Equal(EvolvedRarity, unit.AvatarRarity);
        Assert.False(Loading.IsShown);
    }
}
