/*
 * Checks a unit's status panel as a player would see it: gauges, cost rulers, style icons, marks,
 * rotating status icons, skill buttons and the skill popup. The constructor installs a content
 * context, builds a footer and registers one panel in it. Tests then call a setter, run a frame,
 * and read either the component or the draw record that the host's recorder holds for its object.
 * Because drawing happens in a frame, a check through Drawn needs a frame after the last change.
 */
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;
using Zarne.Quest.Hud;
using Zarne.Tests.Content;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The real status panel and its skill buttons on the headless host, read from what the frame draws.</summary>
public sealed class UnitStatusPanelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// A new GUID in the name gives each test its own folder, so tests that run side by side cannot
    /// delete each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-statuspanel-" + Guid.NewGuid().ToString("N"));
    private readonly UnitStatusPanel _panel;

    public UnitStatusPanelTests()
    {
        Directory.CreateDirectory(_folder);
        var device = new FakeDevice();
        // The shipped pictures, so the status icons draw the sample's own per-parameter icons.
        ContentContext.Install(new ContentContext(_host.Context, new FakeTransport(_host.Context.Loop), device, device, _folder,
            new BuiltinResources(Path.Combine(AppContext.BaseDirectory, "assets"))));
        // The views are built after the content context is installed, since their pictures are
        // looked up through it.
        var footer = QuestFooterView.Create(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform);
        _panel = footer.Register(1, UnitStatusPanel.Create(footer.StatusAnchor, 1));
        _host.RunFrame();
    }

    public void Dispose()
    {
        // Install is a static call, so its effect would outlast this test unless it is undone
        // here. The folder goes last, after the context and the host that were set up with it.
        ContentContext.Uninstall();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Finds the last draw record made for this object, or null when it was not drawn. Tests use
    /// null as proof that something is hidden, which works because records of earlier frames do not
    /// linger after a new frame.
    /// </summary>
    private DrawRecord? Drawn(GameObject node) => _host.Recorder.Records.LastOrDefault(r => r.Source == node);

    private string? DrawnText(Zarne.Engine.UI.Text text) => Drawn(text.GameObject)?.Text;

    /// <summary>
    /// The limit itself does not warn: 29 of 100 is 0.29 and warns, 30 of 100 is exactly 0.3 and
    /// does not. Zero is under the limit too, but a fallen unit is exempt.
    /// </summary>
    [Theory]
    [InlineData(29, 100, true, "29")]
    [InlineData(30, 100, false, "30")]
    [InlineData(0, 100, false, "0")]
    [InlineData(100, 100, false, "100")]
    [InlineData(5, 0, true, "5")] // no max reads as an empty bar
    public void Hp_shows_the_number_and_warns_below_three_tenths_unless_fallen(int current, int max, bool warning, string shown)
    {
        _panel.SetHp(current, max);
        _host.RunFrame();

        Assert.Equal(shown, DrawnText(_panel.HpText));
        Assert.Equal(warning, _panel.HpWarning);
        // The expected share is guarded in the same way, as a max of 0 would otherwise divide by
        // zero.
        Assert.Equal(max <= 0 ? 0f : (float)current / max, _panel.HpFill.FillAmount, 3);
        // the warning tints the bar, so a player sees it
        Assert.Equal(warning, _panel.HpFill.Color.G < 0.5f);
    }

    /// <summary>
    /// 12.7 is cut to 12, not rounded to 13. The bar uses the whole points as well: the fill must
    /// be 0.12, and 0.127 would fail at three decimals.
    /// </summary>
    [Theory]
    [InlineData(12.7f, 100, "12/100", 0.12f)]
    [InlineData(40f, 40, "40/40", 1f)]
    [InlineData(0f, 100, "0/100", 0f)]
    public void Sp_text_is_current_over_max_in_whole_points_and_the_bar_follows(float current, int max, string text, float fill)
    {
        _panel.SetSp(current, max);
        _host.RunFrame();

        Assert.Equal(text, DrawnText(_panel.SpText));
        Assert.Equal(fill, _panel.SpFill.FillAmount, 3);
    }

    [Fact]
    public void The_sp_bar_starts_empty_not_full()
    {
        Assert.Equal(0f, _panel.SpFill.FillAmount);
    }

    /// <summary>
    /// Each share is cost divided by max, capped at 1: a cost of 150 against a max of 100 marks the
    /// bar's right end instead of running past it.
    /// </summary>
    [Theory]
    [InlineData(40, 100, 100, 0.4f, 1f)]
    [InlineData(30, 60, 100, 0.3f, 0.6f)]
    [InlineData(150, 50, 100, 1f, 0.5f)]
    public void Rulers_mark_the_two_costs_along_the_sp_bar(int active, int burst, int max, float activeShare, float burstShare)
    {
        _panel.SetRulers(active, burst, max);
        _host.RunFrame();

        // The fill's parent is measured, not the fill, because the parent spans the whole bar
        // whatever the current SP is.
        var bar = Drawn(_panel.SpFill.GameObject.Transform.Parent!.GameObject)!.Rect;
        // The visible line is the ruler's first child, so its drawn centre is what must meet the
        // expected point on the bar.
        float Mark(RectTransform ruler) => Drawn(ruler.GameObject.Transform.GetChild(0).GameObject)!.Rect.Center.X;
        Assert.Equal(bar.X + activeShare * bar.Width, Mark(_panel.ActiveRuler), 1);
        Assert.Equal(bar.X + burstShare * bar.Width, Mark(_panel.BurstRuler), 1);
    }

    [Fact]
    public void The_full_plays_fire_their_triggers_and_light_the_ruler_for_a_moment()
    {
        _panel.SetRulers(40, 100, 100);
        _panel.PlayActiveSkillFull();
        _panel.PlayZarneBurstFull();
        _host.RunFrame();
        var edge = _panel.ActiveRuler.GameObject.Transform.GetChild(0);
        // Width during the flash, taken one frame after the plays; the same child is measured
        // again 60 frames later, when it is back at rest.
        float lit = Drawn(edge.GameObject)!.Rect.Width;

        _host.RunFrames(60);

        // Triggers keeps the names in the order of the calls, so the list is compared as a whole.
        Assert.Equal(["ZAFull", "ZBFull"], _panel.Triggers);
        Assert.True(lit > Drawn(edge.GameObject)!.Rect.Width * 2, "the lit mark is wider than the resting one");
    }

    [Fact]
    public void A_style_without_sub_moves_the_main_icon_to_the_sub_place_and_hides_the_sub()
    {
        _panel.SetStyle(2, 3);
        // Both positions are taken while a sub style is shown, because the next SetStyle moves the
        // main icon.
        var mainWithSub = _panel.MainStyle.GameObject.RectTransform!.AnchoredPosition;
        var subPlace = _panel.SubStyle.GameObject.RectTransform!.AnchoredPosition;
        Assert.True(_panel.SubStyle.GameObject.ActiveSelf);
        Assert.Equal(3, _panel.SubStyle.style.Value);

        _panel.SetStyle(4, 0);

        Assert.False(_panel.SubStyle.GameObject.ActiveSelf);
        Assert.Equal(4, _panel.MainStyle.style.Value);
        Assert.Equal(subPlace, _panel.MainStyle.GameObject.RectTransform!.AnchoredPosition);
        // Without this the check above could pass with no move at all, if both places were the
        // same.
        Assert.NotEqual(mainWithSub, subPlace);
    }

    [Fact]
    public void The_marks_show_and_hide_with_their_calls_and_a_missing_sub_hides_its_face()
    {
        // A null second argument means there is no sub character, so its face must not be drawn at
        // all.
        _panel.SetFace(1, null, 0);
        _panel.SetCharacterNone(true);
        _panel.SetWait(true);
        _panel.SetDown(true);
        _host.RunFrame();
        Assert.Null(Drawn(_panel.SubFace.GameObject));
        Assert.NotNull(Drawn(_panel.CharacterNoneMark));
        Assert.NotNull(Drawn(_panel.WaitMark));
        Assert.NotNull(Drawn(_panel.DownMark));

        _panel.SetFace(1, 2, 0);
        _panel.SetCharacterNone(false);
        _panel.SetWait(false);
        _panel.SetDown(false);
        _host.RunFrame();
        Assert.NotNull(Drawn(_panel.SubFace.GameObject));
        Assert.Null(Drawn(_panel.CharacterNoneMark));
        Assert.Null(Drawn(_panel.WaitMark));
        Assert.Null(Drawn(_panel.DownMark));
    }

    [Fact]
    public void A_swap_fires_its_trigger_and_calls_back_after_a_quarter_second_of_game_time()
    {
        int changed = 0;
        _panel.PlayChangeUnit(() => changed++);
        _host.RunFrames(12); // 0.2 s
        Assert.Equal(0, changed);
        // 12 frames have passed and 6 more are allowed, so the callback must come between 0.2 s
        // and 0.3 s; a quarter second is frame 15.
        _host.RunUntil(() => changed == 1, 6, "the swap's callback by 0.3 s");
        Assert.Contains("ChangeUnit", _panel.Triggers);
    }

    [Fact]
    public void Status_icons_rotate_each_second_and_restart_when_the_list_shrinks()
    {
        const int Attack = (int)Zarne.Battle.ParameterType.Attack, Defense = (int)Zarne.Battle.ParameterType.Defense;
        const int Speed = (int)Zarne.Battle.ParameterType.Speed, Search = (int)Zarne.Battle.ParameterType.Search;
        // Slot 1 shows the second list given to SetStatusEffects, the buffs; the four slots follow
        // the order of its parameters.
        var buffs = _panel.StatusEffectIcons[1];
        _panel.SetStatusEffects([], [Attack, Defense, Speed], [], []);
        Assert.Equal(Attack, buffs.ShownId);
        Assert.Equal(-1, _panel.StatusEffectIcons[0].ShownId);

        // One frame more than a second, so the first switch has surely happened and the second is
        // still far off.
        _host.RunFrames(61);
        Assert.Equal(Defense, buffs.ShownId);
        _host.RunFrames(61);
        Assert.Equal(Speed, buffs.ShownId);
        // The icon is the shipped picture of that parameter's buff, drawn opaque.
        Assert.Equal("buff_icon_103", buffs.Icon.GetImage!.Sprite?.Name);
        Assert.Equal(1f, Drawn(buffs.GameObject)!.Color.A);

        // The rotation stood on the third entry, index 2, which does not exist in a list of one.
        // It has to go back to index 0 at once, before any frame runs.
        _panel.SetStatusEffects([], [Search], [], []);
        Assert.Equal(0, buffs.Index);
        Assert.Equal(Search, buffs.ShownId);

        _panel.SetStatusEffects([], [], [], []);
        _host.RunFrame();
        Assert.Equal(-1, buffs.ShownId);
        // Passes both when the icon is not drawn and when it is drawn fully transparent.
        Assert.Equal(0f, Drawn(buffs.GameObject)?.Color.A ?? 0f);
    }

    /// <summary>
    /// The picture's name depends on the family as well as the id: the same Attack parameter gives
    /// buff_icon_101 in one slot and debuff_icon_101 in the next. Ailments and interval effects put
    /// the enum's own number after the prefix.
    /// </summary>
    public static TheoryData<int, int, string> IconsByFamily => new()
    {
        // switcher (ailment, buff, debuff, interval), effect id, shipped picture
        { 0, (int)Zarne.StatusAilmentType.Poison, "status_ailment_icon_" + (int)Zarne.StatusAilmentType.Poison },
        { 1, (int)Zarne.Battle.ParameterType.Attack, "buff_icon_101" },
        { 2, (int)Zarne.Battle.ParameterType.Attack, "debuff_icon_101" },
        { 3, (int)Zarne.Quest.EffectType.HpRecover, "interval_effect_icon_" + (int)Zarne.Quest.EffectType.HpRecover },
    };

    [Theory]
    [MemberData(nameof(IconsByFamily))]
    public void Each_family_draws_the_sample_s_icon_of_the_effect_not_a_code_drawn_mark(int family, int id, string picture)
    {
        // Only the tested family's list gets an entry, so no other slot can supply the expected
        // picture.
        var lists = new List<int>[] { [], [], [], [] };
        lists[family].Add(id);
        _panel.SetStatusEffects(lists[0], lists[1], lists[2], lists[3]);
        _host.RunFrame();
        var switcher = _panel.StatusEffectIcons[family];
        Assert.Equal(picture, switcher.Icon.GetImage!.Sprite?.Name);
        Assert.DoesNotContain(_host.Recorder.Records, r => r.Text is "▲" or "▼" or "●" or "○");
    }

    [Fact]
    public void Ten_effects_or_more_switch_twice_as_fast()
    {
        var ailments = _panel.StatusEffectIcons[0];
        _panel.SetStatusEffects(Enumerable.Range(1, 9).ToList(), [], [], []);
        // Nine is the longest list that keeps the one-second pace; one more entry halves it.
        Assert.Equal(1f, ailments.SwitchTime);
        _panel.SetStatusEffects(Enumerable.Range(1, 10).ToList(), [], [], []);
        Assert.Equal(0.5f, ailments.SwitchTime);
    }

    [Fact]
    public void A_skill_button_starts_unusable_and_its_look_follows_enable_and_disable()
    {
        var button = _panel.Active;
        _host.RunFrame();
        // The colour is stored before Enable, so the two looks can be compared further down.
        var offLook = Drawn(button.Background.GameObject)!.Color;
        Assert.False(button.IsEnabled);
        Assert.Equal(UnitSkillButton.DisabledAlpha, button.Icon.Color.A, 4);
        Assert.Equal(150f / 255f, UnitSkillButton.DisabledAlpha, 6);

        button.SetAnimParam("ZAActive");
        button.Enable();
        _host.RunFrame();
        var onLook = Drawn(button.Background.GameObject)!.Color;
        Assert.Equal(1f, button.Icon.Color.A);
        Assert.True(button.AnimFlag);
        Assert.Equal("ZAActive", button.AnimParam);
        Assert.True(onLook.B > offLook.B + 0.2f, "the ready background is brighter than the spent one");

        // No frame runs between these calls and the check, so the icon must be back at full white
        // as soon as Enable returns.
        button.Disable();
        button.Enable();
        Assert.Equal(new Zarne.Engine.Color(1, 1, 1, 1), button.Icon.Color);
        // a spent button still takes taps, so the presenter can answer them with the refusal sound
        Assert.True(button.Button.Interactable);
    }

    [Fact]
    public void A_skill_button_shows_its_cost_wait_mark_and_recast_shade()
    {
        var button = _panel.Burst;
        button.SetSp(40);
        button.SetWait(true);
        button.SetActiveRecast(true);
        button.SetRecastGauge(3f, 4f);
        _host.RunFrame();

        Assert.Equal("40", DrawnText(button.Cost));
        Assert.NotNull(Drawn(button.WaitMark));
        // The shade's fill is the first argument over the second: 3 of 4 gives 0.75.
        Assert.Equal(0.75f, button.RecastShade.FillAmount);
        Assert.NotNull(Drawn(button.RecastShade.GameObject));

        button.SetWait(false);
        button.SetActiveRecast(false);
        _host.RunFrame();
        Assert.Null(Drawn(button.WaitMark));
        Assert.Null(Drawn(button.RecastShade.GameObject));
    }

    /// <summary>
    /// The limit of 0.4 s is 24 frames. 18 held frames fall short and count as a tap, 26 go past it
    /// and count as a long press.
    /// </summary>
    [Theory]
    [InlineData(18, false)] // 0.3 s
    [InlineData(26, true)]  // 0.43 s
    public void A_long_press_begins_only_after_four_tenths_of_a_second(int heldFrames, bool opens)
    {
        int enters = 0, exits = 0, clicks = 0;
        using var a = _panel.Active.OnLongPressEnter.Subscribe(_ => enters++);
        using var b = _panel.Active.OnLongPressExit.Subscribe(_ => exits++);
        using var c = _panel.Active.OnClickAsObservable.Subscribe(_ => clicks++);
        _host.MovePointer(HeadlessHost.ScreenPointOf(_panel.Active.GameObject));
        _host.RunFrame();
        _host.PointerDown();
        _host.RunFrames(heldFrames);
        Assert.Equal(opens ? 1 : 0, enters);

        _host.PointerUp();
        _host.RunFrames(2);

        // An exit is reported only for a press that entered, so a listener can pair the two.
        Assert.Equal(opens ? 1 : 0, exits);
        // the release of a long press is not also a tap
        Assert.Equal(opens ? 0 : 1, clicks);
    }

    [Fact]
    public void The_skill_popup_shows_the_skills_name_cost_and_text()
    {
        _panel.Popup.SetInfo(new Zarne.Master.Skill { name = "烈風斬", sp = 40, description = "敵単体に大ダメージ" });
        _panel.Popup.SetActive(true);
        _host.RunFrame();

        Assert.Equal("烈風斬", DrawnText(_panel.Popup.SkillName));
        Assert.Equal("40", DrawnText(_panel.Popup.SpValue));
        Assert.Equal("敵単体に大ダメージ", DrawnText(_panel.Popup.Description));

        _panel.Popup.SetActive(false);
        _host.RunFrame();
        Assert.Null(Drawn(_panel.Popup.SkillName.GameObject));
    }
}
