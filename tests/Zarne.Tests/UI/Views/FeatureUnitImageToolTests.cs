/*
 * Tests the page that lays out one unit as a picture for screenshots, with its texts, stats,
 * keyboard control and file naming. The constructor replaces the page's data folder, capture
 * function and clock, so a capture only adds a path to a list and the time in file names is fixed.
 * Tests open a unit by id, hold keys on the host and run frames, since the page acts on input
 * frame by frame. The screen must be 1000 by 680 or the page refuses to open.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Input;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.UI.Views;

public sealed class FeatureUnitImageToolTests : IDisposable
{
    /// <summary>
    /// The rows form chains from unit 7: weapon 70 gives category 3, evolve group 9 gives the top
    /// level 60, and the skill row points to five skills. Unit 8 has a unit row but no skill row,
    /// for the case with empty skill texts.
    /// </summary>
    private static void Rows(MasterTables tables)
    {
        var unit = PlayerFixture.UnitRow(7, weapon: 70);
        unit.name = "リナ";
        unit.nickname = "夜明けの";
        unit.style = 2;
        unit.evolve_group_id = 9;
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit, PlayerFixture.UnitRow(8));
        PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(tables, Weapon.Table, new Weapon { weapon_id = 70, category = 3 });
        PlayerFixture.Install(tables, UnitEvolve.Table, new UnitEvolve { evolve_group_id = 9, rarity = 3, max_level = 60 });
        PlayerFixture.Install(tables, UnitSkill.Table, new UnitSkill
        {
            unit_id = 7, zb_skill_id = 1, active_skill_id = 2, passive_skill_id = 3, follow_skill_id = 4, friend_skill_id = 5,
        });
        PlayerFixture.Install(tables, Skill.Table,
            new Skill { skill_id = 1, icon_id = 11, name = "夜明けの一閃", description = "敵全体に大ダメージ", sp = 300 },
            new Skill { skill_id = 2, icon_id = 12, name = "影縫い", description = "敵単体を麻痺させる", sp = 120 },
            new Skill { skill_id = 3, description = "攻撃力が上がる" },
            new Skill { skill_id = 4, description = "追撃する" },
            new Skill { skill_id = 5, description = "味方の速さが上がる" });
    }

    private readonly ViewsBed _bed = new(rows: Rows, screen: new Vector2(1000, 680));
    private readonly FeatureUnitImageCreatePage _page;
    private readonly List<string> _shots = new();
    private readonly DateTimeOffset _now = new(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);

    public FeatureUnitImageToolTests()
    {
        _page = new FeatureUnitImageCreatePage(_bed.Content.Host.Context);
        _page.DataFolder = "/data";
        _page.CaptureScreen = _shots.Add;
        _page.Clock = new FixedLocal(_now);
    }

    /// <summary>
    /// The page is built on the bed's context, so it is disposed first.
    /// </summary>
    public void Dispose()
    {
        _page.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// The time zone is fixed to UTC as well, so local time reads the same on any machine. Time
    /// does not move on by itself, which puts repeated screenshots in the same second.
    /// </summary>
    private sealed class FixedLocal(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;
        public override DateTimeOffset GetUtcNow() => Now;
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    [Fact]
    public void The_page_shows_the_units_names_icons_skills_and_stats_at_its_top_level()
    {
        _page.Open(7);
        var v = _page.View!;
        Assert.Null(v.Transform.Parent);
        Assert.Equal(("夜明けの", "リナ"), (v.txtNickname.Value, v.txtUnitName.Value));
        // The rarity shown is 1, not the 3 of the evolve row.
        Assert.Equal((1, 2, 3), (v.rarityIcon.rarity.Value, v.styleIcon.style.Value, v.weaponTypeIcon.type.Value));
        Assert.Equal((11, "夜明けの一閃", "敵全体に大ダメージ", "300"), (v.burstSkillIcon.iconID.Value, v.txtBurstName.Value, v.txtBurstDescription.Value,
            v.txtBurstSp.Value));
        Assert.Equal((12, "影縫い", "120"), (v.activeSkillIcon.iconID.Value, v.txtActiveName.Value, v.txtActiveSp.Value));
        Assert.Equal(("攻撃力が上がる", "追撃する", "味方の速さが上がる"), (v.txtPassiveDescription.Value, v.txtFollowDescription.Value, v.txtFriendDescription.Value));
        // Stats are worked out for level 60, the max_level of the unit's evolve row. Parsing with
        // plain int.Parse also requires the texts to be bare digits without separators.
        var p = new Parameter(Zarne.Master.Unit.Get(7)!, 60);
        Assert.Equal([p.hp, p.sp, p.attack, p.defense, p.speed, p.search],
            new[] { v.txtHp, v.txtSp, v.txtAttack, v.txtDefense, v.txtSpeed, v.txtSearch }.Select(t => int.Parse(t.Value)));
        Assert.Equal(7, v.unitCard.unitID.Value);
        Assert.True(v.unitCard.IsAdjustCenterPos);
    }

    /// <summary>
    /// The first size is one pixel too high, which shows that the match must be exact.
    /// </summary>
    [Theory]
    [InlineData(1000, 681)]
    [InlineData(1334, 750)]
    public void A_screen_of_another_size_refuses_to_open(int width, int height)
    {
        // The screen size is set when a bed is made, so this test swaps in its own. The class's
        // Dispose still runs afterwards, so disposing a bed twice must be harmless.
        _bed.Dispose();
        using var bed = new ViewsBed(rows: Rows, screen: new Vector2(width, height));
        using var log = new LogCapture();
        using var page = new FeatureUnitImageCreatePage(bed.Content.Host.Context);
        page.Open(7);
        Assert.False(page.IsOpen);
        Assert.Contains((LogLevel.Error, "GameViewのサイズを 1000x680に変更して再起動してください"), log.Lines);
    }

    [Fact]
    public void A_unit_without_a_row_leaves_the_page_closed_and_one_without_skills_opens_with_them_empty()
    {
        using var log = new LogCapture();
        _page.Open(7);
        // The page is already open on unit 7 here, so a failed open must also close what was
        // showing.
        _page.Open(99);
        Assert.False(_page.IsOpen);
        Assert.Contains((LogLevel.Error, "mUnitに存在しないUnitId 99"), log.Lines);
        _page.Open(8);
        Assert.True(_page.IsOpen);
        Assert.Equal("", _page.View!.txtBurstName.Value);
        _bed.Frame();
        // On screen over the scene's canvases, filling the 1000 × 680 window.
        var drawn = Assert.Single(_bed.Host.DrawList, r => r.Source == _page.View.GameObject);
        Assert.Equal(new Zarne.Engine.Rect(0, 0, 1000, 680), drawn.Rect);
    }

    [Fact]
    public void Held_keys_act_every_frame_and_opposite_keys_cancel()
    {
        _page.Open(7);
        var card = _page.View!.unitCardRect;
        _bed.Host.HoldKey(Key.Z);
        // Holding Z for 100 frames brings the scale from its start to 1.5 on both axes. With X
        // held as well, 20 more frames must leave it unchanged.
        _bed.Frames(100);
        Assert.Equal(1.5f, card.LocalScale.X, 3);
        Assert.Equal(1.5f, card.LocalScale.Y, 3);
        _bed.Host.HoldKey(Key.X);
        _bed.Frames(20);
        Assert.Equal(1.5f, card.LocalScale.X, 3);
        _bed.Host.ReleaseKey(Key.Z);
        _bed.Host.ReleaseKey(Key.X);
        var at = card.LocalPosition;
        _bed.Host.HoldKey(Key.Right);
        _bed.Host.HoldKey(Key.Up);
        // Ten frames with both arrows held move the card by 10 on each axis, one unit per frame.
        // The frame after the release must add nothing.
        _bed.Frames(10);
        _bed.Host.ReleaseKey(Key.Right);
        _bed.Host.ReleaseKey(Key.Up);
        _bed.Frame();
        Assert.Equal(at + new Vector3(10, 10, 0), card.LocalPosition);
        Assert.Equal(string.Format("スチル位置 {0:F2},{1:F2}", card.LocalPosition.X, card.LocalPosition.Y), _page.View.txtConsole.Value);
    }

    [Fact]
    public void A_screenshot_hides_the_guide_for_the_capture_and_two_in_one_second_never_overwrite_each_other()
    {
        _page.Open(7);
        var v = _page.View!;
        _bed.Host.HoldKey(Key.S);
        _bed.Frame();
        // The capture takes two steps: the first frame hides the guide and the next one captures,
        // so that the guide is already gone from the picture. It comes back within the two frames
        // after that.
        Assert.False(v.guide.ActiveSelf);
        Assert.Empty(_shots);
        _bed.Host.ReleaseKey(Key.S);
        _bed.Frame();
        Assert.Equal([Path.Combine("/data", "7_260304050607.png")], _shots);
        Assert.Equal("スクショを撮ったよ " + Path.Combine("/data", "7_260304050607.png"), v.txtConsole.Value);
        _bed.Frames(2);
        Assert.True(v.guide.ActiveSelf);
        Assert.True(v.console.ActiveSelf);
        _page.TakeScreenShot();
        _bed.Frames(3);
        _page.TakeScreenShot();
        _bed.Frames(3);
        // The name is the unit id and the time as yyMMddHHmmss, with _2 and _3 added on a clash.
        // The stubbed capture writes no file, so the page cannot find the clash by looking on
        // disk.
        Assert.Equal([Path.Combine("/data", "7_260304050607.png"), Path.Combine("/data", "7_260304050607_2.png"), Path.Combine("/data",
            "7_260304050607_3.png")], _shots);
    }

    [Fact]
    public void Q_closes_the_page_and_destroys_its_view()
    {
        _page.Open(7);
        var view = _page.View!;
        _bed.Host.Key(Key.Q);
        _bed.Frame();
        Assert.False(_page.IsOpen);
        Assert.True(view.IsDestroyed);
        _bed.Host.HoldKey(Key.Z); // nothing listens any more
        _bed.Frames(3);
    }
}
