/*
 * Checks the quest's pause menu through a view bed that supplies the host, preferences and master
 * rows. Tests open the menu with unit and enemy snapshots, click real components, and read the
 * rows, the marks, the model and the stored settings. Open and Click each run a frame afterwards,
 * so the screen is up to date when they return. The closed and retired counters and the held list
 * record what the menu reports back. The menu object is reused between openings, so several tests
 * close and reopen it to see what is reset and what stays.
 */
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Settings;
using Zarne.Quest;
using Zarne.Tests.Player;
using Zarne.Tests.UI.Views;
using Zoq.Common;

namespace Zarne.Tests.Quest.Pause;

/// <summary>The real pause menu on the headless host: its rows, gauges, effect icons, choices, missions and settings.</summary>
public sealed class QuestPauseMenuTests : IDisposable
{
    private const int Quest = QuestRows.QuestId;
    private static readonly StatusEffectDTO NoEffects = new([], [], [], []);

    /// <summary>
    /// These rows must exist before the menu looks anything up. Unit 7 is tied to character 1,
    /// which gives its row a name, and val_1 of each mission (3, 5, 9) takes the place of {0} in
    /// the shared description.
    /// </summary>
    private readonly ViewsBed _bed = new(rows: tables =>
    {
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(7, character: 1), PlayerFixture.UnitRow(8), PlayerFixture.UnitRow(9));
        PlayerFixture.Install(tables, Character.Table, new Character { character_id = 1, name = "ミナ" });
        PlayerFixture.Install(tables, Zarne.Master.Quest.Table, QuestRows.Quest());
        PlayerFixture.Install(tables, QuestMission.Table,
            new QuestMission { quest_mission_id = 1, mission_category = 1, val_1 = 3 },
            new QuestMission { quest_mission_id = 2, mission_category = 1, val_1 = 5 },
            new QuestMission { quest_mission_id = 3, mission_category = 1, val_1 = 9 });
        PlayerFixture.Install(tables, QuestMissionDescription.Table, new QuestMissionDescription { mission_category = 1, description = "敵を{0}体倒す" });
    });
    private readonly UserSettings _settings;
    private readonly QuestPauseMenu _menu;
    private int _closed, _retired;
    /// <summary>
    /// Each value the menu passes to its hold callback, in order: true on opening, false on
    /// closing.
    /// </summary>
    private readonly List<bool> _held = new();

    public QuestPauseMenuTests()
    {
        _settings = new UserSettings(_bed.Preferences, new DesktopScreen());
        // The user is handed over as a function, so the menu can ask for the current one when it
        // needs it.
        _menu = QuestPauseMenu.Create(ViewFactory.RootCanvas(_bed.Host.Context, "PauseCanvas", 100).Transform, _settings, () => LocalUser.Instance, _held.Add);
    }

    public void Dispose()
    {
        // The settings are built on the bed's preferences, so they are released before the bed.
        _settings.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// A party member with maximums fixed at 1000 HP and 100 SP; tests vary the current values and
    /// the effects. Without effects it gets the shared empty set.
    /// </summary>
    private static PauseUnitDTO Member(int unitId, int hp = 500, int sp = 20, StatusEffectDTO? effects = null) =>
        new(unitId, hp, 1000, sp, 100, effects ?? NoEffects);

    /// <summary>
    /// An enemy whose id is 900 plus its order, so a test can tell the two apart: order 1 has id
    /// 901. Its style is 2 and it has 300 of 600 HP, which is half a gauge.
    /// </summary>
    private static PauseEnemyDTO Foe(int order, string name, StatusEffectDTO? effects = null) =>
        new(900 + order, order, name, 2, 300, 600, effects ?? NoEffects);

    /// <summary>
    /// Null enemies stand for a pause between battles, which the menu treats differently from a
    /// fight. Both callbacks only count, so a test can see which way the menu was left.
    /// </summary>
    private void Open(IReadOnlyList<PauseUnitDTO> units, IReadOnlyList<PauseEnemyDTO>? enemies)
    {
        _menu.Open(Quest, units, enemies, () => _retired++, () => _closed++);
        _bed.Frame();
    }

    private void Click(Component target)
    {
        _bed.Host.Click(target);
        _bed.Frame();
    }

    /// <summary>
    /// The full width is 180 and the minimum 12. 100 of 1000 gives 18 and stays as it is; 1 of 1000
    /// gives 0.18 and is raised to 12. Zero is exempt, so an empty gauge shows no bar.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 12f)]   // one point in a thousand still shows at the minimum width
    [InlineData(0, 1000, 0f)]
    [InlineData(500, 1000, 90f)]
    [InlineData(1000, 1000, 180f)]
    [InlineData(50, 1000, 12f)]  // 9 wide by share, raised to the minimum
    [InlineData(100, 1000, 18f)]
    public void A_gauge_is_its_share_of_the_full_width_but_never_thinner_than_the_minimum_while_anything_is_left(int current, int max, float width)
    {
        Open([Member(7, hp: current)], null);
        var gauge = _menu.Members.UnitUIs[0].HpGauge;
        // SetData is called on the gauge itself, so the maximum comes from the test's row and not
        // from the member.
        gauge.SetData(current, max);
        _bed.Frame();

        Assert.Equal(width, gauge.Bar.SizeDelta.X, 3);
        Assert.Equal(current.ToString(System.Globalization.CultureInfo.InvariantCulture), gauge.TxtCurrent.Value);
        Assert.Equal(max.ToString(System.Globalization.CultureInfo.InvariantCulture), gauge.TxtMax.Value);
    }

    [Fact]
    public void Each_member_fills_a_row_with_its_icon_and_gauges_and_a_smaller_party_hides_the_rows_left_over()
    {
        Open([Member(7, hp: 400, sp: 57), Member(8), Member(9)], null);
        var rows = _menu.Members.UnitUIs;
        Assert.Equal([7, 8, 9], rows.Select(r => r.UnitID));
        Assert.All(rows, r => Assert.True(r.GameObject.ActiveInHierarchy));
        Assert.Equal(7, rows[0].Icon!.UnitID);
        Assert.Equal("400", rows[0].HpGauge.TxtCurrent.Value);
        Assert.Equal("57", rows[0].SpGauge.TxtCurrent.Value);
        Assert.Equal("100", rows[0].SpGauge.TxtMax.Value);
        Assert.Equal("ミナ", rows[0].TxtName!.Value);

        _menu.Close();
        Open([Member(9), Member(8)], null);
        // The same row objects are read as before the reopening: the third is switched off, not
        // removed.
        Assert.Equal([true, true, false], rows.Select(r => r.GameObject.ActiveSelf));
        // the icon is made once and then shows the new member
        Assert.Equal(9, rows[0].Icon!.UnitID);
        Assert.Single(rows[0].GameObject.Transform.Find("IconParent")!.Children);
    }

    [Fact]
    public void The_first_member_is_chosen_at_opening_and_a_tap_on_another_row_moves_the_mark_and_shows_its_effects_in_order()
    {
        var first = new StatusEffectDTO(Ailments: [3], Buffs: [1], Debuffs: [], Others: []);
        var second = new StatusEffectDTO(Ailments: [4], Buffs: [2, 5], Debuffs: [6], Others: [1]);
        Open([Member(7, effects: first), Member(8, effects: second)], null);
        var rows = _menu.Members.UnitUIs;
        var icons = _menu.Members.StatusEffectUI;
        Assert.Equal([true, false], rows.Take(2).Select(r => r.SelectedMark.ActiveSelf));
        // The first member has one ailment and one buff, so two icons show although one row is
        // chosen without a tap.
        Assert.Equal(2, icons.Icons.Count(i => i.GameObject.ActiveSelf));

        Click(rows[1].Button);

        Assert.Equal(8, _menu.Model!.SelectedUnitID.Value);
        Assert.Equal([false, true], rows.Take(2).Select(r => r.SelectedMark.ActiveSelf));
        var shown = icons.Icons.Where(i => i.GameObject.ActiveSelf).Select(i => (i.ImgIcon.IconType, i.ImgIcon.id.Value)).ToList();
        // Icons stand in the order buffs, debuffs, ailments, interval effects, while the DTO's
        // constructor takes ailments first. Within a kind the list's order is kept, so 2 comes
        // before 5.
        Assert.Equal([
            (Zarne.UI.Images.StatusEffectIconType.Buff, (int?)2), (Zarne.UI.Images.StatusEffectIconType.Buff, 5),
            (Zarne.UI.Images.StatusEffectIconType.Debuff, 6), (Zarne.UI.Images.StatusEffectIconType.StatusAilment, 4),
            (Zarne.UI.Images.StatusEffectIconType.IntervalEffect, 1),
        ], shown);

        // back to the first: the icons made for five stay, only two show
        Click(rows[0].Button);
        // Icons are kept for reuse: the list stays at the most needed so far, and the spare ones
        // are only switched off.
        Assert.Equal(5, icons.Icons.Count);
        Assert.Equal(2, icons.Icons.Count(i => i.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_tap_on_a_member_s_icon_chooses_its_row_once()
    {
        Open([Member(7), Member(8)], null);
        var chosen = new List<int>();
        using var _ = _menu.Model!.SelectedUnitID.Subscribe(chosen.Add);

        Click(_menu.Members.UnitUIs[1].Icon!);

        // The 7 arrives on subscribing, since the property reports its current value at once. A
        // single 8 after it shows that the tap changed the selection once.
        Assert.Equal([7, 8], chosen);
        Assert.True(_menu.Members.UnitUIs[1].SelectedMark.ActiveSelf);
    }

    [Fact]
    public void A_selection_no_member_matches_hides_every_effect_icon()
    {
        Open([Member(7, effects: new StatusEffectDTO([1], [2], [3], []))], null);
        Assert.Equal(3, _menu.Members.StatusEffectUI.Icons.Count(i => i.GameObject.ActiveSelf));

        // 42 is no member's id. The menu must show no effects then, not go on showing those of the
        // unit chosen before.
        _menu.Model!.SetSelectedUnit(42);
        _bed.Frame();

        Assert.DoesNotContain(_menu.Members.StatusEffectUI.Icons, i => i.GameObject.ActiveSelf);
        Assert.False(_menu.Members.UnitUIs[0].SelectedMark.ActiveSelf);
    }

    [Fact]
    public void The_enemies_tab_lists_each_enemy_with_its_name_style_and_gauge_and_a_tap_chooses_one()
    {
        Open([Member(7)], [Foe(0, "ドローン", new StatusEffectDTO([2], [], [], [])), Foe(1, "ガード", new StatusEffectDTO([], [], [1, 3], []))]);
        Click(_menu.Tab(PauseCategoryType.Enemies));
        Assert.Equal(PauseCategoryType.Enemies, _menu.CurrentCategory);
        Assert.True(_menu.Panel(PauseCategoryType.Enemies).ActiveInHierarchy);
        var rows = _menu.Enemies.EnemyUIs;
        // Only the first two rows are compared, because the list also holds spare rows; these must
        // be off, as checked below.
        Assert.Equal(["ドローン", "ガード"], rows.Take(2).Select(r => r.TxtName!.Value));
        Assert.Equal(2, rows[1].StyleImage.style.Value);
        Assert.Equal(901, rows[1].Icon!.Id);
        Assert.Equal("300", rows[1].HpGauge.TxtCurrent.Value);
        // 300 of 600 is half of the 180 full width.
        Assert.Equal(90f, rows[1].HpGauge.Bar.SizeDelta.X, 3);
        Assert.True(rows[0].SelectedMark.ActiveSelf);
        Assert.All(rows.Skip(2), r => Assert.False(r.GameObject.ActiveSelf));

        Click(rows[1].Button);

        // The selection holds the enemy's order, not its id, so it is 1 here and not 901.
        Assert.Equal(1, _menu.Model!.SelectedEnemyOrder.Value);
        Assert.Equal([false, true], rows.Take(2).Select(r => r.SelectedMark.ActiveSelf));
        Assert.Equal([(Zarne.UI.Images.StatusEffectIconType.Debuff, (int?)1), (Zarne.UI.Images.StatusEffectIconType.Debuff, 3)],
            _menu.Enemies.StatusEffectUI.Icons.Where(i => i.GameObject.ActiveSelf).Select(i => (i.ImgIcon.IconType, i.ImgIcon.id.Value)));
    }

    [Fact]
    public void Between_battles_the_enemies_tab_is_covered_and_refuses_and_the_rows_of_the_last_battle_are_left_alone()
    {
        Open([Member(7)], [Foe(0, "ドローン")]);
        _menu.Close();
        // Null enemies cover the tab, and a tap on it must leave the party tab current.
        Open([Member(7)], null);

        Assert.True(_menu.EnemiesTabCover.ActiveSelf);
        Click(_menu.Tab(PauseCategoryType.Enemies));
        Assert.Equal(PauseCategoryType.Members, _menu.CurrentCategory);
        Assert.True(_menu.Panel(PauseCategoryType.Members).ActiveInHierarchy);
        // The name from the earlier battle is still there: an opening without enemies does not
        // touch the enemy rows.
        Assert.Equal("ドローン", _menu.Enemies.EnemyUIs[0].TxtName!.Value);
    }

    [Fact]
    public void Every_opening_starts_on_the_party_tab_with_only_its_tab_lit()
    {
        Open([Member(7)], [Foe(0, "ドローン")]);
        // The menu is left on another tab, so the reopening below has something to reset.
        Click(_menu.Tab(PauseCategoryType.Settings));
        Assert.True(_menu.Panel(PauseCategoryType.Settings).ActiveInHierarchy);
        Assert.Equal(PauseCategoryType.Settings.GetColor(), _menu.TabLook(PauseCategoryType.Settings).Color);
        Click(_menu.ResumeButton);
        Assert.False(_menu.IsShown);
        Assert.Equal(1, _closed);
        // The battle's sound effects were held while the menu was open and let go on when it closed.
        Assert.Equal([true, false], _held);

        Open([Member(7)], [Foe(0, "ドローン")]);

        Assert.Equal(PauseCategoryType.Members, _menu.CurrentCategory);
        Assert.True(_menu.Panel(PauseCategoryType.Members).ActiveInHierarchy);
        Assert.False(_menu.Panel(PauseCategoryType.Settings).ActiveInHierarchy);
        Assert.Equal(PauseCategoryType.Members.GetColor(), _menu.TabLook(PauseCategoryType.Members).Color);
        Assert.NotEqual(PauseCategoryType.Settings.GetColor(), _menu.TabLook(PauseCategoryType.Settings).Color);
    }

    [Fact]
    public void The_retire_button_leaves_the_quest_without_a_further_question()
    {
        Open([Member(7)], null);
        Click(_menu.Tab(PauseCategoryType.Retire));
        Click(_menu.GiveUpButton);
        Assert.Equal(1, _retired);
        // Retiring reports through its own callback only; the closed callback must not fire as
        // well.
        Assert.Equal(0, _closed);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void The_missions_show_their_texts_with_a_star_for_each_the_player_has_cleared(bool one, bool two, bool three)
    {
        // With no mission cleared, no quest record is added at all, so the first case also covers
        // a player without one.
        if (one || two || three)
        {
            // A cleared mission is stored as its own id in its own slot, and 0 means not cleared.
            // With the first and third set, only the middle star stays dark.
            LocalUser.Instance.Update(new TUserQuest
            {
                QuestId = Quest, ClearCount = 1, QuestMissionId1 = one ? 1 : 0, QuestMissionId2 = two ? 1 : 0,
                QuestMissionId3 = three ? 1 : 0
            });
        }

        Open([Member(7)], null);

        var missions = _menu.Members.QuestMissionUI;
        Assert.Equal(["敵を3体倒す", "敵を5体倒す", "敵を9体倒す"], missions.Descriptions);
        Assert.Equal([one, two, three], new[] { missions.MissionStars.One.IsOn, missions.MissionStars.Two.IsOn, missions.MissionStars.Three.IsOn });
    }

    [Fact]
    public void The_settings_tab_holds_the_three_volumes_and_the_two_automatic_switches_and_a_press_saves_at_once()
    {
        Open([Member(7)], null);
        Click(_menu.Tab(PauseCategoryType.Settings));
        var ui = _menu.Settings;
        Assert.Equal(3, ui.Sliders.Count);
        Assert.Equal(2, ui.Switches.Count);
        Assert.Equal([Zarne.Home.Option.Items.SettingItemType.BGMVolume, Zarne.Home.Option.Items.SettingItemType.SEVolume,
            Zarne.Home.Option.Items.SettingItemType.VoiceVolume, Zarne.Home.Option.Items.SettingItemType.AutoActiveSkill,
            Zarne.Home.Option.Items.SettingItemType.AutoZarneBurst],
            ui.Sliders.Select(s => s.SettingItem!.SettingItemType).Concat(ui.Switches.Select(s => s.SettingItem!.SettingItemType)));

        // The sliders count in tenths, so 3 is stored as 0.3. Index 2 is the voice volume, as the
        // order checked above shows.
        ui.Sliders[2].Slider.Value = 3;
        var burst = ui.Switches[1];
        // The choice in force is the switch that cannot be pressed. Both are picked before the
        // click, because the click swaps which one is interactable.
        var on = burst.Switches.Single(s => s.GameObject.ActiveSelf && !s.Interactable);
        var off = burst.Switches.First(s => s.GameObject.ActiveSelf && s.Interactable);
        Click(off);

        Assert.False(_settings.AutoZarneBurst.Value);
        Assert.False(off.Interactable);
        Assert.True(on.Interactable);
        // A second settings object on the same preferences sees only what was written, so this
        // proves the save happened without closing the menu.
        using var stored = new UserSettings(_bed.Preferences, new DesktopScreen());
        Assert.False(stored.AutoZarneBurst.Value);
        Assert.Equal(0.3f, stored.VolumeVoice.Value, 3);
    }

    [Fact]
    public void Reset_puts_every_volume_at_seven_tenths_and_both_switches_on_and_stores_them()
    {
        // Values away from the defaults, so the reset has to change them; 0.2 shows as 2 on the
        // slider.
        _settings.VolumeBGM.Value = 0.2f;
        _settings.AutoActiveSkill.Value = false;
        _settings.AutoZarneBurst.Value = false;
        Open([Member(7)], null);
        Click(_menu.Tab(PauseCategoryType.Settings));
        var ui = _menu.Settings;
        Assert.Equal(2f, ui.Sliders[0].Slider.Value);

        Click(ui.ResetButton);

        Assert.All(ui.Sliders, s => Assert.Equal(7f, s.Slider.Value));
        Assert.All(ui.Switches, row => Assert.Equal((int)Zarne.Home.Option.Items.SwitchChoice.On, row.SettingItem!.FirstChoice!.Number));
        // A switch that is on is the one that cannot be pressed, so this checks the look as well
        // as the value above.
        Assert.All(ui.Switches, row => Assert.False(row.Switches.Single(s => s.GameObject.ActiveSelf
            && s.Number == (int)Zarne.Home.Option.Items.SwitchChoice.On).Interactable));
        using var stored = new UserSettings(_bed.Preferences, new DesktopScreen());
        Assert.Equal(0.7f, stored.VolumeBGM.Value, 3);
        Assert.True(stored.AutoActiveSkill.Value);
        Assert.True(stored.AutoZarneBurst.Value);

        // the rows stay bound after the reset: a move still saves
        ui.Sliders[0].Slider.Value = 4;
        Assert.Equal(0.4f, _settings.VolumeBGM.Value, 3);
    }
}
