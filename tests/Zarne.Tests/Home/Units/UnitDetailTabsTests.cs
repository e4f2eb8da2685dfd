/*
 * Checks what each tab of the unit detail shows by installing small master tables and player rows
 * with known numbers and reading the texts back from the real views. The constructor lays down the
 * skills, character, weapon and boards that the tests count on, and the Open helper brings the
 * page up on one unit and tab. Some tests then call SetView on a part of the view themselves, to
 * feed it a unit or a value the page would not pass at that moment. Units 2, 3, 4 and 5 differ in
 * the skills or boards they have, and the expected texts follow from that.
 */
using Zarne.Home;
using Zarne.Home.Units;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Units;

/// <summary>The detail page's status, skill, equip and profile tabs on the real views.</summary>
public sealed class UnitDetailTabsTests : IDisposable
{
    private readonly HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly UnitDetailPage _page;
    private readonly UnitPagesBed _bed;

    public UnitDetailTabsTests()
    {
        // Shares its HomeServices with the test, which later watches the popup stack through
        // _home.
        _page = new(_home);
        _bed = new UnitPagesBed(_page);
        var tables = MasterTables.Current;
        // Unit 2 has a skill in each slot set here, unit 3 has no burst skill, and unit 4 has a
        // second burst skill for a raised power-up level. The burst row test depends on these
        // differences.
        PlayerFixture.Install(tables, UnitSkill.Table, new UnitSkill
        {
            unit_id = 2, active_skill_id = 11, zb_skill_id = 12, passive_skill_id = 13, passive_skill_id_2 = 14, passive_skill_id_3 = 15,
            follow_skill_id = 16, friend_skill_id = 17,
        }, new UnitSkill { unit_id = 3, active_skill_id = 11, friend_skill_id = 17 },
            new UnitSkill { unit_id = 4, active_skill_id = 11, zb_skill_id = 16, zb_skill_id_lv_2 = 15 });
        // Makes skills 11 to 17 with values derived from the id, so a mixed-up column shows at
        // once: skill 12 is named 技12, costs 120 and has icon 912.
        PlayerFixture.Install(tables, Skill.Table, Enumerable.Range(11, 7)
            .Select(id => new Skill { skill_id = id, name = "技" + id, description = "説明" + id, sp = id * 10, icon_id = 900 + id }).ToArray());
        PlayerFixture.Install(tables, Character.Table, new Character
        {
            character_id = 2, division_id = 2, name = "霧島レイ", ruby = "きりしまれい", code_name = "ミスト", cv = "声優A", height = "165cm",
            birthday = "2000-04-12 00:00:00", description = "冷静な狙撃手。",
        });
        // Unit 2 carries weapon 102, whose own stats are its bonus.
        PlayerFixture.Install(tables, Weapon.Table, new Weapon { weapon_id = 102, category = 3, attack = 50, speed = 1 });
        // Unit 2 gets two boards, unit 3 one, and unit 5 none, which gives the rate rows their
        // three cases.
        PlayerFixture.Install(tables, Zarne.Master.Board.Table,
            new Zarne.Master.Board { unit_id = 2, sheet_no = 1 }, new Zarne.Master.Board { unit_id = 2, sheet_no = 2 },
            new Zarne.Master.Board { unit_id = 3, sheet_no = 1 });
        var user = _bed.Fixture.Player.User;
        // Each set bit of the progress is an open square. Three bits of fifty squares read as 6
        // percent for unit 2, and eight bits read as 16 percent for unit 3.
        user.Update([new TUserBoard { UnitId = 2, SheetNo = 1, Progress1 = 0b111 }, new TUserBoard { UnitId = 2, SheetNo = 2 }, new TUserBoard { UnitId = 3,
            SheetNo = 1, Progress1 = 0b1111_1111 }]);
        _bed.Fixture.OwnAll();
    }

    public void Dispose() => _bed.Dispose();

    private UnitDetailView Open(int unit, DetailType tab)
    {
        // The list holds just the opened unit, so there is nothing to step to. The view is read
        // only after the frames have run.
        _bed.Bed.Go(new UnitDetailRequest(unit, [unit], tab));
        _bed.Bed.Host.RunFrames(3);
        return _page.View!;
    }

    [Fact]
    public void The_skill_tab_lists_each_category_with_its_caption_sp_icon_and_description()
    {
        // Expected rows are in display order as well as complete, since they are compared by index
        // below.
        var skills = Open(2, DetailType.Skill).SkillView;
        // Passive 2 and 3 stay hidden until the boards unlock them.
        var expected = new (string Type, int Id)[]
        {
            (WordManager.GetWord("active_skill"), 11), (WordManager.GetWord("zarne_burst"), 12), ("ユニーク1", 13), ("フォロー", 16), ("フレンド", 17),
        };
        var shown = skills.ShownContents;
        Assert.Equal(expected.Length, shown.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            var (type, id) = expected[i];
            // Whole rows are compared as tuples, so a failure prints all five fields. For skill 11
            // they are the active caption, 技11, 110, 説明11 and 911.
            Assert.Equal((type, "技" + id, (id * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), "説明" + id, (int?)(900 + id)),
                (shown[i].SkillType, shown[i].SkillName, shown[i].SkillPoint, shown[i].SkillDescription, shown[i].IconId));
        }
    }

