/*
 * Checks what the login-bonus view shows once a model has filled it: titles, stamps, cell colours,
 * balloon sizes, hidden cells, the result message and the logged complaints about master data. The
 * constructor replaces the global master tables and installs a content context over the test bed,
 * and Dispose undoes both. Each test calls Filled with a bonus and a day, then reads the cells of
 * the built view. Bonus 1 is a complete sheet, bonus 2 a short one and bonus 3 holds a reward of
 * an unknown kind.
 */
using Zarne.Home;
using Zarne.Home.LoginBonus;
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.LoginBonus;

public sealed class LoginBonusViewTests : IDisposable
{
    private readonly HomeTestBed _bed = new([new FakePage(PageType.Top)]);
    /// <summary>
    /// Captured before the constructor body installs its own tables, so that Dispose can put the
    /// earlier ones back for other tests.
    /// </summary>
    private readonly MasterTables _tablesBefore = MasterTables.Current;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-lb-view-" + Guid.NewGuid().ToString("N"));

    public LoginBonusViewTests()
    {
        var tables = MasterTables.CreateEmpty();
        PlayerFixture.Install(tables, Zarne.Master.LoginBonus.Table,
            new Zarne.Master.LoginBonus { login_bonus_id = 1, login_bonus_type = 1, max_day = 7 },
            new Zarne.Master.LoginBonus { login_bonus_id = 2, login_bonus_type = 2, max_day = 5 },
            new Zarne.Master.LoginBonus { login_bonus_id = 3, login_bonus_type = 1, max_day = 7 });
        // Amounts differ by day for bonuses 1 and 3, so a message shows which day was read: day 2
        // of bonus 3 is 10 * 2 = 20. Bonus 2 has only five rows, fewer than the seven cells of the
        // view.
        PlayerFixture.Install(tables, LoginBonusReward.Table,
            Enumerable.Range(1, 7).Select(d => new LoginBonusReward { login_bonus_id = 1, sheet_id = 1, day = d, resource_type = 4, amount = 1000 * d })
                .Concat(Enumerable.Range(1, 5).Select(d => new LoginBonusReward { login_bonus_id = 2, sheet_id = 1, day = d, resource_type = 4, amount = 100 }))
                // a sheet whose second day names a kind of reward no screen knows
                .Concat(Enumerable.Range(1, 7).Select(d => new LoginBonusReward
                {
                    login_bonus_id = 3, sheet_id = 1, day = d, resource_type = d == 2 ? 987 : 4,
                    amount = 10 * d
                }))
                .ToArray());
        MasterTables.Install(tables);
        Directory.CreateDirectory(_folder);
        var device = new Zarne.Tests.Content.FakeDevice();
        // The context needs the bed's host and loop and the folder on disk, so it is installed
        // after all of them exist and uninstalled before they go.
        Zarne.Content.ContentContext.Install(new Zarne.Content.ContentContext(_bed.Host.Context,
            new Zarne.Tests.Content.FakeTransport(_bed.Host.Context.Loop), device, device, _folder, new Zarne.Engine.Content.BuiltinResources(_folder)));
    }

