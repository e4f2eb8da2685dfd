/*
 * Tests the weapon detail popup, its lock button and its sale question against a fake server. Own
 * fills the player cache, OpenDetail shows the shared popup, and clicks lead to API calls that
 * Answer receives as the server's handler. Answer records each lock or sale and replies with
 * changed user rows, or with a refusal while _refusal holds another status than success. The API
 * is ticked from the engine loop, so the tests run frames until a callback or dialog appears
 * before they check results.
 */
using Google.Protobuf;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Weapon;

namespace Zarne.Tests.UI.Views;

public sealed class WeaponDetailPopupTests : IDisposable
{
    /// <summary>
    /// The one weapon id shared by the master row, the owned weapons and the server's replies, so
    /// that they all join up.
    /// </summary>
    private const int Sword = 501;
    private readonly ViewsBed _bed = new(rows: tables =>
    {
        // The price of 50,000 is what the sale tests add to the gold, and normal_attack_id points
        // at the skill row below for the attack's name.
        PlayerFixture.Install(tables, Weapon.Table, new Weapon { weapon_id = Sword, name = "黒鋼の剣", sell_coin = 50_000, attack = 40, normal_attack_id = 9 });
        PlayerFixture.Install(tables, Skill.Table, new Skill { skill_id = 9, name = "斬撃" });
    });
    private readonly NetFixture _net = new();
    private readonly IDisposable _tick;
    private readonly List<(string Path, IMessage Request)> _requests = new();

    public WeaponDetailPopupTests()
    {
        var context = _bed.Host.Context;
        // The transport, clock and dialogs come from the net fixture, but the main thread
        // scheduler is the bed's, so that API work runs on the same loop as the popup.
        API.Configure(new NetServices
        {
            Transfers = _net.Server, Reachability = _net.Reachability, Preferences = _net.Preferences,
            MainThread = context.Schedulers.MainThread, GameClock = _net.GameClock, Routing = _net.Routing,
            LocalUser = _net.LocalUser, Popups = _net.Popups, PersistentDataPath = _net.DataFolder,
        });
        // The handle is kept so that Dispose can take the tick off the loop before the fixtures it
        // works with are disposed.
        _tick = context.Loop.Register(FramePhase.Update, API.Tick);
        _net.UsePlainBodies();
        _net.Server.Handler = Answer;
    }

    public void Dispose()
    {
        _tick.Dispose();
        _net.Dispose();
        _bed.Dispose();
    }

    private LocalUser User => _bed.Player.User;

    // The server's side: a lock answers the weapon with the asked flag; a sale gives the gold and names the removed row.
    private ResStatusCode _refusal = ResStatusCode.Success;

    private FakeReply? Answer(FakeTransfer transfer)
    {
        // Cuts the URL after its last ".test/", which is 6 characters long, leaving a path such as
        // "weapon/lock".
        var path = transfer.Url[(transfer.Url.LastIndexOf(".test/", StringComparison.Ordinal) + 6)..];
        if (_refusal != ResStatusCode.Success)
        {
            // A refused request is not parsed. An empty message fills its slot, since the refusal
            // test reads only the path, and one empty reply serves both calls because the status
            // carries the answer.
            _requests.Add((path, new ResponseLock()));
            return FakeServer.Answer(new ResponseSell(), status: (int)_refusal);
        }
        if (path.EndsWith("weapon/lock", StringComparison.Ordinal))
        {
            var request = FakeServer.Read(transfer, RequestLock.Parser);
            _requests.Add((path, request));
            var reply = new ResponseLock();
            // Flag 1 locks and another value unlocks; the popup sends 2 to unlock.
            foreach (var w in request.WeaponList)
                reply.TUserWeaponList.Add(new TUserWeapon { UserWeaponId = w.UserWeaponId, WeaponId = Sword, LockFlag = request.Flag == 1 ? 1 : 0 });
            return FakeServer.Answer(reply);
        }
        if (path.EndsWith("weapon/sell", StringComparison.Ordinal))
        {
            var request = FakeServer.Read(transfer, RequestSell.Parser);
            _requests.Add((path, request));
            // The new total is worked out from the cache, so 1,000 gold becomes 51,000. The
            // weapons listed in the reply are the ones the client takes out of its cache.
            var reply = new ResponseSell { TUser = new TUser { Gold = User.Gold.Value + 50_000 } };
            foreach (var w in request.WeaponList) reply.TUserWeaponList.Add(new TUserWeapon { UserWeaponId = w.UserWeaponId, WeaponId = Sword });
            return FakeServer.Answer(reply);
        }
        return null;
    }

