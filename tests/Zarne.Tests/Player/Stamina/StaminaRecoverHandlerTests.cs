/*
 * Plays the stamina recovery flow from Show to its last popup, in a test view bed and against a
 * scripted server. The constructor joins the two: it gives the static API the net fixture's
 * services and ticks it from the bed's Update phase, so requests advance as the bed runs frames. A
 * test sets the user up with Hold, calls Show, then alternates Top, which waits for the expected
 * popup, and Click. Answer plays the server and logs the calls it knows in _requests.
 */
using Google.Protobuf;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Stamina;
using Zarne.Tests.Net;
using Zarne.Tests.UI.Views;
using Zoq.Common;
using ItemRequest = Zoq.Item.RequestStaminaRecover;
using ItemResponse = Zoq.Item.ResponseStaminaRecover;

namespace Zarne.Tests.Player.Stamina;

public sealed class StaminaRecoverHandlerTests : IDisposable
{
    private const int Drink = 21, BigDrink = 22, Expired = 23, Badge = 24;
    /// <summary>
    /// BigDrink (22) is installed before Drink (21), so a list in id order can't come from install
    /// order alone. Expired carries an end date and Badge another category, and neither has an
    /// ItemStamina row.
    /// </summary>
    private readonly ViewsBed _bed = new(rows: tables =>
    {
        PlayerFixture.Install(tables, Zarne.Master.UserLv.Table, new Zarne.Master.UserLv { lv = 1, exp = 0, max_stamina = 80 });
        PlayerFixture.Install(tables, Item.Table,
            new Item { item_id = BigDrink, item_name = "大ドリンク", item_category = 9 },
            new Item { item_id = Drink, item_name = "ドリンク", item_category = 9 },
            new Item { item_id = Expired, item_name = "古いドリンク", item_category = 9, end_at = "2024-05-01 00:00:00" },
            new Item { item_id = Badge, item_name = "昇格バッジ", item_category = 8 });
        PlayerFixture.Install(tables, ItemStamina.Table,
            new ItemStamina { item_id = Drink, recover_type = 1, add_stamina = 30 },
            new ItemStamina { item_id = BigDrink, recover_type = 1, add_stamina = 60 });
    });
    private readonly NetFixture _net = new();
    private readonly IDisposable _tick;
    private readonly List<(string Path, IMessage? Request)> _requests = new();
    private readonly StaminaRecoverHandler _handler;

    public StaminaRecoverHandlerTests()
    {
        var context = _bed.Host.Context;
        API.Configure(new NetServices
        {
            Transfers = _net.Server, Reachability = _net.Reachability, Preferences = _net.Preferences,
            MainThread = context.Schedulers.MainThread, GameClock = _net.GameClock, Routing = _net.Routing,
            LocalUser = _net.LocalUser, Popups = _net.Popups, PersistentDataPath = _net.DataFolder,
        });
        _tick = context.Loop.Register(FramePhase.Update, API.Tick);
        _net.UsePlainBodies();
        _net.Server.Handler = Answer;
        _handler = StaminaRecoverHandler.Create(_bed.Parent("Flow"), Zarne.TestSupport.TestScene.Shell(_bed.Popups), () => User);
    }

    /// <summary>
    /// The tick goes first, so the loop no longer calls API.Tick while the net fixture and the bed
    /// are taken down.
    /// </summary>
    public void Dispose()
    {
        _tick.Dispose();
        _net.Dispose();
        _bed.Dispose();
    }

    private LocalUser User => _bed.Player.User;

    /// <summary>
    /// Stamina is held as the time it will be full: each point missing from 80, the cap of level 1,
    /// adds 180 seconds. Worker(12) ends 68 * 180 = 12240 seconds from now, and Worker(80) ends
    /// now.
    /// </summary>
    private static TUserWorker Worker(int stamina) =>
        new() { WorkerType = 1, RecoverEndTime = TimeEx.NowUnixTime + (80 - stamina) * 180 };

