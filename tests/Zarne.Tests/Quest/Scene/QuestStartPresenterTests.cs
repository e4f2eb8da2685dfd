/*
 * Tests what the start of a quest run sets up: header switches, party slots and panels, item
 * buttons, skill buttons, score records and the offer to continue after a defeat. A typical test
 * builds a bed, starts a run, then changes the model or clicks a fake view and reads the result at
 * once, since the bindings react synchronously. Steps that go through the server are awaited with
 * RunNet after the answer has been installed. Defeat is the shared path to the open retry popup,
 * from which the tests press Yes or No.
 */
using System.Reactive.Linq;
using Zarne.Battle;
using Zarne.Master;
using Zarne.Quest.Model;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.Tests.Quest.Scene;

// inside the namespace, so that it wins over the Zarne.Constants class
#pragma warning disable IDE0065
using Constants = Zarne.Quest.Constants;
#pragma warning restore IDE0065

public sealed class QuestStartPresenterTests
{
    /// <summary>
    /// In these tests BattleItem is usable only in battle, NoSkillItem also outside it, AnyTimeItem
    /// is listed without stock, and Boost is spent at the start of the run.
    /// </summary>
    private const int BattleItem = 701, AnyTimeItem = 702, NoSkillItem = 703, Boost = 704;

    /// <summary>
    /// The recording state stands in for ToNextWave, so the machine stays there without starting a
    /// wave and a test can set the battle flag by hand.
    /// </summary>
    private static QuestSceneBed Bed() => new(QuestSceneBed.With(QuestState.ToNextWave), t => QuestRows.Install(t, ItemQuest.Table,
        new ItemQuest { item_id = BattleItem, type = 2, value_1 = 0 },
        new ItemQuest { item_id = AnyTimeItem, type = 1, value_1 = 0 },
        new ItemQuest { item_id = NoSkillItem, type = 1, value_1 = 0 },
        new ItemQuest { item_id = Boost, type = 4 }));

    private static Zarne.Quest.QuestSceneRequest Tutorial(params (int, int)[] members) => QuestRuns.Tutorial(members);

