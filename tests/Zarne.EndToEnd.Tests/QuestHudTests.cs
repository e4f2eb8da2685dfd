/*
 * Boots the quest scene on a headless host, taps it through frames, and compares the HUD with the
 * battle's model and with what the recorder saw drawn. The battle tests begin with InBattle, which
 * returns a boot whose first enemies have stopped walking; the continue test boots by itself
 * because its party has to lose. QuestSceneBoot's static Hud, Manager and Model give the running
 * scene, so they are read only after a boot has started. After an input a test runs frames before
 * it asserts, so that scene and draw records have caught up.
 */
using Zarne.Engine.Core;
using Zarne.Quest.Hud;
using Zarne.Quest.Model;

namespace Zarne.EndToEnd.Tests;

/// <summary>The battle HUD of the sample game's quest scene, touched as a player touches it.</summary>
[RunsLong]
public sealed class QuestHudTests
{
    /// <summary>
    /// The strong deck serves the tests that need a lasting battle; the weak one serves the
    /// continue test, which needs a party that falls.
    /// </summary>
    private const int BranchQuest = 10103, StrongDeck = 1, WeakDeck = 3;

    /// <summary>
    /// Returns once the flow is in battle, at least one gauge exists, the footer is shown and the
    /// first gauge has come to rest. The caller owns the boot and must dispose it.
    /// </summary>
    private static async Task<QuestSceneBoot> InBattle()
    {
        var boot = await QuestSceneBoot.StartAsync(BranchQuest, StrongDeck);
        await boot.RunUntil(() => QuestSceneBoot.Model.CurrentState == QuestState.BattleFlow && QuestSceneBoot.Hud!.BattleHud.Gauges.Count > 0
            && QuestSceneBoot.Hud.FooterView.IsShown, "the first battle", 60);
        // the enemies walk in: tap them once they stand
        var gauge = QuestSceneBoot.Hud!.BattleHud.Gauges[0].GameObject.RectTransform!;
        // NaN makes the first distance NaN, and NaN < 0.5 is false, so the first poll can't pass
        // for standing still; two real positions are needed.
        var last = new System.Numerics.Vector2(float.NaN);
        // The last argument runs five more frames during the wait, which spreads the compared
        // positions out, so a slow walk is less easily taken for standing.
        await boot.RunUntil(() =>
        {
            bool still = System.Numerics.Vector2.Distance(last, gauge.AnchoredPosition) < 0.5f;
            last = gauge.AnchoredPosition;
            return still;
        }, "the enemies standing", 30, () => boot.Host.RunFrames(5));
        return boot;
    }

    /// <summary>
    /// Matches the node itself and not its children, so a caller must pass the node that draws. A
    /// plain container gives false even when its children are on screen.
    /// </summary>
    private static bool Drawn(QuestSceneBoot boot, GameObject node) => boot.Host.Recorder.Records.Any(r => r.Source == node);

    [Fact]
    public async Task A_tap_on_an_enemys_figure_selects_it_and_shows_the_marker_and_header_and_a_tap_on_its_gauge_lets_it_go()
    {
        await using var boot = await InBattle();
        var battle = QuestSceneBoot.Hud!.BattleHud;
        var gauge = battle.Gauges.First(g => g.Enemy.IsAlive);
        var selected = QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.EnemyActors.Selected;
        // Starts from no selection, so the selection asserted below can only come from the tap.
        selected.Value = null;
        boot.Host.RunFrame();

        boot.Host.Click(gauge.TouchArea);
        boot.Host.RunFrame();

        Assert.Same(gauge.Enemy, selected.Value);
        Assert.Same(gauge.Enemy.MainActor, battle.Target);
        // The marker's first child is asked for, since Drawn looks at one exact node and not at
        // what hangs below it.
        Assert.True(Drawn(boot, battle.TargetMarker.Transform.GetChild(0).GameObject), "the marker is not drawn");
        // The name is read from the last draw record of the text's node, which proves that it
        // reached the screen and was not merely set.
        Assert.Equal(gauge.Enemy.MainActor.Name, boot.Host.Recorder.Records.Last(r => r.Source == battle.TargetName.GameObject).Text);
        Assert.Equal(gauge.Enemy.DisplayHp.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), battle.TargetHpText.Value);