    /// <summary>
    /// Gives the player weapons 1 to count, puts the first few on units 101 upward, and returns the
    /// last one. Own(4, 1) therefore returns the unequipped weapon 4, while Own(3, 3) returns an
    /// equipped one. The count must be at least 1, and a lockedId of 0 locks nothing because ids
    /// start at 1.
    /// </summary>
    private UserWeaponModel Own(int count, int equipped, int lockedId = 0, int gold = 1000)
    {
        User.Update(new TUser { Gold = gold });
        User.Update(Enumerable.Range(1, count).Select(i => new TUserWeapon { UserWeaponId = i, WeaponId = Sword, LockFlag = i == lockedId ? 1 : 0 }));
        User.Update(Enumerable.Range(1, equipped).Select(i => new TUserUnitWeapon { UnitId = 100 + i, UserWeaponId = i }));
        return User.FindWeapon(count)!;
    }

    /// <summary>
    /// Uses the shared instance, which has to be given its data before it opens. The isEquip flag
    /// turns on the equipped mark on the icon.
    /// </summary>
    private WeaponDetailPopup OpenDetail(UserWeaponModel model, bool isEquip = false)
    {
        var popup = _bed.Popups.Shared.WeaponDetail;
        popup.SetData(model, isEquip, User, TestSupport.TestScene.Shell(_bed.Popups));
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        return popup;
    }

    [Fact]
    public void Unlocking_a_locked_weapon_relabels_lock_enables_sell_and_calls_the_opener_once()
    {
        var model = Own(3, 3, lockedId: 3);
        var popup = OpenDetail(model, isEquip: true);
        Assert.Equal(Constants.BUTTON_UNLOCK, popup.txtLockButton.Value);
        Assert.False(popup.BtnSell.Interactable);
        Assert.Equal(("黒鋼の剣", "斬撃", "50000"), (popup.EquipContent.TxtName.Value, popup.equipContent.txtNormalAttack.Value,
            popup.EquipContent.TxtSellPrice.Value));
        Assert.True(popup.EquipContent.WeaponIcon!.goEquip.ActiveSelf);
        Assert.False(popup.EquipContent.WeaponIcon.Button.Enabled);

        int locks = 0;
        popup.OnCompleteLock = () => locks++;
        _bed.Host.Click(popup.BtnLock);
        _bed.Until(() => locks > 0, "lock answer");
        // The extra frames leave time for a second callback, which the count of one below would
        // then catch.
        _bed.Frames(5);

        var sent = (RequestLock)Assert.Single(_requests).Request;
        Assert.Equal((2, 3), (sent.Flag, sent.WeaponList.Single().UserWeaponId));
        Assert.Equal(1, locks);
        // The weapon is looked up again so that the check reads the cache as the server's answer
        // left it.
        Assert.False(User.FindWeapon(3)!.IsLock);
        Assert.Equal(Constants.BUTTON_LOCK, popup.txtLockButton.Value);
        Assert.True(popup.BtnSell.Interactable);
        Assert.True(popup.EquipContent.WeaponIcon!.goEquip.ActiveSelf);
        Assert.False(Loading.IsShown);
    }

    [Fact]
    public void The_sale_question_counts_unequipped_weapons_and_caps_the_gold_after()
    {
        // Of 20 weapons 3 are equipped, which leaves 17 before the sale and 16 after. The gold
        // would reach 1,000,040,000, so it is capped at 999,999,999 and shown in the limit colour
        // with the over-limit mark.
        var model = Own(20, 3, gold: 999_990_000);
        var popup = OpenDetail(model);
        _bed.Host.Click(popup.BtnSell);
        var sell = popup.SellPopup!;
        _bed.WaitOpen(sell);
        Assert.Equal(("17", "16"), (sell.txtBeforeAmount.Value, sell.txtAfterAmount.Value));
        Assert.Equal("999,990,000", sell.txtBeforeGold.Value);
        Assert.Equal("999,999,999", sell.txtAfterGold.Value);
        Assert.Equal(Constants.MAX_GOLD_TEXT_COLOR, sell.txtAfterGold.Color);
        Assert.True(sell.txtGoldOverlimit.ActiveSelf);
        Assert.Equal(WordManager.GetWordFormat("msg_weapon_sell_1", "<color=#FF3C64>1</color>"), sell.txtMessage1.Value);
        Assert.Equal(WordManager.GetWord("msg_weapon_sell_2"), sell.txtMessage2.Value);
        var icon = Assert.Single(sell.WeaponIcons);
        Assert.Equal(model.weapon.weapon_id, icon.Image.weaponID.Value);
        Assert.False(icon.Button.Enabled);

        // No closes only the question; the detail popup is back on top.
        _bed.Host.Click(sell.BtnNo);
        _bed.WaitOpen(popup);
        Assert.Same(popup, _bed.Popups.Top());
        Assert.Empty(_requests);
    }

