/*
 * Feeds the featured-unit panel three kinds of unit and checks what its skill strip, icons, names
 * and entry animation then show. The constructor builds one panel on a bed whose master tables are
 * filled by Rows, and returns only after the panel's graph has loaded. xUnit creates a new
 * instance per test, so no test sees a panel another has changed. The data tests call SetData and
 * read the panel back, while the animation test steps frames by hand and samples the animator
 * between them.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.Master;
using Zarne.SampleGame.Builder.Screens;
using Zarne.Tests.Player;
using Zarne.Tests.UI.Views;
using Zoq.Gacha;

namespace Zarne.Tests.Home.Gacha;

/// <summary>The featured-unit panel's face: style and rarity, the skill strip from the unit's row, and "UnitIn" played by the sample graph.</summary>
// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class FeaturedUnitPanelTests : IDisposable
{
    /// <summary>
    /// Skilled has a unit row and a full skill row, Bare has both rows but no skill ids in them,
    /// and NoRow is in neither table.
    /// </summary>
    private const int Skilled = 7, Bare = 8, NoRow = 9;

    /// <summary>
    /// Static because the field initializer of _bed passes it on, and an initializer can't use
    /// instance members.
    /// </summary>
    private static void Rows(MasterTables tables)
    {
        var unit = PlayerFixture.UnitRow(Skilled);
        unit.name = "リナ";
        unit.nickname = "夜明けの";
        unit.style = 2;
        unit.rarity = 4;
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit, PlayerFixture.UnitRow(Bare));
        PlayerFixture.Install(tables, UnitSkill.Table, new UnitSkill
        {
            unit_id = Skilled, passive_skill_id = 3, active_skill_id = 2, follow_skill_id = 4,
            zb_skill_id = 1
        },
            new UnitSkill { unit_id = Bare });
        // Each icon id is its skill id plus ten, so a slot that reported the icon id instead of
        // the skill id would fail.
        PlayerFixture.Install(tables, Skill.Table,
            new Skill { skill_id = 1, icon_id = 11 }, new Skill { skill_id = 2, icon_id = 12 },
            new Skill { skill_id = 3, icon_id = 13 }, new Skill { skill_id = 4, icon_id = 14 });
    }

    private readonly ViewsBed _bed = new(bundles: ScreenGraphBed.SampleGraphs, rows: Rows);
    private readonly GachaUnitDetail _panel;

    public FeaturedUnitPanelTests()
    {
        _panel = GachaUnitDetail.Build(_bed.Parent(), "Panel");
        // Build can return before the graph is there, and the animator states read below depend on
        // it.
        _bed.Content.Until(() => _panel.HasGraph is not null, 120, "the panel's graph");
    }

    public void Dispose() => _bed.Dispose();

    private static GachaFeatureModel Feature(int unitId) => new(new ResponseList.Types.MGachaFeature { GachaId = 1, UnitId = unitId, Order = 1 });

    private static int Icon(GachaSkillIconParent slot) => slot.Icon.SkillID;

    /// <summary>
    /// The flags follow the slot order, and the ids list just the shown slots in that same order.
    /// In the first row the fourth flag is false, so its four ids belong to passive, active, follow
    /// and burst.
    /// </summary>
    public static readonly TheoryData<string, int, bool[], int[]> Skills = new()
    {
        // what, unit, shown (passive, active, follow, action, burst), skill ids of the shown ones
        { "every column filled but the action slot, which has none", Skilled, [true, true, true, false, true], [3, 2, 4, 1] },
        { "a unit whose row names no skills", Bare, [false, false, false, false, false], [] },
        { "a unit without a skill row", NoRow, [false, false, false, false, false], [] },
    };

    [Theory]
    [MemberData(nameof(Skills))]
    public void The_skill_strip_shows_the_units_skills_by_their_slots(string what, int unitId, bool[] shown, int[] ids)
    {
        _panel.SetData(Feature(unitId));
        var area = _panel.SkillArea;
        // This order must match the flags in Skills, as both are compared by position.
        var slots = new[] { area.passiveSkill, area.activeSkill, area.followSkill, area.zarneActionSkill, area.zarneBurstSkill };
        Assert.True(shown.SequenceEqual(slots.Select(s => s.IsShown)), what);
        Assert.Equal(ids, slots.Where(s => s.IsShown).Select(Icon));
    }

    [Fact]
    public void Set_data_shows_the_units_style_and_rarity_icons_and_its_names()
    {
        _panel.SetData(Feature(Skilled));
        Assert.Equal((2, 4), (_panel.Style, _panel.Rarity));
        Assert.Equal((Skilled, "夜明けの"), (_panel.UnitId, _panel.txtUnitNickName.Value));
        // The sprite name carries the style number, here 2 from the unit's row.
        Assert.Equal("style_2", _panel.imgStyle.GetImage!.Sprite?.Name);

        // an unknown unit clears them rather than keeping the last one's
        _panel.SetData(Feature(NoRow));
        Assert.Equal(((int?)null, (int?)null, ""), (_panel.Style, _panel.Rarity, _panel.UnitName));
    }

    [Fact]
    public void In_plays_unit_in_once_its_shine_sweeps_across_the_artwork_and_the_panel_rests_after()
    {
        var shine = _panel.unitImage.Transform.Find("Shine")!.GameObject;
        _panel.OutImmediate();
        _panel.InImmediate();
        _bed.Frames(3);
        // the immediate form is the end state: no animation
        Assert.True(_panel.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(shine.ActiveSelf);

        _panel.OutImmediate();
        // In only hands back a coroutine, so the canvas has to run it and the frames below move it
        // on.
        _bed.Canvas.StartCoroutine(_panel.In());
        _bed.Frames(3);
        Assert.True(_panel.Animator.GetCurrentAnimatorStateInfo(0).IsName(GachaUnitDetail.UNIT_IN));
        Assert.True(shine.ActiveSelf);
        // Sampled early in the sweep, so that the position 30 frames later can be compared with
        // it.
        var early = shine.RectTransform!.AnchoredPosition.X;
        _bed.Frames(30);
        Assert.True(shine.RectTransform!.AnchoredPosition.X > early + 100);
        // Length times 60 turns seconds into frames. The 33 frames already run and the extra 10
        // take the count past the end of the clip.
        _bed.Frames((int)(FeaturedUnitAnimator.Length * 60) + 10);
        Assert.True(_panel.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(shine.ActiveSelf);
        // The last argument is a precision of three decimal places, so tiny rounding in the scale
        // is accepted.
        Assert.Equal(1f, _panel.unitImage.Transform.LocalScale.X, 3);
    }
}
