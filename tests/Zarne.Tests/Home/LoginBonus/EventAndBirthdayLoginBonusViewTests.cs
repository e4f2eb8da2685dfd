/*
 * Exercises the views of the event, comeback and birthday login bonuses against asset bundles and
 * master rows made for the purpose. Bundles writes pictures and grid templates, Rows writes the
 * bonuses, rewards and characters, and both are handed to the bed before a test runs. Model fills
 * a bonus model for one day; Played takes an event or comeback presenter through init, loading and
 * play, and waits until the page is dressed. The birthday view is built directly, without a
 * presenter. Two further tests cover the grid template alone, when it is missing and when its JSON
 * is good or faulty.
 */
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.LoginBonus;
using Zarne.Master;
using Zarne.Tests.Player;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Home.LoginBonus;

/// <summary>The event, comeback and birthday pages' views, with the bonus's own template and pictures in fixture bundles.</summary>
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class EventAndBirthdayLoginBonusViewTests : IDisposable
{
    // Each picture is as wide as the number given it, so a shown picture tells which asset it is.
    private static readonly (string Name, int Width)[] Pictures = [("stamp", 11), ("frame", 12), ("count", 13), ("background", 14), ("logo", 40), ("object",
        30)];

    /// <summary>
    /// Three columns for five days force a second row, which the default grid of seven would not
    /// need.
    /// </summary>
    private static readonly EventLoginBonusLayout ComebackGrid = new(3, 160, 170, LoginBonusGrid.HorizontalAlignment.Center);

    private readonly ViewsBed _bed = new(Bundles, Rows);

    private static void Bundles(AssetBundleSetWriter set)
    {
        // Only the event bonus 3 and the comeback bonus 5 get pictures and a template; the
        // birthday bonuses 4 and 6 are left without.
        foreach (var id in new[] { 3, 5 })
        {
            foreach (var (name, width) in Pictures)
            {
                // Bundle names are written in lower case. The height is half the width, rounded
                // down, so the logo measures 40 by 20 and the object 30 by 15.
                set.Add(new AssetBundleWriter(LoginBonusViewBase.TexturePath(id, name).ToLowerInvariant())
                    .AddTexture(name + ".png", Zarne.Tests.Content.ContentFixture.Png(200, width, width / 2)));
            }
        }
        Template(set, "EventLoginBonus_3", EventLoginBonusLayout.Default);
        Template(set, "CamebackLoginBonus_5", ComebackGrid);
    }

    /// <summary>
    /// The text asset inside the bundle also has a lower-case name, the prefab's with .json added.
    /// Its content comes from the layout's own Write, so these bundles follow that format if it
    /// changes.
    /// </summary>
    private static void Template(AssetBundleSetWriter set, string prefab, EventLoginBonusLayout layout) =>
        set.Add(new AssetBundleWriter((EventLoginBonusView.TemplateFolder + prefab).ToLowerInvariant()).AddText(prefab.ToLowerInvariant() + ".json",
            layout.Write()));

    private static void Rows(MasterTables tables)
    {
        // The prefab must match a name given to Template in Bundles, or the view would not find
        // the grid meant for it.
        PlayerFixture.Install(tables, Zarne.Master.LoginBonus.Table,
            new Zarne.Master.LoginBonus { login_bonus_id = 3, login_bonus_type = 3, max_day = 7, prefab = "EventLoginBonus_3" },
            new Zarne.Master.LoginBonus { login_bonus_id = 4, login_bonus_type = 4, max_day = 1 },
            new Zarne.Master.LoginBonus { login_bonus_id = 5, login_bonus_type = 5, max_day = 5, prefab = "CamebackLoginBonus_5" },
            new Zarne.Master.LoginBonus { login_bonus_id = 6, login_bonus_type = 4, max_day = 1 });
        // Amounts differ by day so that the message shows which reward was taken: day 3 of the
        // event gives 300, day 1 of the comeback gives 7.
        PlayerFixture.Install(tables, LoginBonusReward.Table,
            Enumerable.Range(1, 7).Select(d => new LoginBonusReward { login_bonus_id = 3, sheet_id = 1, day = d, resource_type = 4, amount = 100 * d })
                .Concat(Enumerable.Range(1, 5).Select(d => new LoginBonusReward
                {
                    login_bonus_id = 5, sheet_id = 1, day = d, resource_type = 4,
                    amount = 7 * d
                }))
                .Append(new LoginBonusReward { login_bonus_id = 4, sheet_id = 1, day = 1, resource_type = 4, amount = 412 })
                .Append(new LoginBonusReward { login_bonus_id = 6, sheet_id = 1, day = 1, resource_type = 4, amount = 1 })
                .ToArray());
        // One character for each birthday bonus leaves the draw no choice, so the expected
        // birthday does not hang on the random seed.
        PlayerFixture.Install(tables, LoginBonusCharacter.Table,
            new LoginBonusCharacter { login_bonus_id = 4, unit_id = 311003001, script_file = "lb_b", weight = 1 },
            new LoginBonusCharacter { login_bonus_id = 6, unit_id = 311004001, script_file = "lb_c", weight = 1 });
        PlayerFixture.Install(tables, Unit.Table,
            new Unit { unit_id = 311003001, character_id = 3 },
            new Unit { unit_id = 311004001, character_id = 4 });
        // Character 3 has a date that reads as 4 December; the text of character 4 is no date, for
        // the case with an empty month and day.
        PlayerFixture.Install(tables, Character.Table,
            new Character { character_id = 3, birthday = "2001-12-04 00:00:00" },
            new Character { character_id = 4, birthday = "いつか" });
    }

    public void Dispose() => _bed.Dispose();

    private static T Model<T>(int loginBonusId, int day) where T : LoginBonusModelBase, new()
    {
        var model = new T();
        // The sheet is 1 throughout, as in the reward rows, and the fixed seed makes each run draw
        // alike.
        model.SetData(loginBonusId, 1, day, new SeededRandom(1));
        return model;
    }

    // As the login-bonus page plays one: its assets loaded ahead, then the page.
    private (EventLoginBonusPresenter Presenter, EventLoginBonusView View) Played(EventLoginBonusPresenter presenter, LoginBonusModelBase model,
        Action onFinished)
    {
        presenter.Init(model);
        bool loaded = false;
        // Play must wait for this signal, because the view takes its pictures and template from
        // what has been loaded.
        presenter.OnLoadResources().Subscribe(_ => loaded = true);
        // The bundles are read on pool threads: give a busy machine room.
        _bed.Until(() => loaded, "the page's assets loaded", 3000);
        presenter.Play(onFinished);
        // The view appears before its pictures need be in place, so an active page is not enough:
        // each visible cell must also have its frame texture. Cells that are switched off are
        // passed over.
        _bed.Until(() => presenter.View is { GameObject.ActiveSelf: true } v && v.RewardUI.All(c => !c.GameObject.ActiveSelf
            || ((RawImage)c.imgRewordIconFrame).Texture is not null),
            "the page shown with its cells dressed", 3000);
        return (presenter, (EventLoginBonusView)presenter.View!);
    }

    /// <summary>
    /// Each row gives the bonus, today's day, the cells per row from the top down, and the distance
    /// between neighbouring cells.
    /// </summary>
    public static TheoryData<int, int, int[], float> Sheets => new()
    {
        // An event sheet of seven days on one row of seven (the default grid); today is the third day.
        { 3, 3, [7], EventLoginBonusLayout.Default.CellWidth },
        // A comeback sheet of five days on its template's rows of three: the lower row takes the surplus.
        { 5, 1, [2, 3], ComebackGrid.CellWidth },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void An_event_kind_lays_a_cell_per_day_on_its_templates_grid_dressed_in_its_own_pictures(int loginBonusId, int day, int[] rowCounts, float cellWidth)
    {
        // Bonus 5 goes through the comeback presenter and model, others through the event ones;
        // both yield the same view type, so the checks below serve both.
        var (presenter, view) = loginBonusId == 5
            ? Played(new CamebackLoginBonusPresenter(TestScene.Shell()), Model<CamebackLoginBonusModel>(loginBonusId, day), () => { })
            : Played(new EventLoginBonusPresenter(TestScene.Shell()), Model<EventLoginBonusModel>(loginBonusId, day), () => { });
        using var _ = presenter;

        var maxDay = presenter.Model!.LoginBonus!.max_day;
        Assert.Equal(maxDay, view.RewardUI.Count);
        // Days before today are already stamped and only today's stamp is animated. With today at
        // 3, days 1 and 2 show a stamp and day 3 has its animator on; with today at 1, no stamp is
        // shown yet.
        Assert.Equal(Enumerable.Range(1, maxDay).Select(d => d < day), view.RewardUI.Select(c => c.IsStampShown));
        Assert.Equal(Enumerable.Range(1, maxDay).Select(d => d == day), view.RewardUI.Select(c => c.IsStampAnimatorEnabled));
        Assert.Equal(Enumerable.Range(1, maxDay).Select(d => d + WordManager.GetWord(LoginBonusRewardUIBase.DaySuffixWord)),
            view.RewardUI.Select(c => c.DayText));
        // Cells of one row share their Y, and the highest Y is the top row, so the counts come out
        // top first: five days in three columns give 2 and 3.
        var rows = view.RewardUI.GroupBy(c => c.Transform.LocalPosition.Y).OrderByDescending(g => g.Key).Select(g => g.Count()).ToArray();
        Assert.Equal(rowCounts, rows);
        // The cells are in day order, so the first rowCounts[0] of them form the top row. Going
        // further would compare cells across a row break.
        var xs = view.RewardUI.Select(c => c.Transform.LocalPosition.X).Take(rowCounts[0]).ToArray();
        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.Equal(cellWidth, p.Second - p.First, 3));
        // The cells wear the bonus's stamp, frame and day band; the logo and object take their pictures' sizes.
        Assert.All(view.RewardUI, c =>
        {
            Assert.Equal(11, c.imgGetStamp.Texture!.Width);
            Assert.Equal(12, c.imgRewordIconFrame.Texture!.Width);
            Assert.Equal(13, c.imgDayBG.Texture!.Width);
            Assert.True(c.imgRewordIconFrame.GameObject.ActiveSelf && c.imgDayBG.GameObject.ActiveSelf);
        });
        Assert.Equal(new System.Numerics.Vector2(40, 20), view.imgLogo!.RectTransform.SizeDelta);
        Assert.Equal(new System.Numerics.Vector2(30, 15), view.imgObject!.RectTransform.SizeDelta);
        Assert.Equal(14, view.imgBackground!.Texture!.Width);
        // The expected amount is read from the master and not written out here, so it follows the
        // rows.
        var reward = LoginBonusReward.GetFirst(loginBonusId, 1, day)!;
        Assert.Contains(reward.amount.ToString(System.Globalization.CultureInfo.InvariantCulture), view.RewardResultUI.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_tap_shows_todays_reward_and_the_second_ends_the_page_once()
    {
        int finished = 0;
        var (presenter, view) = Played(new EventLoginBonusPresenter(TestScene.Shell()), Model<EventLoginBonusModel>(3, 2), () => finished++);
        using var _ = presenter;
        // The reward must stay hidden until the first tap, or the check after that tap would prove
        // nothing.
        Assert.False(view.RewardResultUI.IsShown);

        _bed.Host.Click(view.ScreenButton);
        _bed.Frames(2);
        Assert.True(view.RewardResultUI.IsShown);
        // The first tap may only reveal the reward; the callback belongs to the second.
        Assert.Equal(0, finished);

        _bed.Frames(12); // the button takes no second tap for 0.1 s
        _bed.Host.Click(view.ScreenButton);
        _bed.Frames(2);
        // A counter and not a flag, so that a callback run twice would show.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_template_missing_from_the_bundles_gives_the_default_grid_with_a_log()
    {
        var owner = new GameObject("Owner", _bed.Host.Context);
        var lines = new List<string>();
        // Sink and switch are static and shared with other tests, so both are kept here and put
        // back in the finally block even when the assertion fails.
        var sink = Zarne.Engine.Log.Sink;
        var enabled = Zarne.Engine.Log.Enabled;
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => lines.Add(line);
        try
        {
            Assert.Equal(EventLoginBonusLayout.Default, EventLoginBonusView.LayoutOf("NoSuchTemplate", owner));
        }
        finally
        {
            Zarne.Engine.Log.Sink = sink;
            Zarne.Engine.Log.Enabled = enabled;
        }
        // The log must name the template's path, so that a missing asset can be traced although
        // the page falls back to the default grid.
        Assert.Contains(lines, l => l.Contains("LoginBonus/UI/NoSuchTemplate", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(4, "12", "4")]
    [InlineData(6, "", "")] // a birthday that does not read leaves the date empty; the page still plays
    public void The_birthday_view_shows_the_month_and_day_of_its_characters_birthday(int loginBonusId, string month, string day)
    {
        // The birthday page has a fixed layout here and no template, so the view is built on the
        // canvas and filled at once.
        var view = BirthdayLoginBonusView.Build(_bed.Canvas.PageParent);
        view.SetUI(Model<BirthdayLoginBonusModel>(loginBonusId, 1));
        _bed.Frame();

        // Month and day are shown without leading zeros: the birthday 2001-12-04 gives "12" and
        // "4".
        Assert.Equal(month, view.Month);
        Assert.Equal(day, view.DayOfMonth);
        Assert.True(Assert.Single(view.RewardUI).GameObject.ActiveSelf);
        // Looks at the text that was drawn, not at a property, so the title must really reach the
        // screen.
        Assert.Contains(_bed.Host.Recorder.Records, r => r.Text == WordManager.GetWord(BirthdayLoginBonusView.TitleWord));
    }

    /// <summary>
    /// The second value is a word that the error must contain, or null when the template is valid.
    /// Alignment 2 reads as right and 3 is refused; a column count of 0, a missing width, a foreign
    /// format name, an array and cut-off JSON are each refused with their own word.
    /// </summary>
    public static TheoryData<string, string?> Templates => new()
    {
        { """{"format":"zarne-login-bonus-ui","columnCount":5,"cellWidth":160,"cellHeight":170,"horizontalAlignment":2}""", null },
        { """{"format":"zarne-login-bonus-ui","columnCount":0,"cellWidth":160,"cellHeight":170,"horizontalAlignment":1}""", "columnCount" },
        { """{"format":"zarne-login-bonus-ui","columnCount":5,"cellWidth":160,"cellHeight":170,"horizontalAlignment":3}""", "horizontalAlignment" },
        { """{"format":"zarne-login-bonus-ui","columnCount":5,"cellHeight":170,"horizontalAlignment":1}""", "cellWidth" },
        { """{"format":"other","columnCount":5,"cellWidth":160,"cellHeight":170,"horizontalAlignment":1}""", "format" },
        { """[1, 2]""", "object" },
        { """{"format":""", "JSON" },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_bonus_template_reads_its_grid_or_says_what_is_wrong(string json, string? problem)
    {
        if (problem is null)
        {
            var layout = EventLoginBonusLayout.Read(json);
            Assert.Equal(new EventLoginBonusLayout(5, 160, 170, LoginBonusGrid.HorizontalAlignment.Right), layout);
            // Writing the layout and reading it back must give an equal one, which the templates
            // in Bundles also rely on.
            Assert.Equal(layout, EventLoginBonusLayout.Read(layout.Write()));
            return;
        }
        var e = Assert.Throws<FormatException>(() => EventLoginBonusLayout.Read(json));
        // Faults of every sort arrive as a FormatException, so only the message tells them apart.
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }
}