    // The call and the status it is refused with, as the stand-in's fault injection answers: no body.
    private (string Path, ResStatusCode Status)? _refusal;

    /// <summary>
    /// Matches a call by the end of its path, logs it and builds the reply. An unknown path gives
    /// null and leaves no entry in _requests.
    /// </summary>
    private FakeReply? Answer(FakeTransfer transfer)
    {
        var path = transfer.Url[(transfer.Url.LastIndexOf(".test/", StringComparison.Ordinal) + 6)..];
        // Tested before the normal answers, so the chosen call fails while the ones before it
        // succeed and let the flow get that far. The refused call is still logged.
        if (_refusal is { } refusal && path.EndsWith(refusal.Path, StringComparison.Ordinal))
        {
            _requests.Add((path, null));
            return FakeServer.Answer(new Zoq.User.ResponseStaminaRecover(), (int)refusal.Status);
        }
        switch (path)
        {
            case var p when p.EndsWith("user/get_stamina_recover", StringComparison.Ordinal):
                _requests.Add((path, null));
                // The current price is below the regular one, the case in which the price popup
                // must show its sale message.
                return FakeServer.Answer(new Zoq.User.ResponseGetStaminaRecover { NeedCrystal = 50, NeedCrystalCurrent = 30 });
            case var p when p.EndsWith("user/stamina_recover", StringComparison.Ordinal):
                _requests.Add((path, null));
                // An end time of now means a full 80, and AddWorker puts 12 on top, which gives
                // the 92 in the result popup. The 70 crystals are the 100 held less the price of
                // 30.
                return FakeServer.Answer(new Zoq.User.ResponseStaminaRecover
                {
                    TUserWorker = new TUserWorker { WorkerType = 1, RecoverEndTime = TimeEx.NowUnixTime, AddWorker = 12 },
                    TUserCrystal = new TUserCrystal { AmountFree = 70 },
                });
            case var p when p.EndsWith("item/stamina_recover", StringComparison.Ordinal):
                var request = FakeServer.Read(transfer, ItemRequest.Parser);
                _requests.Add((path, request));
                // The sums assume Hold(12, ...) and Drink: a UseNum of 2 gives 12 + 2 * 30 = 72
                // stamina and leaves 5 - 2 = 3 drinks.
                var reply = new ItemResponse { TUserWorker = Worker(12 + 30 * request.UseNum) };
                reply.TUserItemList.Add(new TUserItem { ItemId = request.ItemId, Amount = 5 - request.UseNum });
                return FakeServer.Answer(reply);
        }
        return null;
    }

    /// <summary>
    /// Exp 0 puts the user on the level 1 row with its cap of 80. The items are again given out of
    /// id order.
    /// </summary>
    private void Hold(int stamina, int crystals)
    {
        User.Update(new TUser { Exp = 0 });
        User.Update(Worker(stamina));
        User.Update(new TUserCrystal { AmountFree = crystals });
        User.Update([new TUserItem { ItemId = BigDrink, Amount = 2 }, new TUserItem { ItemId = Drink, Amount = 5 }, new TUserItem { ItemId = Expired,
            Amount = 3 }, new TUserItem { ItemId = Badge, Amount = 4 }]);
        _bed.Frame();
    }

    /// <summary>
    /// A popup may come only after a server answer and some frames, so this waits until it is both
    /// topmost and open. The count is tested first, so Top isn't asked on an empty stack.
    /// </summary>
    private T Top<T>() where T : PopupBase
    {
        _bed.Until(() => _bed.Popups.Stack.Count > 0 && _bed.Popups.Top() is T { IsOpen: true }, typeof(T).Name + " on top");
        return (T)_bed.Popups.Top();
    }

    private void Click(ButtonEx button)
    {
        _bed.Host.Click(button);
        _bed.Wait(0.15f);
    }

