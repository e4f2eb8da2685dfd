/*
 * Checks the texts, buttons and rows of the small popups: retry offer, level-up, score, receive
 * list, archive release and two message variants. Most tests create a popup on the bed's popup
 * layer, fill it through its data method and read its text fields directly. Those that need clicks
 * or taps outside first open it through Show, which waits until input is accepted. Expected
 * wording comes from WordManager, so the tests follow the word table rather than fixed strings.
 */
using System.Reactive.Linq;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.UI.Views;

public sealed class SmallPopupTests : IDisposable
{
    /// <summary>
    /// The rows that resource ids are looked up in: unit 7 and items 11 and 12. Their names are
    /// what the receive rows must show, so changing an id or name here changes the expectations
    /// below.
    /// </summary>
    private readonly ViewsBed _bed = new(rows: tables =>
    {
        var unit = PlayerFixture.UnitRow(7);
        unit.name = "リナ";
        unit.nickname = "夜明けの";
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit);
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = 11, item_name = "記憶の鍵", bg_id = 2 }, new Item
        {
            item_id = 12, item_name = "強化石",
            bg_id = 2
        });
    });

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Opens the popup on the bed's live layer and returns once it can be clicked. Without the last
    /// wait, a tap sent right after opening could be dropped by the throttle and a test for ignored
    /// taps would pass for the wrong reason.
    /// </summary>
    private void Show(PopupBase popup)
    {
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        _bed.Wait(0.5f); // past the close-request throttle
    }

    /// <summary>
    /// Columns are type, resource, current, use, max, then the expected title key, message key,
    /// before and after. Crystals give 50 - 100 = -50, with no maximum written. Stamina gives 30 -
    /// 10 = 20, and both sides carry the maximum of 120. In both rows the amount left is red, even
    /// when it is not negative.
    /// </summary>
    public static TheoryData<QuestRetryPopupType, ResourceType, int, int, int, string, string, string, string> Retries => new()
    {
        { QuestRetryPopupType.Failed, ResourceType.Crystal, 50, 100, 0, "quest_retry_title", "quest_retry_msg_1", "50", "<color=red>-50</color>" },
        { QuestRetryPopupType.Result, ResourceType.Stamina, 30, 10, 120, "continue_title", "continue_msg1", "30/120", "<color=red>20</color>/120" },
    };

    [Theory]
    [MemberData(nameof(Retries))]
    public void The_retry_offer_shows_the_amount_before_and_after_paying(QuestRetryPopupType type, ResourceType resource, int current, int use, int max,
        string title, string message, string before, string after)
    {
        var popup = QuestRetryPopup.Create(_bed.Popups);
        popup.Set(type, resource, current, use, max);
        var name = EnumsExtension.GetString(resource);
        Assert.Equal(WordManager.GetWord(title), popup.txtTitle!.Value);
        // The message takes the resource name and the price, not the amount held.
        Assert.Equal(WordManager.GetWordFormat(message, name, use), popup.txtMessage1.Value);
        Assert.Equal(WordManager.GetWordFormat("continue_use_item", name), popup.txtUseResource.Value);
        Assert.Equal(name, popup.txtResource.Value);
        Assert.Equal((before, after), (popup.txtBefore.Value, popup.txtAfter.Value));
    }

    [Fact]
    public void The_retry_offer_and_the_level_up_ignore_taps_outside()
    {
        // One list gathers the clicks of both popups, so a tap outside that wrongly counted as a
        // button would show up as an extra entry.
        var clicks = new List<string>();
        var retry = QuestRetryPopup.Create(_bed.Popups);
        retry.Set(QuestRetryPopupType.Failed, ResourceType.Crystal, 1, 1, 0);
        retry.NoButtonOnClickAsObservable.Subscribe(_ => clicks.Add("no"));
        Show(retry);
        _bed.Host.TapBehindPopup();
        _bed.Wait(0.5f);
        // The retry offer must still be on top after the wait, which gives a wrongly started close
        // time to finish.
        Assert.Same(retry, _bed.Popups.Top());

        var lvup = UserLvupPopup.Create(_bed.Popups);
        lvup.SetData(9, 10, 55, 60);
        lvup.OnClick.Subscribe(_ => clicks.Add("lvup"));
        Show(lvup);
        _bed.Host.TapBehindPopup();
        Assert.Empty(clicks);
        // The real button still works after the ignored tap, which shows that the popup was
        // accepting input at that moment.
        _bed.Host.Click(lvup.Btn);
        Assert.Equal(["lvup"], clicks);
        Assert.Equal(("9", "10", "55", "60"), (lvup.txtBeforeLv.Value, lvup.txtAfterLv.Value, lvup.txtBeforeStamina.Value, lvup.txtAfterStamina.Value));
    }

    public static TheoryData<string, string> Titles => new()
    {
        { "score", "popup_title_score" },
        { "lvup", "popup_title_user_lvup" },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_result_popups_take_their_titles_from_the_word_table(string popup, string key)
    {
        PopupBase shown = popup == "score" ? ScorePopup.Create(_bed.Popups) : UserLvupPopup.Create(_bed.Popups);
        // Both sides of the next comparison go through GetWord, so a key missing from the table
        // could go unnoticed there. This check makes it fail.
        Assert.True(WordManager.Data.ContainsKey(key));
        Assert.Equal(WordManager.GetWord(key), shown.txtTitle!.Value);
    }

    [Fact]
    public void The_score_shows_the_total_and_the_met_conditions_in_list_order()
    {
        var popup = ScorePopup.Create(_bed.Popups);
        var score = new TotalScoreDTO { TotalScore = 12345 };
        // Five conditions worth 100 to 500, of which only the second and fourth are met. The popup
        // must therefore build two rows, 200 and 400, and leave out the unmet ones. The total of
        // 12345 is deliberately not their sum: it is shown as given.
        for (int i = 1; i <= 5; i++) score.scoreList.Add(new ScoreDTO { description = "条件" + i, value = i * 100, isClear = i is 2 or 4 });
        popup.SetData(score);
        Assert.Equal("12345", popup.TxtValue.Value);
        var rows = popup.ContentParent.Children.Select(t => t.GetComponent<ScorePopupContent>()!).ToList();
        Assert.Equal([("条件2", "200"), ("条件4", "400")], rows.Select(r => (r.TxtDescription.Value, r.TxtValue.Value)));
        // SetData leaves the fitter switched off and it comes back on a frame later, so code that
        // reads the fitted size must wait for that frame.
        Assert.False(popup.fitter.Enabled);
        _bed.Frame();
        Assert.True(popup.fitter.Enabled);
    }

    private static ReceiveResource Gold(int amount) => new() { resource_type = (int)ResourceType.Gold, amount = amount };

    [Fact]
    public void A_gold_reward_past_the_cap_is_marked_from_the_row_that_crosses_it()
    {
        // The player starts 1000 below the cap. The first row adds 500 and stays under it; the
        // later 600 brings the sum to 1100 and crosses it. The mark thus depends on the running
        // total of the gold rows, as neither amount passes the cap alone.
        _bed.Player.User.Update(new TUser { Gold = Constants.MAX_GOLD_POSSESSION - 1000 });
        var popup = ReceivePopup.Create(_bed.Popups, _bed.Player.User);
        // The item row between the two gold rows must neither count towards the gold total nor
        // receive the mark.
        popup.SetView([Gold(500), new ReceiveResource { resource_type = 1, resource_id = 11, amount = 2 }, Gold(600)], isReplace: false);
        var note = WordManager.GetWord("msg_gold_over_limit");
        var names = popup.Contents.Select(r => r.TxtName.Value).ToList();
        Assert.DoesNotContain(note, names[0]);
        Assert.Equal("記憶の鍵", names[1]);
        Assert.Equal(WordManager.GetWord("gold") + " <color=red>" + note + "</color>", names[2]);
        Assert.Equal(["x500", "x2", "x600"], popup.Contents.Select(r => r.TxtAmount.Value));
        Assert.Equal(WordManager.GetWord("msg_confirm_receive_popup_1"), popup.TxtMessage1.Value);
        Assert.All(popup.Contents, r => Assert.False(r.TxtReplace.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_reused_list_refills_its_first_rows_and_hides_the_rest()
    {
        var popup = ReceivePopup.Create(_bed.Popups, _bed.Player.User);
        // Five rows first, then three. The second SetView must write into the existing row
        // objects, so the list stays the same five instances and the last two are only made
        // inactive. Code that reads Contents must therefore skip inactive rows.
        popup.SetView(Enumerable.Range(1, 5).Select(Gold), isReplace: false);
        var rows = popup.Contents.ToList();
        popup.SetView([Gold(10), Gold(20), Gold(30)], isReplace: false);
        Assert.Equal(rows, popup.Contents);
        Assert.Equal([true, true, true, false, false], rows.Select(r => r.GameObject.ActiveSelf));
        Assert.Equal(["x10", "x20", "x30"], rows.Take(3).Select(r => r.TxtAmount.Value));
    }

    [Fact]
    public void In_replace_mode_each_replacement_is_a_row_named_once_and_closed_by_a_line()
    {
        var popup = ReceivePopup.Create(_bed.Popups, _bed.Player.User);
        // The unit was replaced by two things, 5 of item 12 and 3000 gold, so it yields two rows.
        // The other resource has no replacement and yields none in this mode, which is why the
        // count is 2 and not 3.
        var unit = new ReceiveResource { isReplace = true, resource_type = (int)ResourceType.Unit, resource_id = 7, amount = 1 };
        unit.repladedResourceList.Add(new ResourcePair(ResourceType.Item, 12, 5, 0));
        unit.repladedResourceList.Add(new ResourcePair(ResourceType.Gold, 0, 3000, 0));
        var none = new ReceiveResource { resource_type = (int)ResourceType.Item, resource_id = 11, amount = 1 };
        popup.SetView([unit, none], isReplace: true);
        Assert.Equal(2, popup.Contents.Count);
        var (first, second) = (popup.Contents[0], popup.Contents[1]);
        Assert.Equal(("リナ", "夜明けの", "強化石", "x5"), (first.TxtName.Value, first.TxtNickname.Value, first.TxtReplace.Value, first.TxtAmount.Value));
        // The second row leaves the name empty because it belongs to the same unit as the row
        // above.
        Assert.Equal(("", WordManager.GetWord("gold"), "x3000"), (second.TxtName.Value, second.TxtReplace.Value, second.TxtAmount.Value));
        // The dividing line appears only on the last row of a unit's group.
        Assert.Equal((false, true), (first.Line.ActiveSelf, second.Line.ActiveSelf));
        Assert.Equal(WordManager.GetWord("present_box_replace"), popup.TxtMessage1.Value);
    }

    [Fact]
    public void The_receive_list_and_the_archive_cancel_take_a_tap_outside_as_their_button()
    {
        // Records which button stream fired. The exact list at the end shows that each tap outside
        // raised one event, on the popup that was on top, and that the archive popup treats it as
        // cancel and not as decide.
        var log = new List<string>();
        var receive = ReceivePopup.Create(_bed.Popups, _bed.Player.User);
        receive.SetView([Gold(1)], isReplace: false);
        receive.OnClick.Subscribe(_ => log.Add("receive"));
        Show(receive);
        Assert.Equal(WordManager.GetWord("title_confirm_receive"), receive.txtTitle!.Value);
        Assert.Equal(Constants.BUTTON_OK, receive.txtBtn.Value);
        _bed.Host.TapBehindPopup();

        var archive = ArchiveReleasePopup.Create(_bed.Popups);
        // The price is 3 and the player holds 2, so the popup shows 2 before and 2 - 3 = -1 after.
        // The shortage is written as a negative number and not clamped to zero.
        archive.SetData("第1話", "記憶の鍵", 11, 3, 2);
        archive.OnClickCancel.Subscribe(_ => log.Add("cancel"));
        archive.OnClickDecide.Subscribe(_ => log.Add("decide"));
        Show(archive);
        _bed.Host.TapBehindPopup();
        Assert.Equal(["receive", "cancel"], log);
        Assert.Equal(WordManager.GetWordFormat("scenario_msg_confirm_item_release", "記憶の鍵", "第1話"), archive.txtMessage.Value);
        Assert.Equal(("2", "-1"), (archive.txtBeforeItemValue.Value, archive.txtAfterItemValue.Value));
        Assert.Equal(11, archive.ItemImage.itemID.Value);
    }

    [Fact]
    public void The_two_message_variants_have_templates_of_their_own()
    {
        // The Name check tells the variants apart: each must come from its own template. A null
        // text for the negative button hides that button.
        var friendly = FriendlyReleasePopup.Create(_bed.Popups);
        friendly.SetData(WordManager.GetWord("result_friendly_adv_popup_title"),
            WordManager.GetWordFormat("result_friendly_adv_popup_msg", "リナ"), Constants.BUTTON_OK, null);
        Assert.Equal("FriendlyReleasePopup", friendly.Name);
        Assert.False(friendly.BtnNegative.GameObject.ActiveSelf);

        var yes = 0;
        var over = WeaponCountOverPopup.Create(_bed.Popups);
        // Passes both button texts and a callback for the positive one only; the click must run it
        // exactly once.
        over.SetData(Constants.BUTTON_CONFIRM, WordManager.GetWord("msg_weapon_count_over"), Constants.BUTTON_YES, Constants.BUTTON_NO, () => yes++, null);
        Assert.Equal("WeaponCountOverPopup", over.Name);
        Show(over);
        _bed.Host.Click(over.BtnPositive);
        Assert.Equal(1, yes);
    }
}