    [Fact]
    public void After_a_sale_the_weapon_is_gone_the_detail_popup_closed_and_the_completion_message_on_top()
    {
        var model = Own(4, 1, gold: 1000);
        var popup = OpenDetail(model);
        int sales = 0;
        popup.OnCompleteSell = () => sales++;
        _bed.Host.Click(popup.BtnSell);
        var sell = popup.SellPopup!;
        _bed.WaitOpen(sell);
        _bed.Host.Click(sell.BtnYes);
        _bed.Until(() => sales > 0, "sale answer");
        // The callback comes before the popups have settled. These frames let the question and the
        // detail popup close and the completion message open, so that the stack holds one entry.
        _bed.Frames(30);

        var sent = (RequestSell)Assert.Single(_requests).Request;
        Assert.Equal(4, sent.WeaponList.Single().UserWeaponId);
        Assert.Null(User.FindWeapon(4));
        Assert.Equal(51_000, User.Gold.Value);
        Assert.Equal(1, sales);
        var top = Assert.IsType<CommonPopup>(Assert.Single(_bed.Popups.Stack));
        Assert.Equal(WordManager.GetWord("msg_confirm_sell_complete"), top.txtMessage!.Value);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_mission_drop_hides_both_buttons_and_keeps_the_remembered_weapon()
    {
        var owned = Own(2, 0);
        var popup = _bed.Popups.Shared.WeaponDetail;
        // The first fill remembers the owned weapon and shows the equipped mark. The drop's model
        // must then hide the mark and both buttons without replacing the remembered weapon.
        popup.SetData(owned, true, User, TestSupport.TestScene.Shell(_bed.Popups));
        popup.SetDataInMissionDrop(new UserWeaponModel(Sword, new UserWeapon()), TestSupport.TestScene.Shell(_bed.Popups));
        Assert.False(popup.BtnLock.GameObject.ActiveSelf);
        Assert.False(popup.BtnSell.GameObject.ActiveSelf);
        Assert.False(popup.EquipContent.WeaponIcon!.goEquip.ActiveSelf);
        Assert.Same(owned, popup.userWeaponModel);
        Assert.Equal(WordManager.GetWord("popup_title_weapon_detail"), popup.txtTitle!.Value);
    }

    [Fact]
    public void The_shared_instance_is_made_again_after_its_view_is_destroyed()
    {
        var first = _bed.Popups.Shared.WeaponDetail;
        Assert.Same(first, _bed.Popups.Shared.WeaponDetail);
        // The shared popup is kept between reads, so once its view is destroyed the next read has
        // to build a new one instead of returning a dead object.
        GameObject.Destroy(first.GameObject);
        _bed.Frame();
        Assert.NotSame(first, _bed.Popups.Shared.WeaponDetail);
    }

    public static TheoryData<string, ResStatusCode> RefusedCalls => Refusals.EachOn("weapon/lock", "weapon/sell");

    [Theory]
    [MemberData(nameof(RefusedCalls))]
    public void A_refused_lock_or_sale_is_shown_and_changes_nothing(string call, ResStatusCode status)
    {
        var model = Own(4, 1, gold: 1000);
        var popup = OpenDetail(model);
        // One counter serves both callbacks, so a refused call of either kind must leave it at
        // zero.
        int completions = 0;
        popup.OnCompleteLock = () => completions++;
        popup.OnCompleteSell = () => completions++;
        // Set only after the popup is open, so the refusal applies to the call made by the click
        // below.
        _refusal = status;
        if (call == "weapon/lock")
        {
            _bed.Host.Click(popup.BtnLock);
        }
        else
        {
            _bed.Host.Click(popup.BtnSell);
            _bed.WaitOpen(popup.SellPopup!);
            _bed.Host.Click(popup.SellPopup!.BtnYes);
        }
        // Refusals appear among the net fixture's dialogs, not on the bed's popup stack, which is
        // why the stack is checked separately for a completion message.
        _bed.Until(() => _net.Dialogs.Stack.Count > 0, "the refusal's popup");
        _bed.Frames(10);

        Assert.Equal(RefusalNotice.MessageOf(status), _net.Dialogs.Top.Message);
        Assert.Contains(_requests, r => r.Path.EndsWith(call, StringComparison.Ordinal));
        Assert.Equal(0, completions);
        // The lookup also shows that the weapon was not sold, since it would find nothing after a
        // sale.
        Assert.False(User.FindWeapon(4)!.IsLock);
        Assert.Equal(1000, User.Gold.Value);
        Assert.DoesNotContain(_bed.Popups.Stack, p => p is CommonPopup);
        Assert.False(Loading.IsShown);
    }
}