    /// <summary>
    /// Worker(80) is already full, so Show must stop at the notice. The ten extra frames give a
    /// late request time to appear in the log before it is checked.
    /// </summary>
    [Fact]
    public void At_full_stamina_only_the_notice_opens_and_nothing_is_asked_of_the_server()
    {
        Hold(80, 0);
        _handler.Show(10);
        var notice = Top<CommonPopup>();
        Assert.Equal(WordManager.GetWord("item_warning_stamina_max"), notice.txtMessage!.Value);
        _bed.Frames(10);
        Assert.Empty(_requests);
    }

    /// <summary>
    /// A popup opened before the flow tells closing the run from clearing the stack: one click on
    /// the result must also remove the choice and price popups, yet leave the earlier one.
    /// </summary>
    [Fact]
    public void The_crystal_route_recovers_and_closing_its_result_closes_the_whole_run()
    {
        Hold(12, 100);
        _bed.Popups.OpenSimplePopup("前の画面");
        var before = Top<CommonPopup>();
        _handler.Show(20);
        var choice = Top<StaminaRecoverPopup>();
        Assert.Equal("20", choice.txtNeedStamina.Value);
        Click(choice.BtnUseCrystal);
        var price = Top<StaminaRecoverCrystalUsePopup>();
        Assert.True(price.goSaleMsg.ActiveSelf);
        Click(price.BtnOK);
        var result = Top<StaminaRecoverResultPopup>();
        Assert.Equal(("12", "92"), (result.txtBeforeStamina.Value, result.txtAfterStamina.Value));
        Assert.Equal(70, User.CrystalTotal.Value);
        Assert.Equal(["user/get_stamina_recover", "user/stamina_recover"], _requests.Select(r => r.Path[r.Path.IndexOf("user/", StringComparison.Ordinal)..]));

        Click(result.BtnClose);
        _bed.Wait(0.5f);
        Assert.Same(before, Assert.Single(_bed.Popups.Stack));
    }

    /// <summary>
    /// 10 crystals don't cover the price of 30, so OK must lead to the question and not to the
    /// recover call. The lambda connected to the Navigator counts the visits to the purchase.
    /// </summary>
    [Fact]
    public void Too_few_crystals_ask_to_buy_and_yes_leads_to_the_purchase()
    {
        Hold(12, 10);
        int purchases = 0;
        var navigation = new Zarne.Navigation.Navigator();
        navigation.Connect(Zarne.Navigation.Destinations.CrystalPurchase, _ => purchases++);
        _handler.Navigator = navigation;
        _handler.Show();
        Click(Top<StaminaRecoverPopup>().BtnUseCrystal);
        Click(Top<StaminaRecoverCrystalUsePopup>().BtnOK);
        var question = Top<CommonPopup>();
        Assert.Equal(WordManager.GetWord("msg_not_enough_crystal_confirm_buy"), question.txtMessage!.Value);
        Click(question.BtnPositive);
        Assert.Equal(1, purchases);
        Assert.DoesNotContain(_requests, r => r.Path.EndsWith("user/stamina_recover", StringComparison.Ordinal));
    }

