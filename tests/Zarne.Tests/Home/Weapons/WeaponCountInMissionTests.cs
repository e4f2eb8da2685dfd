/*
 * Drives JudgeWeaponCountInMission with a chosen number of unequipped weapons and checks which of
 * its three callbacks ran and what is on screen. HoldUnequipped fills the user cache first, then
 * Judge makes the call and runs frames, because the verdict depends on the count held at that
 * moment. The callbacks only set flags, so a test reads the outcome from those, the shell's popup
 * stack and the overlay parent of the canvas.
 */
using Zarne.Home.Item;
using Zarne.Home.Weapons;
using Zarne.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Weapons;

/// <summary>The weapon storage check of the quest scene: over the limit the start is stopped and the sale is offered over the scene.</summary>
public sealed class WeaponCountInMissionTests : IDisposable
{
    private readonly WeaponPagesBed _pages = new(new WeaponSellPage(Zarne.TestSupport.TestScene.Home()));
    private HomeTestBed Bed => _pages.Bed;
    private readonly ShellServices _shell = Zarne.TestSupport.TestScene.Shell();
    private bool _started, _failed, _closed;

    public void Dispose()
    {
        // The shell's popups are closed while the bed that runs the scene still exists.
        _shell.Popups.CloseAll();
        _pages.Dispose();
    }

    // The fixture holds seven unequipped weapons; the storage takes a hundred.
    private void HoldUnequipped(int count)
    {
        // Only the difference is added, so the total comes out right whatever the fixture already
        // holds. A count below that makes Enumerable.Range throw on a negative length.
        int extra = count - LocalUser.Instance.WeaponCount;
        _pages.Fixture.Player.User.Update(Enumerable.Range(5000, extra).Select(i => new TUserWeapon { UserWeaponId = i, WeaponId = 106 }).ToList());
        Assert.Equal(count, LocalUser.Instance.WeaponCount);
    }

    private void Judge(JudgeCondition.JudgeType type)
    {
        JudgeCondition.JudgeWeaponCountInMission(LocalUser.Instance, _shell, () => _started = true, () => _failed = true,
            () => _closed = true, type);
        Bed.Host.RunFrames(10);
    }

    /// <summary>
    /// Searches inactive objects too, so null means no sale view exists under the overlay, not
    /// merely a hidden one. Two views would make SingleOrDefault throw.
    /// </summary>
    private static WeaponSellView? OverlayView() =>
        CanvasManager.Instance!.OverlayPageParent.GetComponentsInChildren<WeaponSellView>(includeInactive: true).SingleOrDefault();

    /// <summary>
    /// The two judge types differ by one weapon at the limit of 100: MoreThan still lets 100
    /// through and stops at 101, while AndOver already stops at 100.
    /// </summary>
    [Theory]
    [InlineData(100, JudgeCondition.JudgeType.MoreThan, true)]
    [InlineData(101, JudgeCondition.JudgeType.MoreThan, false)]
    [InlineData(99, JudgeCondition.JudgeType.AndOver, true)]
    [InlineData(100, JudgeCondition.JudgeType.AndOver, false)]
    public void The_start_goes_on_only_while_the_storage_is_within_its_judge(int held, JudgeCondition.JudgeType type, bool goesOn)
    {
        HoldUnequipped(held);
        Judge(type);

        Assert.Equal(goesOn, _started);
        Assert.Equal(!goesOn, _failed);
        var popup = _shell.Popups.Stack.OfType<WeaponCountOverPopup>().SingleOrDefault();
        Assert.Equal(!goesOn, popup is not null);
        if (popup is null) return;
        Assert.Equal(WordManager.GetWord("msg_weapon_count_over"), popup.txtMessage!.Value);
        Assert.Equal(WordManager.GetWord("btn_cancel"), popup.txtPositive!.Value);
        Assert.Equal(WordManager.GetWord("btn_to_sell_weapon"), popup.txtNegative!.Value);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("title close")]
    public void Cancel_or_the_title_close_closes_the_notice_and_opens_no_sale_nor_starts(string button)
    {
        HoldUnequipped(101);
        Judge(JudgeCondition.JudgeType.MoreThan);
        var notice = Assert.IsType<WeaponCountOverPopup>(_shell.Popups.Top());
        // In this popup the positive button carries the cancel word and the negative one leads to
        // the sale.
        Bed.Host.Click(button == "cancel" ? notice.BtnPositive.GameObject : notice.BtnTitleClose!.GameObject);
        Bed.Host.RunFrames(30);

        Assert.Empty(_shell.Popups.Stack);
        Assert.Null(OverlayView());
        Assert.False(_started);
    }

    [Fact]
    public void The_sale_opens_over_the_scene_with_its_own_back_which_closes_it_without_resuming_the_start()
    {
        HoldUnequipped(101);
        Judge(JudgeCondition.JudgeType.MoreThan);
        Bed.Host.Click(Assert.IsType<WeaponCountOverPopup>(_shell.Popups.Top()).BtnNegative.GameObject);
        Bed.Host.RunFrames(30);

        Assert.Empty(_shell.Popups.Stack);
        var view = Assert.IsType<WeaponSellView>(OverlayView());
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.True(view.InBattle);
        Assert.Equal("101", view.Amount.Value);

        // Back hides the view rather than removing it, so the reference taken above can still be
        // checked. It reports through the closed callback, and the start has to be asked for
        // again.
        Bed.Host.Click(view.BackButton.GameObject);
        Bed.Host.RunFrames(10);
        Assert.False(view.GameObject.ActiveInHierarchy);
        Assert.True(_closed);
        Assert.False(_started);
    }
}
