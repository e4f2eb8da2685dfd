/*
 * Drives the unit detail popup on a headless engine over fixture master rows for units 7, 8 and 9.
 * Tests fill it with the gacha feature model or the small Plain model, open it through the popup
 * stack, then click tabs and arrows while frames run. Others call the scenario lookup directly or
 * fill the separate stat breakdown popup from user rows. Each test owns a ViewsBed, which Dispose
 * must release because it sets process-wide state.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.UI.Views;

public sealed class UnitDetailPopupTests : IDisposable
{
    private static readonly int[] Units = [7, 8, 9];

    private readonly ViewsBed _bed = new(bundles: set =>
    {
        foreach (var id in Units) FigureFixtures.Add(set, "MenuSpineUnit", id.ToString(), FigureFixtures.MenuAnimations);
    }, rows: tables =>
    {
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, Units.Select(id =>
        {
            var row = PlayerFixture.UnitRow(id);
            row.name = "ユニット" + id;
            row.nickname = "二つ名" + id;
            // Joins each unit to the UnitEvolve row below, whose max_level of 80 is the level the
            // featured-unit test computes its expected hp at.
            row.evolve_group_id = 1;
            return row;
        }).ToArray());
        PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(tables, UnitEvolve.Table, new UnitEvolve { evolve_group_id = 1, rarity = 3, max_level = 80 });
        // The attack and speed here come back as "+40" and "-5" in the stat breakdown test.
        PlayerFixture.Install(tables, Weapon.Table, new Weapon { weapon_id = 501, name = "剣", attack = 40, speed = -5 });
        PlayerFixture.Install(tables, Character.Table, new Character { character_id = 7, name = "リナ", cv = "声優A" });
        // Quests of type 2 count as stories and have a script row in QuestAdv; quest 100 is of
        // type 1 and has none.
        PlayerFixture.Install(tables, Zarne.Master.Quest.Table,
            new Zarne.Master.Quest { quest_id = 100, quest_type = 1 },
            new Zarne.Master.Quest { quest_id = 101, quest_type = 2 },
            new Zarne.Master.Quest { quest_id = 102, quest_type = 2 });
        PlayerFixture.Install(tables, QuestAdv.Table,
            new QuestAdv { quest_id = 101, script_file = "adv_101" },
            new QuestAdv { quest_id = 102, script_file = "adv_102" });
        // Unit 7's rows are out of order: quest 100 comes first by order but is no story, so the
        // answer is quest 101 at order 2, not quest 102, which is first by row. Unit 8 has only
        // the plain quest 100, and unit 9 points at quest 555, which has no Quest row.
        PlayerFixture.Install(tables, CharacterquestMission.Table,
            new CharacterquestMission { unit_id = 7, quest_id = 102, order = 3 },
            new CharacterquestMission { unit_id = 7, quest_id = 100, order = 1 },
            new CharacterquestMission { unit_id = 7, quest_id = 101, order = 2 },
            new CharacterquestMission { unit_id = 8, quest_id = 100, order = 1 },
            new CharacterquestMission { unit_id = 9, quest_id = 555, order = 1 });
    });

    public void Dispose() => _bed.Dispose();

    private static GachaFeatureUnitDetailPopupModel Model(int id) => new(Feature(id));

    /// <summary>
    /// A model with stats computed from the unit id alone, no max mark and no scenario, for tests
    /// that need only pages, tabs and figures.
    /// </summary>
    private sealed class Plain(int id) : IUnitDetailPopupModel
    {
        public int UnitId => id;
        public Zarne.Master.Unit mUnit => Zarne.Master.Unit.Get(id)!;
        public Zarne.Player.Models.Parameter Parameter => new(100 * id, 300, 10, 10, 10, 10);
        public bool IsMaxParameter => false;
        public string ScenarioId => "";
    }

    /// <summary>
    /// The initial argument is a unit id, not an index: models for 7, 8 and 9 opened with 9 start
    /// at index 2. The data must be set before the popup opens.
    /// </summary>
    private UnitDetailPopup Open(IUnitDetailPopupModel[] models, int initial)
    {
        var popup = UnitDetailPopup.Create(Zarne.TestSupport.TestScene.Shell(_bed.Popups));
        popup.SetData(models, initial);
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        return popup;
    }

    /// <summary>
    /// Waits about 13 frames after the click, so that a page slide has ended before the caller
    /// reads positions.
    /// </summary>
    private void Click(ButtonEx button)
    {
        _bed.Host.Click(button);
        _bed.Wait(0.2f);
    }

    [Theory]
    [InlineData(7, "adv_101")] // the first story quest by order, not by row
    [InlineData(8, "")]        // missions without a story quest
    public void The_scenario_is_the_script_of_the_first_story_quest_of_the_units_missions(int unit, string script) =>
        Assert.Equal(script, GachaFeatureUnitDetailPopupModel.FirstStoryScenario(unit));

    [Fact]
    public void A_unit_without_missions_has_no_scenario_and_a_missing_quest_row_is_an_error()
    {
        // Unit 10 gets a master row but no missions, which gives an empty scenario. Unit 9 has a
        // mission whose quest row is missing, which throws instead.
        PlayerFixture.Install(MasterTables.Current, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(9), PlayerFixture.UnitRow(10));
        Assert.Equal("", GachaFeatureUnitDetailPopupModel.FirstStoryScenario(10));
        var e = Assert.Throws<KeyNotFoundException>(() => GachaFeatureUnitDetailPopupModel.FirstStoryScenario(9));
        Assert.Equal("mQuest 存在しないクエストid 555", e.Message);
    }

    [Fact]
    public void A_featured_unit_shows_its_stats_at_the_top_level_of_its_top_rarity_with_the_max_mark()
    {
        var model = Model(7);
        // The expected hp is computed from the master row at level 80, so the model is checked on
        // its own before the page's text is compared with it.
        Assert.Equal(new Zarne.Player.Models.Parameter(Zarne.Master.Unit.Get(7)!, 80).hp, model.Parameter.hp);
        var popup = Open([model], 7);
        var page = popup.View.ActiveElement!;
        Assert.Equal(("ユニット7", "二つ名7", "声優A"), (page.namePlate.TxtName.Value, page.namePlate.TxtNickName.Value, page.txtCV.Value));
        Assert.Equal(model.Parameter.hp.ToString(), page.statusContent.Values[0].Value);
        Assert.True(page.txtMaxParameter.ActiveSelf);
        Assert.True(page.BtnADV.GameObject.ActiveSelf);
        Assert.False(page.MenuSpineUnit!.Button.Enabled);
    }

    [Fact]
    public void One_unit_has_no_arrows_or_dots_but_its_tabs_work()
    {
        var popup = Open([Model(8)], 8);
        Assert.False(popup.View.BtnArrowR.GameObject.ActiveSelf);
        Assert.False(popup.View.BtnArrowL.GameObject.ActiveSelf);
        Assert.False(popup.View.PagePosition.root!.ActiveSelf);
        var page = popup.View.ActiveElement!;
        // Unit 8 has no story quest, so its scenario id is empty and the story button is hidden.
        Assert.False(page.BtnADV.GameObject.ActiveSelf);
        Click(page.TabSkill.Button);
        Assert.Equal(UnitDetailPopup.TabType.Skill, popup.CurrentTabType.Value);
        Assert.Equal((false, true, true), (page.statusParent.ActiveSelf, page.skillParent.ActiveSelf, page.TabSkill.IsOn));
    }

    [Fact]
    public void Arrows_wrap_around_and_the_incoming_page_keeps_the_tab()
    {
        Plain[] models = [new(7), new(8), new(9)];
        // Starting on the last unit makes the right arrow wrap from index 2 to 0, and the left
        // arrow then wrap from 0 back to 2.
        var popup = Open(models, 9);
        Assert.Equal(2, popup.CurrentIndex.Value);
        Assert.Equal(2, popup.View.PagePosition.ActivePage);
        Click(popup.View.ActiveElement!.TabSkill.Button);

        var before = popup.View.ActiveElement;
        Click(popup.View.BtnArrowR);
        Assert.Equal(0, popup.CurrentIndex.Value);
        var incoming = popup.View.ActiveElement!;
        // The slide runs between two separate page elements, so the incoming page has to take over
        // the chosen tab from the outgoing one.
        Assert.NotSame(before, incoming);
        Assert.Equal("ユニット7", incoming.namePlate.TxtName.Value);
        Assert.Equal(0f, incoming.RectTransform.AnchoredPosition.X, 1f);
        Assert.True(before!.RectTransform.AnchoredPosition.X < 0); // forward: the old page left to the left
        Assert.True(incoming.skillParent.ActiveSelf);
        // The touch guard must be down again once the slide is over, or the popup would stay
        // blocked.
        Assert.False(TouchGuard.IsShown);

        Click(popup.View.BtnArrowL);
        Assert.Equal(2, popup.CurrentIndex.Value);
        Assert.Equal("ユニット9", popup.View.ActiveElement!.namePlate.TxtName.Value);
        Assert.True(incoming.RectTransform.AnchoredPosition.X > 0); // backward: it left to the right
        Assert.Equal(2, popup.View.PagePosition.ActivePage);
    }

    [Fact]
    public void A_tab_click_equal_to_the_previous_click_is_dropped()
    {
        var popup = Open([new Plain(7)], 7);
        var page = popup.View.ActiveElement!;
        Click(page.TabSkill.Button);
        // Setting the value from code does not count as a click. The last click is still Skill, so
        // the next Skill click is dropped and the tab stays on Status. A click on Status in
        // between makes Skill count again.
        popup.CurrentTabType.Value = UnitDetailPopup.TabType.Status;
        Click(page.TabSkill.Button);
        Assert.Equal(UnitDetailPopup.TabType.Status, popup.CurrentTabType.Value);
        Click(page.TabStatus.Button);
        Click(page.TabSkill.Button);
        Assert.Equal(UnitDetailPopup.TabType.Skill, popup.CurrentTabType.Value);
    }

    [Fact]
    public void Closing_hides_the_figures_destroys_them_when_done_and_a_new_fill_starts_at_status()
    {
        var popup = Open([new Plain(7), new Plain(8)], 8);
        Click(popup.View.ActiveElement!.TabSkill.Button);
        var figure = popup.View.ActiveElement!.MenuSpineUnit!;
        _bed.Popups.CloseLatest();
        // The figures are hidden as soon as closing starts but destroyed only when it is done,
        // hence the wait before the next check.
        Assert.False(popup.View.ActiveElement!.spineParent.GameObject.ActiveSelf);
        _bed.Wait(0.5f);
        Assert.True(figure.IsDestroyed);

        // Filling the closed popup again builds new figures and drops the Skill tab chosen
        // earlier; unit 7 is at index 0.
        popup.SetData([new Plain(7), new Plain(8)], 7);
        Assert.Equal((UnitDetailPopup.TabType.Status, 0), (popup.CurrentTabType.Value, popup.CurrentIndex.Value));
        Assert.NotNull(popup.View.ActiveElement!.MenuSpineUnit);
    }

    [Fact]
    public void The_stat_breakdown_shows_base_plain_and_the_weapon_and_board_parts_as_signed_bonuses()
    {
        // The owned weapon must be in the cache and linked to unit 7 for its stats to count as the
        // equipment part.
        _bed.Player.User.Update([new Zoq.Common.TUserWeapon { UserWeaponId = 1, WeaponId = 501 }]);
        _bed.Player.User.Update([new Zoq.Common.TUserUnitWeapon { UnitId = 7, UserWeaponId = 1 }]);
        var popup = UnitStatusDetailPopup.Create(_bed.Popups);
        popup.SetView(new Zarne.Player.Models.UserUnitModel(7, 1, _bed.Player.User));
        Assert.Equal("1000", popup.baseParameter.Values[0].Value);
        // Index 2 is attack and index 4 is speed. A gain takes a plus sign and emerald, a loss
        // keeps its minus sign in charcoal grey, and a zero has no sign.
        Assert.Equal(("+40", ColorExtensions.Emerald), (popup.equipParameter.Values[2].Value, popup.equipParameter.Values[2].Color));
        Assert.Equal(("-5", ColorExtensions.CharcoalGrey), (popup.equipParameter.Values[4].Value, popup.equipParameter.Values[4].Color));
        Assert.Equal("0", popup.unitBoardParameter.Values[0].Value);
    }

    private static GachaFeatureModel Feature(int unitId) => new(new Zoq.Gacha.ResponseList.Types.MGachaFeature { UnitId = unitId });
}
