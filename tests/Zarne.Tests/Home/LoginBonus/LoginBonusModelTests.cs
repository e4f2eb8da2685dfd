/*
 * Checks how login-bonus records from the server become pages and how a page's model finds its
 * master data. The constructor installs small master tables and a burst-performance manager that
 * writes into a temporary folder, and the tests then feed records to a LoginBonusPageModel or call
 * SetData on a model directly. The manager is static state that adding a record can change, so
 * each test gets a fresh one and Dispose clears it.
 */
using Zarne.Home.LoginBonus;
using Zarne.Master;
using Zarne.Quest;
using Zarne.Tests.Player;
using Zarne.Tests.Title;
using TUserLoginBonus = Zoq.Mypage.ResponseIndex.Types.TUserLoginBonus;

namespace Zarne.Tests.Home.LoginBonus;

public sealed class LoginBonusModelTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-lb-" + Guid.NewGuid().ToString("N"));
    private readonly PlayerFixture _fixture;

    public LoginBonusModelTests()
    {
        Directory.CreateDirectory(_folder);
        ZarneBurstPerformanceManager.Instance = new ZarneBurstPerformanceManager(_folder);
        _fixture = new PlayerFixture(tables =>
        {
            // Type 9 belongs to no page kind, so bonus 6 stands for a row that exists but can't be
            // shown, while id 99 in the tests has no row.
            PlayerFixture.Install(tables, Zarne.Master.LoginBonus.Table,
                Bonus(1, 1), Bonus(2, 2), Bonus(3, 3), Bonus(4, 4), Bonus(5, 5), Bonus(6, 9));
            PlayerFixture.Install(tables, LoginBonusCharacter.Table,
                new LoginBonusCharacter { login_bonus_id = 1, unit_id = 11, script_file = "s11", weight = 2 },
                new LoginBonusCharacter { login_bonus_id = 1, unit_id = 12, script_file = "s12", weight = 1 },
                new LoginBonusCharacter { login_bonus_id = 2, unit_id = 21, script_file = "s21", weight = 1 });
            PlayerFixture.Install(tables, LoginBonusReward.Table,
                new LoginBonusReward { login_bonus_id = 1, sheet_id = 1, day = 1, resource_type = 6, resource_id = 2, amount = 50 },
                new LoginBonusReward { login_bonus_id = 1, sheet_id = 1, day = 2, resource_type = 4, amount = 5000 });
        });
    }

    private static Zarne.Master.LoginBonus Bonus(int id, int type) => new() { login_bonus_id = id, login_bonus_type = type, max_day = 7 };

    private static TUserLoginBonus Record(int id, int day = 0) => new() { LoginBonusId = id, SheetId = 1, Day = day };

    public void Dispose()
    {
        // The shared instance is dropped before the folder its file lives in is deleted.
        ZarneBurstPerformanceManager.Instance = null!;
        _fixture.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Each_record_of_a_known_kind_gives_one_page_of_its_kind_in_the_answer_order()
    {
        using var pages = new LoginBonusPageModel(TestScene.Shell());
        // Seven records give five pages: 6 has the unknown type and 99 has no row, and both are
        // passed over without an exception. Types 1 and 2 share the same presenter and model.
        foreach (var id in new[] { 3, 1, 5, 6, 2, 4, 99 }) pages.AddLoginBonus(Record(id, day: id));

        Assert.Equal([typeof(EventLoginBonusPresenter), typeof(LoginBonusPresenter), typeof(CamebackLoginBonusPresenter),
            typeof(LoginBonusPresenter), typeof(BirthdayLoginBonusPresenter)], pages.PresenterList.Select(p => p.GetType()));
        Assert.Equal([typeof(EventLoginBonusModel), typeof(LoginBonusModel), typeof(CamebackLoginBonusModel),
            typeof(LoginBonusModel), typeof(BirthdayLoginBonusModel)], pages.PresenterList.Select(p => p.Model!.GetType()));
        // The page counts today from 1: the record's day plus one.
        Assert.Equal([4, 2, 6, 3, 5], pages.PresenterList.Select(p => p.Model!.Day));
        Assert.True(pages.HasNext);
        // Pop hands out the page that came first in the answer, so pages are shown in the order
        // they were added.
        Assert.Same(pages.PresenterList[0], pages.Pop());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Only_a_normal_bonus_forgets_the_burst_performances_already_played(int loginBonusId, bool kept)
    {
        var manager = ZarneBurstPerformanceManager.Instance;
        // Asking is itself what records the burst: the first question answers false and leaves a
        // file behind, so the same question would now answer true. Adding a type 1 bonus removes
        // the file, and the answer is false again.
        Assert.False(manager.IsSkipZarneBurst(7, Zarne.Player.Settings.SkillPerformanceChoice.OnceDaily));
        Assert.True(File.Exists(manager.PATH));

        using var pages = new LoginBonusPageModel(TestScene.Shell());
        pages.AddLoginBonus(Record(loginBonusId));

        Assert.Equal(kept, File.Exists(manager.PATH));
        Assert.Equal(kept, manager.IsSkipZarneBurst(7, Zarne.Player.Settings.SkillPerformanceChoice.OnceDaily));
    }

    /// <summary>
    /// Weights 2 and 1 add up to 3, so draws 1 and 2 fall to unit 11 and draw 3 to unit 12. The
    /// range asked for is (1, 4), with the upper end excluded.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 11)]
    [InlineData(3, 12)]
    public void The_character_is_drawn_by_weight_once_and_kept(int draw, int unitId)
    {
        // Drawn from the scene's source, which the page list hands to each page.
        var random = new FixedRandom(draw, 3);
        using var pages = new LoginBonusPageModel(TestScene.Shell(random));
        pages.AddLoginBonus(Record(1));
        var model = pages.Pop().Model!;

        Assert.Equal(unitId, model.LoginBonusCharacter!.unit_id);
        Assert.Equal((1, 4), random.LastRange);
        // A second read must give the same unit, since the character is kept after the first draw.
        Assert.Equal(unitId, model.LoginBonusCharacter!.unit_id);
    }

    [Fact]
    public void A_model_reads_its_bonus_its_reward_of_today_and_has_no_character_without_rows()
    {
        var model = new EventLoginBonusModel();
        // The arguments are bonus, sheet and day. Day 2 has a reward row of 5000; day 3 has none,
        // which gives a null reward and no exception.
        model.SetData(1, 1, 2, new SeededRandom(1));
        Assert.Equal(1, model.Type);
        Assert.Equal(5000, model.Reward!.amount);
        model.SetData(1, 1, 3, new SeededRandom(1));
        Assert.Null(model.Reward);

        var none = new EventLoginBonusModel();
        none.SetData(3, 1, 1, new SeededRandom(1));
        Assert.Null(none.LoginBonusCharacter);
    }
}