    public void Dispose()
    {
        Zarne.Content.ContentContext.Uninstall();
        _bed.Dispose();
        MasterTables.Install(_tablesBefore);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Builds the view under the page parent of the current canvas, which the test bed must already
    /// have set up. The model is filled first, because SetUI reads the day and rewards from it. No
    /// character rows are installed, so the view is filled without a character.
    /// </summary>
    private LoginBonusView Filled(int loginBonusId, int day)
    {
        var model = new LoginBonusModel();
        model.SetData(loginBonusId, 1, day, new SeededRandom(1));
        var view = LoginBonusView.Build(CanvasManager.Instance!.PageParent, TestScene.Shell());
        view.SetUI(model);
        return view;
    }

    /// <summary>
    /// Days count from 1 and the cells from 0, so day 7 is RewardUI[6].
    /// </summary>
    private static LoginBonusRewardUI Cell(LoginBonusView view, int day) => (LoginBonusRewardUI)view.RewardUI[day - 1];

    [Fact]
    public void On_the_first_day_nothing_is_stamped_and_only_the_first_cell_is_collected_and_may_stamp()
    {
        var view = Filled(1, 1);
        Assert.True(view.IsNormalTitleShown);
        Assert.False(view.IsBeginnerTitleShown);
        Assert.All(view.RewardUI, c => Assert.False(c.IsStampShown));
        // Only today's cell has its stamp animator enabled; its stamp is still hidden at this
        // point and appears when the animation is played.
        Assert.Equal([true, false, false, false, false, false, false], view.RewardUI.Select(c => c.IsStampAnimatorEnabled));
        Assert.Equal(Cell(view, 1).texGetGround, Cell(view, 1).Ground.Color);
        Assert.Equal(Cell(view, 2).texDefaultGround, Cell(view, 2).Ground.Color);
        Assert.All(view.RewardUI.Cast<LoginBonusRewardUI>(), c => Assert.Equal(1f, c.BalloonScale));
        Assert.Equal("1" + WordManager.GetWord(LoginBonusRewardUIBase.DaySuffixWord), Cell(view, 1).DayText);
        Assert.False(view.RewardResultUI.IsShown);
    }

    /// <summary>
    /// With day 7 of 7, days 1 to 6 are already stamped and their balloons shrunk to 0.8, while
    /// today keeps full size and no stamp. All seven have the collected ground colour, today
    /// included.
    /// </summary>
    [Fact]
    public void On_the_last_day_the_earlier_days_are_stamped_and_shrunk_and_today_stamps_when_asked()
    {
        var view = Filled(1, 7);
        Assert.Equal([true, true, true, true, true, true, false], view.RewardUI.Select(c => c.IsStampShown));
        Assert.Equal([0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 1f], view.RewardUI.Cast<LoginBonusRewardUI>().Select(c => c.BalloonScale));
        Assert.All(view.RewardUI.Cast<LoginBonusRewardUI>(), c => Assert.Equal(c.texGetGround, c.Ground.Color));

        Cell(view, 7).PlayStampAnimation();
        Assert.True(Cell(view, 7).IsStampShown);
        // Day 3's stamp is hidden by hand so that a stamp played by mistake would be seen. The
        // call has no effect on a day other than today.
        Cell(view, 3).imgGetStamp.GameObject.SetActive(false);
        Cell(view, 3).PlayStampAnimation();
        Assert.False(Cell(view, 3).IsStampShown);
    }

    [Fact]
    public void A_beginner_sheet_shorter_than_the_view_shows_its_title_and_hides_the_cells_without_a_day()
    {
        // Five rewards meet seven cells: cells 6 and 7 are switched off and the mismatch is logged
        // with the bonus and sheet, but the rest of the sheet is still shown.
        var view = Filled(2, 2);
        Assert.True(view.IsBeginnerTitleShown);
        Assert.False(view.IsNormalTitleShown);
        Assert.Equal([true, true, true, true, true, false, false], view.RewardUI.Select(c => c.GameObject.ActiveSelf));
        Assert.Contains(_bed.LogLines, l => l.Contains("UIとマスタの報酬の数が違います\nlogin_bonus_id=2, sheet_id=1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_of_an_unknown_kind_is_logged_and_its_day_still_shows_with_its_amount()
    {
        var view = Filled(3, 2);

        // The unknown kind has no name, so the first slot of the message stays empty while the
        // amount still fills the second.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, WordManager.GetWord(LoginBonusRewardResultUI.MessageWord), "", "20個"),
            view.RewardResultUI.Message);
        Assert.Equal([true, false, false, false, false, false, false], view.RewardUI.Select(c => c.IsStampShown));
        Assert.Contains(_bed.LogLines, l => l.Contains("kind 987", StringComparison.Ordinal));
    }

    [Fact]
    public void A_day_without_a_reward_row_is_reported_and_leaves_the_cells_as_built()
    {
        // Day 8 lies past the seven reward rows. The view logs the missing key and stops before it
        // fills any cell, which is why even the cells of days 1 to 7 have empty day texts.
        var view = Filled(1, 8);
        Assert.Contains(_bed.LogLines, l => l.Contains("m_login_bonus_reward に存在しないデータを参照しました\nlogin_bonus_id=1, sheet_id=1, day=8", StringComparison.Ordinal));
        Assert.All(view.RewardUI, c => Assert.Equal("", c.DayText));
    }
}