        // The same enemy is still selected here, so this tap on its gauge has to clear the
        // selection and take the header away with it.
        boot.Host.Click(gauge.GameObject);
        boot.Host.RunFrame();
        Assert.Null(selected.Value);
        Assert.False(battle.TargetHeader.ActiveInHierarchy);
    }

    [Fact]
    public async Task Holding_a_skill_opens_its_popup_after_four_tenths_of_a_second_and_a_tap_on_a_spent_skill_is_refused_with_its_sound()
    {
        await using var boot = await InBattle();
        var (_, panel) = QuestSceneBoot.Hud!.FooterView.Panels.First();
        // The panel's key is the buddy's Index, so both lookups must use the same first entry for
        // the skill's data to belong to the panel that is pressed.
        var buddy = QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.MyActors.OfType<MyBuddy>().First(b =>
            b.Index == QuestSceneBoot.Hud.FooterView.Panels.First().Key);
        var skill = buddy.MainActor.ActiveSkillOrNone!.Skill!;
        // The pointer is moved and a frame run before the press, so the press begins with the
        // pointer already over the panel.
        boot.Host.MovePointer(Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(panel.Active.GameObject));
        boot.Host.RunFrame();
        boot.Host.PointerDown();
        // At 60 frames a second 18 frames are 0.3 s, and the 8 below bring the hold to 26 frames,
        // about 0.43 s. The 0.4 s mark, 24 frames, lies between the two checks, so changing the
        // hold time means changing both counts.
        boot.Host.RunFrames(18);
        Assert.False(panel.Popup.GameObject.ActiveSelf, "the popup opened at 0.3 s");
        boot.Host.RunFrames(8);
        Assert.True(panel.Popup.GameObject.ActiveSelf, "the popup did not open by 0.43 s");
        boot.Host.RunFrame();
        Assert.Equal(skill.name, panel.Popup.SkillName.Value);
        Assert.Equal(skill.sp.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.Popup.SpValue.Value);
        Assert.Equal(skill.description, panel.Popup.Description.Value);
        Assert.True(Drawn(boot, panel.Popup.SkillName.GameObject));
        Assert.True(boot.SoundPlayed("PopupOpen"));

        // Letting go closes the popup with the cancel sound. The pointer must be up again before
        // the tap further down can count as a press of its own.
        boot.Host.PointerUp();
        boot.Host.RunFrames(2);
        Assert.False(panel.Popup.GameObject.ActiveSelf);
        Assert.True(boot.SoundPlayed("Cancel"));

        // At the battle's start the party has not the SP of the skill: it looks spent and a tap is refused.
        Assert.True(buddy.CurrentSp < skill.sp, $"SP {buddy.CurrentSp} already reaches the cost {skill.sp}");
        Assert.False(panel.Active.IsEnabled);
        // Emptied so that the sound looked for below belongs to this tap and not to the hold
        // before it.
        boot.Cues.Clear();
        boot.Log.Clear();
        boot.Host.Click(panel.Active.Button);
        boot.Host.RunFrame();
        Assert.True(boot.SoundPlayed("Disabled"));
        // A refused tap must leave the skill unqueued as well as make its sound.
        Assert.False(buddy.IsSkillStandby.Value);
    }

    [Fact]
    public async Task A_fallen_party_is_offered_the_continue_in_the_librarys_popup_with_its_words_price_and_balance_after_in_red()
    {
        await using var boot = await QuestSceneBoot.StartAsync(BranchQuest, WeakDeck);
        var hud = QuestSceneBoot.Hud!;
        boot.Host.Click(hud.HeaderView.Speed.Button);
        await boot.RunUntil(() => hud.Retry.IsOpen, "the continue offer", 120);

        var popup = hud.Retry.Popup;
        // The offer has to be the top of the shared popup stack, not a panel of the HUD's own.
        Assert.Same(popup, boot.Popups.Top());
        // Both numbers are read while the offer is open and unanswered, so nothing has been paid
        // yet. With a balance of 500 and a price of 100 the popup must show 500 before and a red
        // 400 after.
        int balance = Zarne.Player.LocalUser.Instance.CrystalTotal.Value, price = Zarne.Quest.QuestManager.ContinueCrystalAmount;
        Assert.True(price > 0);
        var crystal = Zarne.Player.Models.ResourceType.Crystal.GetString();
        Assert.Equal(WordManager.GetWordFormat("quest_retry_msg_1", crystal, price), popup.txtMessage1.Value);
        Assert.Equal(WordManager.GetWord("quest_retry_msg_2"), popup.txtMessage2.Value);
        Assert.Equal(WordManager.GetWord("quest_retry_msg_3"), popup.txtMessage3.Value);
        Assert.Equal(WordManager.GetWordFormat("continue_use_item", crystal), popup.txtUseResource.Value);
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.txtBefore.Value);
        Assert.Equal($"<color=red>{balance - price}</color>", popup.txtAfter.Value);
        // The icon's texture may arrive later than the popup's texts, so it gets a wait of its
        // own.
        await boot.RunUntil(() => popup.resourceIcon.Texture is not null, "the crystal icon", 10);
        Assert.DoesNotContain(boot.Host.Recorder.Records, r => r.Text is { } t && t.Contains("Continue for", StringComparison.Ordinal));

        // Declining the offer ends the run as lost, and the way then leads home.
        boot.Host.Click(hud.Retry.NoButton);
        await boot.RunUntil(() => boot.AtHome, "home after the lost run", 30);
    }

    [Fact]
    public async Task Showing_the_enemy_gauges_again_keeps_a_fallen_enemys_gauge_hidden()
    {
        await using var boot = await InBattle();
        var battle = QuestSceneBoot.Hud!.BattleHud;
        // Two living enemies are needed: one to fall, and one whose gauge must come back when the
        // gauges are shown again.
        Assert.True(battle.Gauges.Count(g => g.Enemy.IsAlive) >= 2, "the first battle has one enemy only");
        var fallen = battle.Gauges.First(g => g.Enemy.IsAlive);
        // Ten times the maximum HP leaves no doubt that the enemy falls. Its gauge is hidden some
        // frames later, hence the wait.
        fallen.Enemy.HpDamage(fallen.Enemy.MaxHp.Value * 10);
        await boot.RunUntil(() => !fallen.GameObject.ActiveSelf, "the fallen enemy's gauge hidden", 5);

        // Hiding and showing all gauges is the step under test: a plain switch to active for every
        // gauge would bring the fallen enemy's back too.
        battle.SetActiveEnemyHpGauge(false);
        boot.Host.RunFrame();
        Assert.DoesNotContain(battle.Gauges, g => Drawn(boot, g.HpText.GameObject));
        battle.SetActiveEnemyHpGauge(true);
        boot.Host.RunFrame();

        Assert.False(Drawn(boot, fallen.HpText.GameObject));
        Assert.All(battle.Gauges.Where(g => g.Enemy.IsAlive), g => Assert.True(Drawn(boot, g.HpText.GameObject), g.Enemy.MainActor.Name));
    }

    [Fact]
    public async Task A_queued_skill_hangs_its_pin_below_the_track_while_the_fighters_pins_stand_above_it()
    {
        await using var boot = await InBattle();
        var hud = QuestSceneBoot.Hud!;
        var (index, panel) = hud.FooterView.Panels.First();
        var buddy = QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.MyActors.OfType<MyBuddy>().First(b => b.Index == index);
        // Full SP makes the skill affordable, and the wait lets the panel notice it; a tap on a
        // panel that is not yet enabled would queue nothing.
        buddy.SetSp(buddy.MaxSp.Value);
        await boot.RunUntil(() => panel.Active.IsEnabled, "the skill ready", 5);
        // Fighters' pins already hang under this parent, so the queued skill's pin is recognised
        // by the count rising above this number.
        int before = hud.BattleHud.PinParent.ChildCount;

        boot.Host.Click(panel.Active.Button);
        await boot.RunUntil(() => hud.BattleHud.PinParent.ChildCount > before, "the queued skill's pin", 5);
        boot.Host.RunFrame();

        var rail = boot.Host.Recorder.Records.Last(r => r.Path.EndsWith("/TimeLine/Rail", StringComparison.Ordinal)).Rect;
        // Inactive pins are left out, because Head needs a draw record and Last throws when there
        // is none.
        var pins = Enumerable.Range(0, hud.BattleHud.PinParent.ChildCount).Select(i =>
            hud.BattleHud.PinParent.GetChild(i).GameObject.GetComponent<TimeLinePin>()!).Where(p => p.GameObject.ActiveInHierarchy).ToList();
        Zarne.Engine.Rect Head(TimeLinePin pin) => boot.Host.Recorder.Records.Last(r => r.Source == pin.GameObject.Transform.Find("Head")!.GameObject).Rect;
        // Exactly one pin may be on the down side. Y grows upwards: with a rail from 100 to 110,
        // the queued head must end at or below 100 and the other heads must begin at or above 110.
        var queued = Assert.Single(pins, p => p.UpOrDown == Zarne.Battle.TimeLine.TimeLineSide.DownSide);
        Assert.True(Head(queued).YMax <= rail.YMin, $"the queued pin's head {Head(queued)} is not below the rail {rail}");
        Assert.All(pins.Where(p => p != queued), p => Assert.True(Head(p).YMin >= rail.YMax, $"{p.GameObject.Name} {Head(p)} is not above the rail {rail}"));
    }

    [Fact]
    public async Task The_pause_menu_opens_on_the_party_tab_and_shows_each_tab_in_turn()
    {
        await using var boot = await InBattle();
        var hud = QuestSceneBoot.Hud!;
        boot.Host.Click(hud.HeaderView.PauseButton);
        boot.Host.RunFrame();
        var pause = Assert.IsType<Zarne.Quest.Pause.QuestPauseMenu>(QuestSceneBoot.Manager!.PausePresenter);
        Assert.Equal(Zarne.Quest.Pause.PauseCategoryType.Members, pause.CurrentCategory);
        var party = QuestSceneBoot.Manager.Scene!.Battle.ActorManager.MyActors.OfType<Zarne.Battle.Slots.MyBuddy>().ToList();
        var first = pause.Members.UnitUIs[0];
        Assert.Equal(party[0].MainActor.UnitId, first.UnitID);
        Assert.Equal(party[0].CurrentHp.ToString(System.Globalization.CultureInfo.InvariantCulture), first.HpGauge.TxtCurrent.Value);
        Assert.True(first.SelectedMark.ActiveInHierarchy);
        // The number of active member entries has to equal the party's size, so entries without a
        // member must be switched off.
        Assert.Equal(party.Count, pause.Members.UnitUIs.Count(u => u.GameObject.ActiveSelf));
        Assert.False(pause.EnemiesTabCover.ActiveSelf);

        // The members tab is left out because the menu opens on it; each other tab must show its
        // own panel and keep that one hidden. Retire comes last so that its give-up button is on
        // screen for the check after the loop.
        foreach (var category in new[] { Zarne.Quest.Pause.PauseCategoryType.Enemies, Zarne.Quest.Pause.PauseCategoryType.Settings,
            Zarne.Quest.Pause.PauseCategoryType.Retire })
        {
            boot.Host.Click(pause.Tab(category));
            boot.Host.RunFrame();
            Assert.Equal(category, pause.CurrentCategory);
            Assert.True(pause.Panel(category).ActiveInHierarchy);
            Assert.False(pause.Panel(Zarne.Quest.Pause.PauseCategoryType.Members).ActiveInHierarchy);
        }
        Assert.Contains(QuestSceneBoot.Manager.Scene!.Battle.ActorManager.EnemyActors.First().MainActor.Name, pause.Enemies.EnemyUIs[0].TxtName!.Value,
            StringComparison.Ordinal);
        Assert.True(pause.GiveUpButton.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(boot.Host.Recorder.Records, r => r.Text is "PAUSE" or "RESUME" or "GIVE UP");

        boot.Host.Click(pause.ResumeButton);
        boot.Host.RunFrame();
        Assert.False(pause.IsShown);
        // The menu was closed on the retire tab, so this shows that opening it starts from the
        // party tab and does not remember the last one.
        boot.Host.Click(hud.HeaderView.PauseButton);
        boot.Host.RunFrame();
        Assert.Equal(Zarne.Quest.Pause.PauseCategoryType.Members, pause.CurrentCategory);
    }
}