    /// <summary>
    /// One press of plus makes the count 2, the number the request must carry. Confirming the
    /// result must close the list and use popups under it as well.
    /// </summary>
    [Fact]
    public void The_item_route_lists_usable_items_by_id_and_sends_the_chosen_count()
    {
        Hold(12, 0);
        _handler.Show();
        Click(Top<StaminaRecoverPopup>().BtnUseItem);
        var list = Top<ItemSelectPopup>();
        Assert.Equal([Drink, BigDrink], list.Contents.Select(c => c.ItemModel!.id)); // the expired drink and the badge are left out
        Click(list.Contents[0].Buttons[(int)ItemSelectPopupContent.ButtonType.Use]);
        var use = Top<ItemUsePopup>();
        Click(use.BtnPlus);
        Click(use.BtnYes);
        var result = Top<ItemUseResultPopup>();
        var sent = (ItemRequest)_requests.Single(r => r.Request is ItemRequest).Request!;
        Assert.Equal((Drink, 2), (sent.ItemId, sent.UseNum));
        Assert.Equal(WordManager.GetWordFormat("item_msg_use_result", "ドリンク"), result.txtMessage.Value);
        Assert.Equal(("5", "3", "12"), (result.txtBeforeValue.Value, result.txtAfterValue.Value, result.txtBeforeStamina.Value));
        Assert.Equal("<color=#009664>72</color>", result.txtAfterStamina.Value);
        Click(result.BtnConfirm);
        _bed.Wait(0.5f);
        Assert.Empty(_bed.Popups.Stack);
    }

    public static TheoryData<string, ResStatusCode> RefusedCalls() =>
        Refusals.EachOn("user/get_stamina_recover", "user/stamina_recover", "item/stamina_recover");

    /// <summary>
    /// Show itself makes the first call, before the choice popup exists, so that case clicks
    /// nothing. The other two click down their route to the call they refuse.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedCalls))]
    public void A_refused_call_shows_the_shared_error_popup_and_recovers_nothing(string call, ResStatusCode status)
    {
        Hold(12, 100);
        _refusal = (call, status);
        _handler.Show();
        if (call != "user/get_stamina_recover")
        {
            if (call == "user/stamina_recover")
            {
                Click(Top<StaminaRecoverPopup>().BtnUseCrystal);
                Click(Top<StaminaRecoverCrystalUsePopup>().BtnOK);
            }
            else
            {
                Click(Top<StaminaRecoverPopup>().BtnUseItem);
                Click(Top<ItemSelectPopup>().Contents[0].Buttons[(int)ItemSelectPopupContent.ButtonType.Use]);
                Click(Top<ItemUsePopup>().BtnYes);
            }
        }
        // The refusal appears on the net fixture's dialog stack, not the bed's. The further frames
        // give a result popup time to open before its absence is checked.
        _bed.Until(() => _net.Dialogs.Stack.Count > 0, "the refusal's popup");
        _bed.Frames(10);

        Assert.Equal(RefusalNotice.MessageOf(status), _net.Dialogs.Top.Message);
        Assert.Contains(_requests, r => r.Path.EndsWith(call, StringComparison.Ordinal));
        Assert.DoesNotContain(_bed.Popups.Stack, p => p is StaminaRecoverResultPopup or ItemUseResultPopup);
        if (call == "user/get_stamina_recover") Assert.DoesNotContain(_bed.Popups.Stack, p => p is StaminaRecoverPopup);
        Assert.Equal(12, User.CurrentStamina.Value);
        Assert.Equal(100, User.CrystalTotal.Value);
        Assert.Equal(5, User.FindItem(Drink)!.amount);
        Assert.False(Loading.IsShown);
    }

    /// <summary>
    /// One argument is null and the other valid, so ParamName shows which of them was rejected.
    /// </summary>
    [Theory]
    [InlineData("shell")]
    [InlineData("user")]
    public void A_flow_made_without_a_part_fails_naming_it(string part)
    {
        var shell = part == "shell" ? null! : Zarne.TestSupport.TestScene.Shell();
        Func<LocalUser> user = part == "user" ? null! : () => User;
        var error = Assert.Throws<ArgumentNullException>(() => StaminaRecoverHandler.Create(_bed.Parent("Other"), shell, user));
        Assert.Equal(part, error.ParamName);
    }

    [Fact]
    public void The_flow_takes_its_popups_with_it()
    {
        Hold(12, 0);
        _handler.Show();
        var choice = Top<StaminaRecoverPopup>();
        GameObject.Destroy(_handler.GameObject);
        _bed.Frame();
        Assert.True(choice.IsDestroyed);
    }
}
