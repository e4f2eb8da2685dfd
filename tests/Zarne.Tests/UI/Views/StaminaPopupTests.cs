/*
 * Checks the stamina popups: the recover choice, the crystal payment question and the result. Hold
 * puts the player into a known state of stamina and crystals, then each test creates a popup for
 * that user, fills it and reads its texts and colours. The payment popup writes its amounts when
 * it opens, so those tests open it through the bed's popup layer before reading.
 */
using Zarne.Engine;
using Zarne.Player;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.UI.Views;

public sealed class StaminaPopupTests : IDisposable
{
    /// <summary>
    /// A single level with a maximum of 80 stamina. Both Hold and the expected sums after recovery
    /// rest on this number.
    /// </summary>
    private readonly ViewsBed _bed = new(rows: tables =>
        PlayerFixture.Install(tables, Zarne.Master.UserLv.Table, new Zarne.Master.UserLv { lv = 1, exp = 0, max_stamina = 80 }));

    public void Dispose() => _bed.Dispose();

    private LocalUser User => _bed.Player.User;

    /// <summary>
    /// Stamina is not stored but follows from the time when it will be full, at 180 seconds a
    /// point. Holding 12 means 68 points are missing, so the end time lies 68 × 180 = 12240 seconds
    /// ahead. Only values from 0 to 80 make sense here.
    /// </summary>
    private void Hold(int stamina, int crystalFree, int crystalPaid = 0)
    {
        User.Update(new TUser { Exp = 0 });
        User.Update(new TUserWorker { WorkerType = 1, RecoverEndTime = TimeEx.NowUnixTime + (80 - stamina) * 180 });
        User.Update(new TUserCrystal { AmountFree = crystalFree, AmountPayment = crystalPaid });
        _bed.Frame();
    }

    [Fact]
    public void Without_a_need_the_current_stamina_is_black_and_the_missing_group_hidden_with_one_red()
    {
        Hold(12, 0);
        var popup = StaminaRecoverPopup.Create(_bed.Canvas.PopupParent, User);
        popup.SetData(null);
        Assert.False(popup.objNeedStamina.ActiveSelf);
        Assert.False(popup.txtNotEnoughStamina.GameObject.ActiveSelf);
        Assert.Equal(("12", Color.Black), (popup.txtCurrentStamina.Value, popup.txtCurrentStamina.Color));

        // The same popup is filled again with a need of 15 against 12 held, so the hidden parts
        // must come back and the colour must change.
        popup.SetData(15);
        Assert.True(popup.objNeedStamina.ActiveSelf);
        Assert.True(popup.txtNotEnoughStamina.GameObject.ActiveSelf);
        Assert.Equal("15", popup.txtNeedStamina.Value);
        Assert.Equal(("12", ColorExtensions.Red), (popup.txtCurrentStamina.Value, popup.txtCurrentStamina.Color));
        Assert.Same(_bed.Canvas.PopupParent, popup.Transform.Parent);
    }

    [Theory]
    [InlineData(50, 50, false)]
    [InlineData(50, 30, true)]
    [InlineData(30, 50, false)] // a dearer price now is no sale
    public void The_price_shows_as_a_sale_only_when_the_current_price_is_below_the_normal_one(int normal, int current, bool sale)
    {
        Hold(12, 1000);
        var popup = StaminaRecoverCrystalUsePopup.Create(_bed.Canvas.PopupParent, User);
        popup.SetData(normal, current);
        _bed.Popups.Open(popup);
        Assert.Equal(sale, popup.goSaleMsg.ActiveSelf);
        Assert.Equal(!sale, popup.txtMsgNormal.GameObject.ActiveSelf);
        // The fixed texts fit the only sale row, 50 down to 30; another sale case would need them
        // taken from the parameters.
        if (sale) Assert.Equal(("50", "30"), (popup.txtBeforeSaleCrystalCount.Value, popup.txtAfterSaleCrystalCount.Value));
        else Assert.Equal(WordManager.GetWordFormat("stamina_recover_msg1", current), popup.txtMsgNormal.Value);
    }

    [Fact]
    public void Crystals_and_stamina_are_written_at_every_opening_with_a_whole_maximum_added()
    {
        Hold(12, 1200, 300);
        var popup = StaminaRecoverCrystalUsePopup.Create(_bed.Canvas.PopupParent, User);
        popup.SetData(50, 50);
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        // Free and paid crystals count together: 1200 + 300 = 1500, less the price of 50 is 1450.
        // Recovery adds a full maximum on top of what is held: 12 + 80 = 92, which may exceed the
        // maximum.
        Assert.Equal(("1,500", "1,450", "12", "<color=#009664>92</color>"),
            (popup.txtBeforeCrystal.Value, popup.txtAfterCrystal.Value, popup.txtBeforeStamina.Value, popup.txtAfterStamina.Value));

        // A question above it (the shortage question) closes and the popup opens again with the new totals.
        Hold(20, 10);
        _bed.Popups.OpenSimplePopup("msg");
        _bed.Frames(30);
        _bed.Popups.CloseLatest();
        _bed.WaitOpen(popup);
        Assert.Equal(("10", "-40", "20", "<color=#009664>100</color>"),
            (popup.txtBeforeCrystal.Value, popup.txtAfterCrystal.Value, popup.txtBeforeStamina.Value, popup.txtAfterStamina.Value));
    }

    [Fact]
    public void The_result_is_plain_and_its_button_and_a_tap_outside_both_close()
    {
        var popup = StaminaRecoverResultPopup.Create(_bed.Canvas.PopupParent);
        popup.SetData(12, 1092);
        Assert.Equal(("12", "1092"), (popup.txtBeforeStamina.Value, popup.txtAfterStamina.Value));
        int closes = 0;
        using var _ = popup.OnClickClose.Subscribe(_ => closes++);
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        _bed.Host.Click(popup.BtnClose);
        // The tap needs to fall outside the throttle that follows the click, or it would not be
        // counted.
        _bed.Wait(0.5f);
        _bed.Host.TapBehindPopup();
        Assert.Equal(2, closes);
    }
}