    [Fact]
    public void The_switches_are_stored_and_the_speed_sets_the_time_scale_at_once()
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, 0)));
        var header = bed.View.HeaderView;
        Assert.Equal((false, false), (header.Auto.Image, header.Speed.Image));

        header.Auto.Click();
        header.Speed.Click();
        // A click toggles the stored value between 0 and 1. Speed 1 means a time scale of 2 and
        // speed 0 a scale of 1, as the second click shows.
        Assert.Equal((1, 1), (bed.Preferences.GetInt(Constants.KEY_IS_AUTO), bed.Preferences.GetInt(Constants.KEY_GAME_SPEED)));
        Assert.Equal(2f, bed.EngineScale);
        Assert.True(header.Auto.Image);
        header.Speed.Click();
        Assert.Equal((0, 1f), (bed.Preferences.GetInt(Constants.KEY_GAME_SPEED), bed.EngineScale));
    }

    [Fact]
    public void The_header_follows_drops_time_and_warning_levels()
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, 0)));
        var header = bed.View.HeaderView;
        bed.Model.ElapsedTime.Value = 12.3456f;
        // The time is cut to hundredths, not rounded: 12.3456 shows as 12.34, where rounding would
        // give 12.35.
        Assert.Equal(12.34f, header.TimeText, 4);
        Assert.Equal(0, header.DropText);
        Assert.Empty(header.WarningView.Events);

        bed.Model.WarningModel.UpdateGauge(15000);
        // Passing into level 2 changes the image and the vignette before the rise is played. The
        // comparison is of the whole list, so an extra or reordered event fails it.
        Assert.Equal(["image 2", "vignette 2", "up"], header.WarningView.Events);
        Assert.Contains("se AlertLevelUp", bed.Seams.Events);
        Assert.Equal(0.5f, header.WarningView.Gauge, 3);
        bed.Model.WarningModel.UpdateGauge(-10000);
        Assert.Equal("down", header.WarningView.Events[^1]);
    }

    [Fact]
    public void A_column_without_a_main_unit_gets_no_slot_and_an_empty_panel()
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, QuestSceneBed.UnitB), (0, 0), (QuestSceneBed.UnitC, 0)));
        var party = bed.Scene.Battle.ActorManager.MyActors;

        // The slots keep their column numbers when a column is empty: columns 0 and 2 are filled,
        // key 1 is absent, and column 2 is not moved up.
        Assert.Equal([0, 2], party.Buddys.Keys.Order());
        Assert.Equal([1], bed.View.Panels.Empty);
        Assert.True(bed.View.Panels.Created[0].ChangeVisible);
        Assert.False(bed.View.Panels.Created[2].ChangeVisible);
        Assert.True(bed.View.Panels.Created[2].CharacterNone);
        // Out of battle nobody can change, with or without a partner.
        Assert.False(bed.View.Panels.Created[0].ChangeInteractable);
        bed.Model.InBattle.Value = true;
        Assert.True(bed.View.Panels.Created[0].ChangeInteractable);
        Assert.False(bed.View.Panels.Created[2].ChangeInteractable);
    }

    // The slot's own swap flag, as the battle flow reads it, follows the battle, the swap's recast and the slot's fall.
    [Fact]
    public void A_slots_swap_flag_follows_the_battle_the_recast_and_its_fall()
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, QuestSceneBed.UnitB), (QuestSceneBed.UnitC, 0)));
        // The first slot has a partner to swap with and the second has none, so the second serves
        // as the control whose flag must stay false throughout.
        var pair = (MyBuddy)bed.Scene.Battle.ActorManager.MyActors.Buddys[0];
        var alone = (MyBuddy)bed.Scene.Battle.ActorManager.MyActors.Buddys[1];
        // The steps build on one another: each starts from the state the previous one left.
        // Reordering them changes the expected rows below.
        var steps = new (string Step, Action Do)[]
        {
            ("before the battle", () => { }),
            ("in battle", () => bed.Model.InBattle.Value = true),
            ("the swap's recast running", () => pair.ChangeRecastTimer.Value = MyBuddy.ACTOR_CHANGE_RECAST_TIME),
            ("the recast run out", () => pair.ChangeRecastTimer.Value = -0.1f),
            ("out of battle", () => bed.Model.InBattle.Value = false),
            ("in battle again", () => bed.Model.InBattle.Value = true),
            ("fallen", () => pair.HpDamage(pair.CurrentHp)),
        };

        var seen = new List<(string, bool, bool, bool)>();
        foreach (var (step, act) in steps)
        {
            act();
            // The tuple holds the step, the pair's own flag, the button on its panel and the lone
            // unit's flag. The second and third must agree at every step, since the battle flow
            // reads one and the player sees the other.
            seen.Add((step, pair.CanChange.Value, bed.View.Panels.Created[0].ChangeInteractable, alone.CanChange.Value));
        }

        Assert.Equal(
        [
            ("before the battle", false, false, false), ("in battle", true, true, false), ("the swap's recast running", false, false, false),
            ("the recast run out", true, true, false), ("out of battle", false, false, false), ("in battle again", true, true, false),
            ("fallen", false, false, false),
        ], seen);
    }

    [Fact]
    public void The_start_records_the_deck_pairs_music_stage_and_wave_progress()
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, QuestSceneBed.UnitB), (QuestSceneBed.UnitC, 0)));

        Assert.True(bed.Scene.Score.IsDesignationPair(QuestSceneBed.UnitA, QuestSceneBed.UnitB));
        Assert.True(bed.Scene.Score.IsUnitInDeck(QuestSceneBed.UnitC));
        Assert.False(bed.Scene.Score.IsNoSupport());
        Assert.Equal(2, bed.View.HeaderView.WaveCount);
        // These values come from the fixture quest and its two waves, and the run begins at the
        // first wave.
        Assert.Equal("Quest2", bed.Seams.Bgm);
        Assert.Contains("stage 0", bed.Seams.Events);
        Assert.False(bed.View.HeaderView.DefaultRight);
        Assert.Equal(1, bed.Model.Wave.Current!.wave_id);
    }

    [Fact]
    public void A_run_with_a_boost_writes_it_to_the_used_item_file_from_the_start()
    {
        using var bed = Bed();
        // The deck, its unit and the item stock have to be in the player's data before Start,
        // because a normal run draws on them, while the tutorial run brings its members with it.
        bed.Player.User.Update(new TUserDeck { DeckNo = 1, UnitId1 = QuestSceneBed.UnitA });
        bed.Player.User.Update([new TUserUnit { UnitId = QuestSceneBed.UnitA, Lv = 1, MaxLv = 50, Rarity = 1 }]);
        bed.Player.User.Update([new TUserItem { ItemId = Boost, Amount = 1 }]);
        bed.Start(QuestRuns.Normal(items: Boost));
        // Read right after Start, with no frame run in between, so the boost must be on file
        // before play begins.
        Assert.Equal([(Boost, 1)], bed.UsedItems.GetUseItemList(new RecordingPopups().Errors));
        Assert.True(bed.View.HeaderView.DefaultRight);
    }

    /// <summary>
    /// Returns the same bed twice: the result is for the caller's using declaration, the out
    /// parameter for a readable name.
    /// </summary>
    private static QuestSceneBed WithItems(out QuestSceneBed bed)
    {
        bed = Bed();
        bed.Player.User.Update(new TUserDeck { DeckNo = 1, UnitId1 = QuestSceneBed.UnitA });
        bed.Player.User.Update([new TUserUnit { UnitId = QuestSceneBed.UnitA, Lv = 1, MaxLv = 50, Rarity = 1 }]);
        // AnyTimeItem is left out of the stock on purpose although the run lists it, so its button
        // exists but stays disabled in and out of battle.
        bed.Player.User.Update([new TUserItem { ItemId = BattleItem, Amount = 1 }, new TUserItem { ItemId = NoSkillItem, Amount = 1 }]);
        bed.Start(QuestRuns.Normal(items: [BattleItem, NoSkillItem, AnyTimeItem]));
        return bed;
    }

    [Fact]
    public void Item_buttons_follow_stock_and_battle_and_act_only_in_their_states()
    {
        using var _ = WithItems(out var bed);
        var buttons = bed.View.ItemView.Buttons;
        Assert.True(bed.View.ItemView.OpenInteractable);
        // Out of battle the first button waits for a battle, the second is usable and the third
        // has no stock. Starting the battle changes only the first.
        Assert.Equal([false, true, false], buttons.Select(b => b.Interactable));
        Assert.Equal([BattleItem, NoSkillItem, AnyTimeItem], buttons.Select(b => b.Texture));
        bed.Model.InBattle.Value = true;
        Assert.Equal([true, true, false], buttons.Select(b => b.Interactable));

        // In the start state a press does nothing.
        buttons[1].Click();
        Assert.False(bed.Model.ItemModelList[1].IsRegistered);
        // A press counts only in certain states, and ToNextWave is one of them. The same click
        // that was ignored above is now taken.
        bed.Model.TransitionState(QuestState.ToNextWave);
        buttons[1].Click();
        // No skill on the item: logged, not used, and it stays pending for the run.
        Assert.True(bed.Model.ItemModelList[1].IsRegistered);
        // The amount is still 1: the item is registered for use but not spent, as its row 703
        // names no skill. The log line checked next gives that row.
        Assert.Equal(1, bed.Model.ItemModelList[1].Amount);
        Assert.Contains(bed.Net.LogLines, l => l.Contains($"m_item_quest:{NoSkillItem}にskillIDが設定されてません", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_without_items_has_a_closed_item_menu()
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, 0)));
        Assert.False(bed.View.ItemView.OpenInteractable);
        Assert.Empty(bed.View.ItemView.Buttons);
    }

    /// <summary>
    /// Brings a started run to the open retry popup, checking each stage on the way. On return the
    /// time scale is 0, the guard is off, and the price has been fetched; the caller then presses
    /// Yes or No.
    /// </summary>
    private static void Defeat(QuestSceneBed bed, int continuePrice)
    {
        // The answer is installed before the flag is set, because setting the flag is what leads
        // to the request for the price.
        bed.Answer("quest/get_continue_crystal", new ResponseGetContinueCrystal { ContinueCrystalAmount = continuePrice });
        bed.Model.IsFailed.Value = true;
        Assert.Contains("stop bgm", bed.Seams.Events);
        Assert.False(bed.View.HeaderView.Active);
        Assert.True(bed.Overlay.GuardShown);
        // Waits for the request and for the loading cover to go. The first alone would be true
        // while the answer is still under way.
        bed.RunNet(() => bed.Sent("quest/get_continue_crystal") && !bed.Overlay.LoadingShown, "the continue price");
        // The popup needs both the price and the end of the failure effect. The price is in by
        // now, so its absence here shows that the effect is still being waited for.
        Assert.DoesNotContain("retry popup", bed.Seams.Events);
        bed.Seams.FailedEffectEnd.OnNext(default);
        Assert.Contains("retry popup", bed.Seams.Events);
        Assert.False(bed.Overlay.GuardShown);
        Assert.Equal(0f, bed.EngineScale);
    }

    [Fact]
    public void A_paid_continue_revives_the_party_and_lets_the_machine_turn_again()
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, 0), (QuestSceneBed.UnitB, 0)));
        bed.Player.User.Update(new TUserCrystal { AmountFree = 100 });
        var party = bed.Scene.Battle.ActorManager.MyActors.ToList();
        foreach (var buddy in party)
        {
            // HP and the fall flag are set by hand, so the party is down without going through
            // damage; both must be undone by the revival.
            buddy.SetHp(0);
            buddy.IsDown.Value = true;
        }
        var falls = 0;
        // Skip(1) passes over the value delivered on subscribing, which is already true here. Only
        // a later change to true is counted.
        using var watch = party[0].IsDown.Skip(1).Where(down => down).Subscribe(_ => falls++);
        Defeat(bed, 50);
        Assert.Equal((QuestRetryType.Failed, 6, 100, 50), (bed.View.Retry.Last!.Value.Type, bed.View.Retry.Last.Value.Resource,
            bed.View.Retry.Last.Value.Current, bed.View.Retry.Last.Value.Use));

        // The reply states the balance after payment: 100 held less the price of 50 leaves 50,
        // which the last check expects to see in the retry view.
        bed.Answer("quest/continue", new ResponseContinue
        {
            UpdateResourceResult = new UpdateResourceResult
            {
                TUserCrystal = new TUserCrystal
                {
                    AmountFree =
            50
                }
            }
        });
        bed.View.Retry.Yes.OnNext(default);
        bed.RunNet(() => !bed.Model.IsFailed.Value, "the revival");

        Assert.All(party, b => Assert.Equal(b.MaxHp.Value, b.CurrentHp));
        // revived units are up again, so a second fall is a fall of its own
        Assert.All(party, b => Assert.False(b.IsDown.Value));
        // The count reaches 1 only if the revival first cleared the flag, because setting a flag
        // that is still true would not report a change.
        party[0].IsDown.Value = true;
        Assert.Equal(1, falls);
        Assert.True(bed.View.HeaderView.Active);
        Assert.Equal(1f, bed.EngineScale);
        Assert.True(bed.Scene.Score.IsUseContinue());
        Assert.Equal(50, bed.View.Retry.Last!.Value.Current);
    }

    [Theory]
    [MemberData(nameof(Zarne.Tests.Net.Refusals.Each), MemberType = typeof(Zarne.Tests.Net.Refusals))]
    public void A_refused_continue_is_shown_revives_nobody_and_keeps_the_offer_open(Zarne.Net.ResStatusCode status)
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, 0)));
        bed.Player.User.Update(new TUserCrystal { AmountFree = 100 });
        var party = bed.Scene.Battle.ActorManager.MyActors.ToList();
        foreach (var buddy in party) buddy.SetHp(0);
        Defeat(bed, 50);
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        // The presenter is static, so it is replaced before the press that causes the refusal. The
        // message then lands in this test's fake.
        Zarne.ErrorHandler.Presenter = dialogs;
        // The refused reply still carries a balance of 50. The check for 100 crystals further down
        // therefore shows that its body was not applied.
        bed.AnswerWith("quest/continue",
            new ResponseContinue { UpdateResourceResult = new UpdateResourceResult { TUserCrystal = new TUserCrystal { AmountFree = 50 } } }, status);

        bed.View.Retry.Yes.OnNext(default);
        bed.RunNet(() => dialogs.Stack.Count > 0, "the refusal");

        Assert.Equal(Zarne.RefusalNotice.MessageOf(status), dialogs.Top.Message);
        Assert.True(bed.Model.IsFailed.Value);
        Assert.All(party, b => Assert.Equal(0, b.CurrentHp));
        Assert.False(bed.Scene.Score.IsUseContinue());
        Assert.Equal(0f, bed.EngineScale);
        // The total is disposable, so it is held only for the length of the check.
        using (var crystals = Zarne.Player.LocalUser.Instance.CrystalTotal) Assert.Equal(100, crystals.Value);
        Assert.DoesNotContain("close popup", bed.Seams.Events);
    }

    [Fact]
    public void Too_few_crystals_open_the_purchase_instead_of_the_continue()
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, 0)));
        // The player was given no crystals, so the price of 50 cannot be met.
        Defeat(bed, 50);
        bed.View.Retry.Yes.OnNext(default);
        // A few network frames pass so that a continue request, had one been queued, would have
        // been sent before its absence is checked.
        bed.Net.Frames(5);
        Assert.Contains("purchase", bed.Seams.Events);
        Assert.False(bed.Sent("quest/continue"));
        Assert.True(bed.Model.IsFailed.Value);
    }

    /// <summary>
    /// Both rows total exactly 50, the price: 50 + 0 and 20 + 30. The limit is inclusive, so
    /// neither may lead to the purchase.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(20, 30)] // free and paid together make the price
    public void Exactly_the_price_in_crystals_continues(int free, int paid)
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, 0)));
        bed.Player.User.Update(new TUserCrystal { AmountFree = free, AmountPayment = paid, Amount = free + paid });
        Defeat(bed, 50);

        // Without an answer for this path the request would stay open; the balance in the reply is
        // not looked at in this test.
        bed.Answer("quest/continue", new ResponseContinue { UpdateResourceResult = new UpdateResourceResult { TUserCrystal = new TUserCrystal() } });
        bed.View.Retry.Yes.OnNext(default);
        bed.RunNet(() => bed.Sent("quest/continue"), "the continue");

        Assert.DoesNotContain("purchase", bed.Seams.Events);
    }

    [Fact]
    public void Giving_up_sends_the_failed_wave_once_and_goes_home()
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, 0)));
        Defeat(bed, 50);
        bed.Answer("quest/fail", new ResponseFail());
        bed.View.Retry.No.OnNext(default);
        bed.RunNet(() => bed.Switches.Count > 0, "the way home");

        var sent = bed.Request("quest/fail", RequestFail.Parser);
        // The run failed in wave 1, so the list holds that wave once, marked as failed, and
        // nothing for wave 2, which was not reached.
        Assert.Equal([(1, Constants.IS_WAVE_FAILED)], sent.WaveList.Select(w => (w.WaveId, w.IsSuccess)));
        Assert.NotNull(Assert.IsType<Zarne.Home.HomeSceneRequest>(bed.Switches[0]).BackTo);
    }

    [Fact]
    public void A_skill_button_queues_its_skill_once_in_battle_with_the_sp_for_it()
    {
        // Skill 900 costs 30 SP, the figure the SP amounts below are chosen around. No state is
        // replaced here, so the bed keeps the real ones.
        using var bed = new QuestSceneBed(rows: t => QuestRows.Install(t, Skill.Table, new Skill { skill_id = 900, sp = 30, icon_id = 9 }));
        // Set before Start, which builds the party from this source. The active skill id has to
        // match the row above for the button to get its icon and cost.
        bed.Scene.ActorSource = (unit, _) => Zarne.Tests.Battle.BattleWorld.Unit(Zarne.Tests.Battle.BattleWorld.Stats(sp: 100), active: 900,
            unitId: unit.UnitID, characterId: unit.UnitID);
        bed.Start(Tutorial((QuestSceneBed.UnitA, 0)));
        var buddy = (MyBuddy)bed.Scene.Battle.ActorManager.MyActors.Buddys[0];
        var button = bed.View.Panels.Created[0].Active;
        Assert.Equal((9, 30, "ZAActive"), (button.Icon, button.Sp, button.AnimParam));

        // 50 SP would cover the cost of 30, so the refusal that follows is due only to there being
        // no battle.
        buddy.SetSp(50);
        button.Clicks.OnNext(default);
        Assert.Contains("se Disabled", bed.Seams.Events);
        Assert.Equal(0, bed.Scene.Battle.SkillQueue.Count());

        bed.Model.InBattle.Value = true;
        Assert.True(button.Enabled);
        button.Clicks.OnNext(default);
        // The second click finds the skill already waiting and is refused. One entry stays in the
        // queue, and the disabled sound has now played twice: once before the battle and once
        // here.
        button.Clicks.OnNext(default);
        var queued = Assert.Single(bed.Scene.Battle.SkillQueue.Items);
        Assert.Equal(QueueSequence.PlayerSkill, queued.Sequence);
        Assert.True(button.Wait);
        Assert.Equal(2, bed.Seams.Events.Count(e => e == "se Disabled"));

        // Calls the queue entry's end callback by hand in place of playing the skill. With the
        // standby flag cleared, the button depends on SP again, and 10 is below 30.
        queued.OnFinish!();
        Assert.False(buddy.IsSkillStandby.Value);
        buddy.SetSp(10);
        Assert.False(button.Enabled);

        // Holding the button opens the skill's description and letting go closes it. This works
        // although the button is disabled for lack of SP.
        button.PressEnter.OnNext(default);
        Assert.Equal(900, bed.View.Panels.Created[0].Popup.Shown!.skill_id);
        Assert.True(bed.View.Panels.Created[0].Popup.Active);
        button.PressExit.OnNext(default);
        Assert.False(bed.View.Panels.Created[0].Popup.Active);
    }

    [Fact]
    public void Damage_and_falls_go_to_the_record_of_the_current_run()
    {
        using var bed = Bed();
        bed.Start(Tutorial((QuestSceneBed.UnitA, QuestSceneBed.UnitB)));
        var buddy = (MyBuddy)bed.Scene.Battle.ActorManager.MyActors.Buddys[0];

        buddy.HpDamage(40);
        // A total of exactly 40 still meets a limit of 40, so the check is inclusive despite its
        // name.
        Assert.True(bed.Scene.Score.IsTotalDamageLessThan(40));
        Assert.False(bed.Scene.Score.IsNoDamage());
        // Damage equal to the remaining HP is enough for a fall.
        buddy.HpDamage(buddy.CurrentHp);
        Assert.False(bed.Scene.Score.IsNoDead());
        Assert.True(bed.Scene.Score.IsUnitInDeck(QuestSceneBed.UnitB));
        // The fall leaves the recast at 0, although this slot has a partner.
        Assert.Equal(0f, buddy.ChangeRecastTimer.Value);
    }
}