    [Theory]
    [InlineData(3, 0, null)] // no burst skill: the row of the unit before is not kept
    [InlineData(4, 0, "技16")]
    [InlineData(4, 2, "技15")] // the burst of its power-up level
    [InlineData(4, 6, "技16")]
    public void The_burst_row_is_the_shown_units_own(int unit, int powerUps, string? burst)
    {
        var skills = Open(2, DetailType.Skill).SkillView;
        // Unit 2's burst must be on screen first; otherwise a row wrongly kept for unit 3 could
        // not be noticed.
        Assert.Equal("技12", skills.ZarneBurstContent.SkillName);
        // The last argument picks the burst for unit 4: a count of 2 gives zb_skill_id_lv_2, skill
        // 15, while 0 and 6 give zb_skill_id, skill 16.
        skills.SetView(unit, false, false, powerUps);
        // Gives null when no burst row is shown and throws if there are two, so a doubled row
        // fails as well.
        var row = skills.ShownContents.SingleOrDefault(c => c.SkillType == WordManager.GetWord("zarne_burst"));
        Assert.Equal(burst, row?.SkillName);
        Assert.Equal(burst is not null, skills.ZarneBurstContent.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_unknown_skill_category_is_logged_and_leaves_an_empty_caption()
    {
        var row = Open(2, DetailType.Skill).SkillView.ActiveContent;
        // Value 9 has a name, as the log line shows, but no caption. The row must still fill in
        // its name and points, and report the value instead of throwing.
        row.SetView(11, 911, "技", "説明", 5, (SkillCategory)9, 0);
        Assert.Equal(("", "技", "5"), (row.SkillType, row.SkillName, row.SkillPoint));
        Assert.Contains(_bed.Bed.LogLines, l => l.Contains("対応していないスキルカテゴリー (*.SkillCategory = 9 (GimmickSkill))", StringComparison.Ordinal));
    }

    [Fact]
    public void The_status_tab_shows_base_values_with_the_weapon_bonus_beside_them_the_level_block_and_board_rates()
    {
        var view = Open(2, DetailType.Status);
        var unit = LocalUser.Instance.FindUnit(2)!;
        var status = view.StatusContent;
        // The main figure leaves the weapon's own stats out; they appear only in the added value
        // beside it. Rows 0, 2 and 4 are HP, attack and speed.
        var expectedBase = unit.BaseParameter + unit.GetEquipEffectRate();
        Assert.Equal(expectedBase.attack.ToString(System.Globalization.CultureInfo.InvariantCulture), status.Values[2].Value);
        // (row, shown, text): HP has no bonus, attack +50, speed +1 (a bonus of one still shows).
        var adds = new (int Row, bool Shown, string Text)[] { (0, false, "+0"), (2, true, "+50"), (4, true, "+1") };
        foreach (var (row, shown, text) in adds)
        {
            Assert.Equal(shown, status.AddValues[row]!.GameObject.ActiveSelf);
            // The text is compared only where the added value is visible, so the +0 for HP merely
            // tells the reader what is hidden.
            if (shown) Assert.Equal(text, status.AddValues[row]!.Value);
        }
        Assert.Equal("30/50", view.LvExpContent.TextLevel!.Value);
        Assert.Equal(new LvExpModel(unit).RemainExp.ToString(System.Globalization.CultureInfo.InvariantCulture), view.LvExpContent.TextRemainExpValue!.Value);
        // Three of fifty squares open on the first board; the second board has no conditions, so it shows too.
        Assert.Equal(["6", "0"], view.RateTexts.Select(t => t.Value));
        // A rate row is hidden through the parent of its text, so the parent's state is what has
        // to be read.
        Assert.True(view.RateTexts[1].Transform.Parent!.GameObject.ActiveSelf);

        _bed.Bed.Go(PageType.Top);
        var other = Open(5, DetailType.Status); // no boards at all
        Assert.Equal(["0", "0"], other.RateTexts.Select(t => t.Value));
        // Opened through the page, a unit without boards loses its second row. The form for a unit
        // alone, tested next, keeps both rows for the same unit.
        Assert.False(other.RateTexts[1].Transform.Parent!.GameObject.ActiveSelf);
    }

    public static TheoryData<int, string[], bool[]> UnitsAlone => new()
    {
        // unit, rate texts, rate rows shown: two boards, one board (the second row hidden), none (both read 0)
        { 2, ["6", "0"], [true, true] },
        { 3, ["16", "0"], [true, false] },
        { 5, ["0", "0"], [true, true] },
    };

    /// <summary>The deck's form of the tab reads the unit's own boards, not the detail page's release state.</summary>
    [Theory]
    [MemberData(nameof(UnitsAlone))]
    public void The_status_tab_for_a_unit_alone_shows_each_of_its_boards_and_hides_the_rows_past_them(int unitId, string[] rates, bool[] shown)
    {
        // The page is opened on unit 2 first, so for units 3 and 5 the direct SetView call must
        // also replace the rates and row states left over from it.
        var status = Open(2, DetailType.Status).StatusView;
        var unit = LocalUser.Instance.FindUnit(unitId)!;
        status.SetView(unit);
        Assert.Equal(rates, status.RateTexts.Select(t => t.Value));
        Assert.Equal(shown, status.RateTexts.Select(t => t.Transform.Parent!.GameObject.ActiveSelf));
        // The caption follows the unit's level: evolution at the cap, level-up below it.
        Assert.Equal(unit.IsLevelMax ? ConstantWords.EVOLVE : ConstantWords.LVUP, status.LevelupCaption);
        Assert.Equal((unit.BaseParameter + unit.GetEquipEffectRate()).hp.ToString(System.Globalization.CultureInfo.InvariantCulture),
            status.StatusContent.Values[0].Value);
    }

    [Fact]
    public void The_status_detail_button_opens_the_breakdown_of_the_shown_unit()
    {
        var view = Open(2, DetailType.Status);
        _bed.Bed.Host.Click(view.StatusDetailButton.GameObject);
        // The popup does not exist or is not open right after the click, so the pattern covers
        // null and closed alike while frames run.
        _bed.Bed.Host.RunUntil(() => _page.StatusDetailPopup is { IsOpen: true }, 120, "the status breakdown");
        // The weapon's attack of 50 is in the third value here too, the same position as on the
        // status tab.
        Assert.Equal("+50", _page.StatusDetailPopup!.equipParameter.Values[2].Value);
    }

    [Fact]
    public void The_back_key_closes_the_status_breakdown_like_its_ok_button()
    {
        var view = Open(2, DetailType.Status);
        _bed.Bed.Host.Click(view.StatusDetailButton.GameObject);
        _bed.Bed.Host.RunUntil(() => _page.StatusDetailPopup is { IsOpen: true }, 120, "the status breakdown");
        DeviceBackButtonManager.Instance.Back();
        // An empty popup stack marks the end of the closing. The page still holds the popup object
        // afterwards, which is why its IsOpen can be read.
        _bed.Bed.Host.RunUntil(() => _home.Popups.StackCount.Value == 0, 120, "the breakdown closed by the back key");
        Assert.False(_page.StatusDetailPopup!.IsOpen);
    }

    [Fact]
    public void The_profile_tab_captions_each_line_and_shows_phonetic_and_code_name()
    {
        var profile = Open(2, DetailType.Profile).ProfileView;
        // The cache made unit 2 before this test's character row; a unit read now carries it.
        profile.SetView(new UserUnitModel(new TUserUnit { UnitId = 2, Rarity = 4, Lv = 30, MaxLv = 50 }, _bed.Fixture.Player.User));
        // The caption words are looked up by key, and their order must match the lines from top to
        // bottom.
        Assert.Equal(new[] { "profile_name", "profile_codename", "profile_cv", "profile_height", "profile_age", "profile_birthday", "profile_division" }
            .Select(WordManager.GetWord), profile.Captions);
        // Two fields are converted on the way: the stored birthday 2000-04-12 is shown as month
        // and day only, and division 2 is shown as B.
        Assert.Equal(("霧島レイ", "きりしまれい", "ミスト", "声優A", "165cm", "4月12日", "B", "冷静な狙撃手。"),
            (profile.UnitName, profile.NamePhonetic, profile.CodeName, profile.CVName, profile.HeightText, profile.Birthday, profile.Division,
                profile.Description));
    }

    [Fact]
    public void The_equip_tab_marks_only_the_weapon_types_the_unit_can_carry()
    {
        var view = Open(2, DetailType.Equip);
        var unit = LocalUser.Instance.FindUnit(2)!;
        Assert.Equal(unit.CanEquipTypeList(), view.EquipView.ShownTypes);
        // Two empty lists would also be equal, so the list has to hold something, and the bound of
        // seven keeps out one that marks too many types.
        Assert.NotEmpty(view.EquipView.ShownTypes);
        Assert.True(view.EquipView.ShownTypes.Count < 7);
    }
}
