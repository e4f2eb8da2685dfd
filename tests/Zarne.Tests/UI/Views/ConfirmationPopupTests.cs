/*
 * Drives the confirmation popups and the gold shortfall model against a test bed whose player data
 * and master rows are set up per test. Popups are made on the bed's popup host and filled with
 * SetData; where button or tap behaviour matters, they are also opened and waited for before input
 * is sent. Expected texts are mostly rebuilt through WordManager, so the tests follow the word
 * table instead of fixed sentences. Gold and crystal must be stored with Hold before a
 * FillDeficitModel is built from the user.
 */
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.UI.Views;

public sealed class ConfirmationPopupTests : IDisposable
{
    /// <summary>
    /// Unit 7 carries a name and nickname for the level-up question. The two suffix rows give the
    /// units of count that the shortfall model returns, "G" for gold and "個" for crystals.
    /// </summary>
    private readonly ViewsBed _bed = new(rows: tables =>
    {
        var unit = PlayerFixture.UnitRow(7);
        unit.name = "リナ";
        unit.nickname = "夜明けの";
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit);
        PlayerFixture.Install(tables, CountSuffix.Table,
            new CountSuffix { resource_type = 4, category_1 = 0, category_2 = 0, name = "G" },
            new CountSuffix { resource_type = 6, category_1 = 0, category_2 = 0, name = "個" });
    });

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Free and paid crystals are stored apart but the model adds them: 10 free and 5 paid read
    /// back as 15.
    /// </summary>
    private void Hold(int gold, int crystalFree, int crystalPaid = 0)
    {
        _bed.Player.User.Update(new TUser { Gold = gold });
        _bed.Player.User.Update(new TUserCrystal { AmountFree = crystalFree, AmountPayment = crystalPaid });
    }

    /// <summary>
    /// The price is the shortfall divided by 100, rounded up: 1101 - 1000 = 101 gold costs 2
    /// crystals, while exactly 100 costs 1. The large rows guard the arithmetic: 16777217 is the
    /// first whole number a float cannot hold, and adding 99 to int.MaxValue before dividing would
    /// overflow an int.
    /// </summary>
    [Theory]
    [InlineData(1000, 1001, 1, 1)]
    [InlineData(1000, 1100, 100, 1)]
    [InlineData(1000, 1101, 101, 2)]
    [InlineData(0, 12345, 12345, 124)]
    [InlineData(5, 13107205, 13107200, 131072)]
    [InlineData(0, 13107201, 13107201, 131073)]
    [InlineData(0, 16777217, 16777217, 167773)]
    [InlineData(0, int.MaxValue, int.MaxValue, 21474837)]
    public void The_shortfall_needs_one_crystal_per_started_hundred_gold(int gold, int need, int shortfall, int crystals)
    {
        Hold(gold, 10, 5);
        var model = new FillDeficitModel(_bed.Player.User, need);
        Assert.Equal(gold, model.BeforeGold);
        Assert.Equal(gold - need, model.AfterGold);
        Assert.Equal(shortfall, model.NotEnoughGold);
        Assert.Equal(crystals, model.NeedCrystal);
        Assert.Equal(15, model.BeforeCrystal);
        Assert.Equal(15 - crystals, model.AfterCrystal); // may be negative: the caller decides
        Assert.Equal(("G", "個"), (model.GoldSuffix, model.CrystalSuffix));
    }

    [Fact]
    public void The_shared_offer_runs_only_the_action_of_its_last_fill_and_marks_the_shortfall_red()
    {
        Hold(50, 3);
        var first = 0;
        var second = 0;
        var popup = ConfirmFillDeficitPopup.Create(_bed.Popups);
        // The same popup is filled twice before it opens. The first fill lacks 200 gold and the
        // second 100, so the one-crystal price and the 3 to 2 crystal count below can come from
        // the second fill alone. The counters show that the first action was replaced and not
        // added to.
        popup.SetData(new FillDeficitModel(_bed.Player.User, 250), () => first++, null);
        popup.SetData(new FillDeficitModel(_bed.Player.User, 150), () => second++, null);
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        _bed.Host.Click(popup.BtnPositive);
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(WordManager.GetWordFormat("msg_fill_deficit_0", WordManager.GetWord("gold"), ""), popup.txtTitle!.Value);
        Assert.Equal(WordManager.GetWordFormat("msg_fill_deficit_0", "<color=red>100</color>", "G"), popup.txtNotEnoughCount.Value);
        Assert.Equal(WordManager.GetWordFormat("msg_fill_deficit_3", 1, "個"), popup.txtPositive.Value);
        Assert.Equal(("3", "2"), (popup.txtBeforeCount.Value, popup.txtAfterCount.Value));
    }

    [Fact]
    public void The_level_up_question_names_the_unit_in_dark_pink_and_shows_gold_with_separators()
    {
        var popup = ConfirmLvupPopup.Create(_bed.Popups);
        popup.SetData(7, "はい", "いいえ", null, null);
        // The name is nickname, space, name, set between line breaks inside the colour tag, so the
        // text box has to hold several lines.
        Assert.Equal(WordManager.GetWordFormat("unit_msg_unit_lvup", "\n<color=#f00578>夜明けの リナ</color>\n"), popup.txtMessage.Value);
        // All three lines fit; a box one line high shows only the blank first line.
        Assert.True(popup.txtMessage.PreferredHeight <= popup.txtMessage.RectTransform.Rect.Height,
            $"{popup.txtMessage.PreferredHeight} > {popup.txtMessage.RectTransform.Rect.Height}");
        // 1,234,567 - 34,567 leaves 1,200,000, and the consumed amount is shown with a minus sign.
        popup.SetDataCurrency([], 1234567, 34567, 1);
        Assert.Equal(("1,234,567", "1,200,000", "-34,567"),
            (popup.confirmConsumeUI.txtBefore.Value, popup.confirmConsumeUI.txtAfter.Value, popup.confirmConsumeUI.txtConsume!.Value));
    }

    [Fact]
    public void A_tap_outside_runs_negative_on_a_question_positive_on_a_result_and_close_on_a_lock_notice()
    {
        // The three popups share one log and are opened in turn. Comparing the whole list at the
        // end checks the order and also that "q+" and "l+" did not run.
        var log = new List<string>();
        var question = ConfirmConsumeCurrencyPopup.Create(_bed.Popups);
        question.SetData(new ResourcePair(ResourceType.Crystal, 0, 5, 0), 10, 5, "T", "m1", "m2", "yes", "no",
            () => log.Add("q+"), () => log.Add("q-"));
        Assert.Equal(WordManager.GetWord("crystal"), question.txtResourceName.Value);
        _bed.Popups.Open(question);
        _bed.WaitOpen(question);
        _bed.Host.TapBehindPopup();

        var result = ResultConsumeCurrencyPopup.Create(_bed.Popups);
        result.SetData(new ResourcePair(ResourceType.Gold, 0, 5, 0), 10, 5, "T", "m1", "m2", "ok", () => log.Add("r+"));
        _bed.Popups.Open(result);
        _bed.WaitOpen(result);
        _bed.Wait(0.5f);
        _bed.Host.TapBehindPopup();

        var notice = ConfirmLockPopup.Create(_bed.Popups);
        notice.SetData("T", "m1", "m2", "move", () => log.Add("l+"), () => log.Add("lx"));
        _bed.Popups.Open(notice);
        _bed.WaitOpen(notice);
        _bed.Wait(0.5f);
        _bed.Host.TapBehindPopup();

        Assert.Equal(["q-", "r+", "lx"], log);
    }

    [Fact]
    public void A_resource_type_without_a_word_is_refused()
    {
        var popup = ConfirmConsumeCurrencyPopup.Create(_bed.Popups);
        // The type is refused while the popup is being filled, before it is opened. The cast to
        // object lets the enum be compared as the boxed value the exception carries.
        var e = Assert.Throws<UnknownContentValueException>(() =>
            popup.SetData(new ResourcePair(ResourceType.HomeBackground, 1, 1, 0), 1, 0, "T", "", "", "", "", null, null));
        Assert.Equal(("ResourceType", (object?)ResourceType.HomeBackground), (e.Column, e.Value));
    }
}
