/*
 * Runs the material selection page and the result page of a unit level-up in a headless host,
 * together with the evolution material popups reached from the first. The constructor installs
 * item tables and gives the user materials and the unlocking quest; tests then replace what they
 * need before opening a page with its request. The selection tests compare the view with the
 * page's simulation. The result tests hand over a ready-made server answer and watch the
 * experience count run, ending with the cache updated on leaving. Master tables and LocalUser are
 * shared state, so set-up must precede the page or tap that reads it.
 */
using Zarne.Home;
using Zarne.Home.Units;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Units;

public sealed class UnitLvupPagesTests : IDisposable
{
    private const int Unit = 3; // style 2, level 10
    private readonly HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly UnitLvupSelectMaterialPage _lvup;
    private readonly UnitLvupResultPage _result;
    private readonly UnitPagesBed _bed;

    /// <summary>
    /// The pages exist before the bed because the bed takes them, and the tables and the user are
    /// filled after it. Later tests rely on these amounts: twelve of item 41 and one of item 42.
    /// </summary>
    public UnitLvupPagesTests()
    {
        _lvup = new(_home);
        _result = new(_home);
        _bed = new UnitPagesBed(_lvup, _result);
        var tables = MasterTables.Current;
        // Against unit 3 of style 2, item 42 gives 300 at a rate of 200, which is 600 experience.
        PlayerFixture.Install(tables, ItemUnitExp.Table,
            new ItemUnitExp { item_id = 41, add_exp = 100, effective_style = 99, effect_rate = 100 },
            new ItemUnitExp { item_id = 42, add_exp = 300, effective_style = 2, effect_rate = 200 });
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = 41, item_category = 1 }, new Item { item_id = 42, item_category = 1 });
        var user = _bed.Fixture.Player.User;
        // Thirteen are held in sum, more than the ten that can be picked, so a pick can be stopped
        // by the limit while stock remains.
        user.Update([new TUserItem { ItemId = 41, Amount = 12 }, new TUserItem { ItemId = 42, Amount = 1 }]);
        // Without a clear count on this quest the selection page refuses to open.
        user.Update([new TUserQuest { QuestId = LockUnlock.LvupUnlockQuestId, ClearCount = 1 }]);
    }

    public void Dispose() => _bed.Dispose();

    private HomeTestBed Bed => _bed.Bed;

    /// <summary>
    /// The frames after the click give the page and any popup time to react before the test reads
    /// them.
    /// </summary>
    private void Tap(Zarne.UI.Widgets.ButtonEx button)
    {
        Bed.Host.Click(button.GameObject);
        Bed.Host.RunFrames(40);
    }

    /// <summary>
    /// Built anew from the current view at each use, so the selection page must have been opened
    /// first.
    /// </summary>
    private ItemIconOf Icons => new(_lvup.View!);

    private readonly record struct ItemIconOf(UnitLvupSelectMaterialView View)
    {
        /// <summary>
        /// Finds the icon by item id, not by position; First throws if the item is not on show,
        /// which fails the test at that spot.
        /// </summary>
        public Zarne.UI.Icons.ItemIcon this[int id] => View.MaterialIcons.First(i => i.ItemID == id);
    }

    /// <summary>
    /// Texts are found by their path in the scene, so renaming one of these objects breaks the
    /// test. World rectangles are compared because the named elements and the frame can have
    /// different parents.
    /// </summary>
    [Fact]
    public void The_gold_figures_are_named_and_the_right_column_keeps_clear_of_the_frame()
    {
        Bed.Go(new UnitLvupSelectMaterialRequest(Unit));
        var view = _lvup.View!.Transform;
        string Caption(string path) => view.Find(path)!.GameObject.GetComponent<Zarne.Engine.UI.Text>()!.Value;
        Assert.Equal(WordManager.GetWord("unit_lvup_gold_before"), Caption("GoldLabel"));
        Assert.Equal(WordManager.GetWord("unit_lvup_need_gold"), Caption("NeedGoldLabel"));
        Assert.Equal(WordManager.GetWord("btn_unselect"), Caption("DeselectButton/Text"));
        var frame = view.Find("Frame")!.GameObject.RectTransform!.WorldRect;
        foreach (var name in new[] { "AutoButton", "DeselectButton", "EvolveConfirmButton", "DecideButton", "GoldLabel", "PossessionGold", "NeedGold" })
        {
            var rect = view.Find(name)!.GameObject.RectTransform!.WorldRect;
            // Touching the frame's right edge is allowed; the message gives the element and both
            // measures.
            Assert.True(rect.XMin >= frame.XMax, $"{name} ({rect}) reaches into the frame ending at {frame.XMax}");
        }
    }

    [Fact]
    public void Locked_level_up_refuses_the_page()
    {
        Bed.Go(new UnitLvupSelectMaterialRequest(Unit));
        // The first visit succeeds with the quest cleared, so the later refusal can be put down to
        // the quest alone.
        Assert.Equal(PageType.UnitLvupSelectMaterial, Bed.Current);
        LocalUser.Instance.Update([new TUserQuest { QuestId = LockUnlock.LvupUnlockQuestId, ClearCount = 0 }]);
        // The page has to be left first, because the refusal is observed on opening; a refused
        // visit then leaves Top as the current page.
        Bed.Go(PageType.Top);
        Bed.Go(new UnitLvupSelectMaterialRequest(Unit));
        Assert.Equal(PageType.Top, Bed.Current);
    }

    [Fact]
    public void Picking_previews_level_and_gold_and_stops_at_ten_units()
    {
        Bed.Go(new UnitLvupSelectMaterialRequest(Unit));
        var view = _lvup.View!;
        var sim = _lvup.Model!.SimulateLvup!;
        Assert.False(view.DecideButton.Interactable);

        Tap(Icons[42].Button);
        // One unit of item 42 adds 300 at double rate, hence 600.
        Assert.Equal(600, sim.SimulateAddExp.Value);
        Assert.Equal(sim.SimulateRemainExp.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), view.RemainExpText.Value);
        // One material is picked, so the gold shown is the price of a single one. The invariant
        // culture keeps separators the same on any machine.
        Assert.Equal(sim.GoldPerMaterial.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), view.NeedGoldText.Value);
        // The single unit of item 42 is used up, so its icon goes off.
        Assert.False(Icons[42].Button.Interactable);
        Assert.True(view.DecideButton.Interactable);
        Assert.Equal(sim.SimulateLevel.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), view.LevelText.Value);
        Assert.Equal(sim.SimulateLevel.Value > 10 ? Zarne.ColorExtensions.Emerald : Zarne.ColorExtensions.CharcoalGrey, view.LevelText.Color);

        // Nine more make ten. Three of item 41 are still unused, so it is the limit and not the
        // stock that turns its icon off.
        for (int i = 0; i < 9; i++) Tap(Icons[41].Button);
        Assert.Equal(10, sim.SelectMaterialCount.Value);
        Assert.False(Icons[41].Button.Interactable);
        Assert.False(view.AutoButton.Interactable);
        // A tap on the disabled icon must not raise the count to eleven.
        Tap(Icons[41].Button);
        Assert.Equal(10, sim.SelectMaterialCount.Value);

        // Taking the first picked icon out packs the rest from the first slot.
        Tap(view.SelectedMaterialIcons[0].Button);
        // Item 42 was picked first, so removing slot 0 leaves nine of item 41, and dropping below
        // ten makes its icon usable again.
        Assert.Equal(9, view.SelectedMaterialIcons.Count);
        Assert.All(view.SelectedMaterialIcons, i => Assert.Equal(41, i.ItemID));
        Assert.True(Icons[41].Button.Interactable);
        Assert.Equal([(41, 9)], sim.SelectMaterials);

        Tap(view.DeselectButton);
        Assert.Empty(view.SelectedMaterialIcons);
        Assert.Equal(0, sim.SelectMaterialCount.Value);
        // Clearing the picks gives back the nine reserved units, so the full stock of twelve is
        // available.
        Assert.Equal(12, _lvup.Model.SimulateUseItem!.Find(41)!.AvailableCount);
    }

    [Fact]
    public void The_gauge_follows_the_simulated_total_and_raised_stats_are_coloured()
    {
        // Exp that matches the unit's level 10, so the picks can only raise it.
        var totals = new LvExpModel(LocalUser.Instance.FindUnit(Unit)!).TotalExpSections;
        // TotalExpSections is indexed by level minus one, so totals[9] is the total at which level
        // 10 begins.
        _bed.Fixture.Player.User.Update([new TUserUnit { UnitId = Unit, Rarity = 4, Lv = 10, MaxLv = 50, Exp = totals[9] }]);
        Bed.Go(new UnitLvupSelectMaterialRequest(Unit));
        var view = _lvup.View!;
        var sim = _lvup.Model!.SimulateLvup!;
        int before = sim.SimulateTotalExp.Value;
        Assert.Equal(before, view.GaugeTotalExp);

        Tap(view.AutoButton);
        Assert.True(sim.SimulateTotalExp.Value > before,
            $"total {sim.SimulateTotalExp.Value} before {before} add {sim.SimulateAddExp.Value} level {sim.SimulateLevel.Value}");
        Assert.Equal(sim.SimulateTotalExp.Value, view.GaugeTotalExp);
        var unit = LocalUser.Instance.FindUnit(Unit)!;
        // The expected stats are computed separately for the simulated level, in the order hp, sp,
        // attack, defense, speed, search that the view's values follow.
        var after = Calculator.UnitParameterByLevel(Unit, sim.SimulateLevel.Value);
        int[] was = [unit.BaseParameter.hp, unit.BaseParameter.sp, unit.BaseParameter.attack, unit.BaseParameter.defense, unit.BaseParameter.speed,
            unit.BaseParameter.search];
        int[] now = [after.hp, after.sp, after.attack, after.defense, after.speed, after.search];
        // Makes sure that at least one stat rose; otherwise the colour checks below would pass
        // without testing the raised colour.
        Assert.True(Enumerable.Range(0, 6).Any(i => now[i] > was[i]),
            $"level {sim.SimulateLevel.Value} unit {unit.Level} was {string.Join(",", was)} now {string.Join(",", now)}");
        for (int i = 0; i < 6; i++)
            Assert.Equal(now[i] > was[i] ? Zarne.ColorExtensions.Emerald : Zarne.ColorExtensions.CharcoalGrey, view.AfterStatusContent.Values[i].Color);

        Tap(view.DeselectButton);
        // With the picks gone the gauge must return to the unit's own total.
        Assert.Equal(before, view.GaugeTotalExp);
    }

    [Fact]
    public void A_held_press_adds_one_unit_every_five_frames_until_none_is_left()
    {
        // Seven is below the limit of ten, so the press ends because the stock runs out.
        _bed.Fixture.Player.User.Update([new TUserItem { ItemId = 41, Amount = 7 }]);
        Bed.Go(new UnitLvupSelectMaterialRequest(Unit));
        var sim = _lvup.Model!.SimulateLvup!;
        var icon = Icons[41];
        // The pointer must be over the icon before it goes down, so the icon's position is turned
        // into a screen point.
        Bed.Host.MovePointer(Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(icon.GameObject));
        Bed.Host.PointerDown();
        // The delay before the first repeat is not fixed here; the frames are counted from the
        // moment the first unit is in.
        Bed.Host.RunUntil(() => sim.SelectMaterialCount.Value == 1, 120, "the first repeat");
        // Four frames add nothing and the fifth adds the second unit, which pins the interval at
        // five.
        Bed.Host.RunFrames(4);
        Assert.Equal(1, sim.SelectMaterialCount.Value);
        Bed.Host.RunFrames(1);
        Assert.Equal(2, sim.SelectMaterialCount.Value);
        // The five units left need 25 frames, so a hundred leave ample time to show that the count
        // stays at seven.
        Bed.Host.RunFrames(100);
        Bed.Host.PointerUp();
        Bed.Host.RunFrames(5);
        Assert.Equal(7, sim.SelectMaterialCount.Value);
        Assert.False(icon.Button.Interactable);
    }

    [Fact]
    public void The_result_counts_the_exp_in_and_applies_the_answer_once_when_left()
    {
        var unit = LocalUser.Instance.FindUnit(Unit)!;
        var totals = new LvExpModel(unit).TotalExpSections;
        // Index 12 is where level 13 begins; the extra 5 puts the unit a little way into that
        // level.
        int newExp = totals[12] + 5; // level 13
        var answer = new UpdateResourceResult
        {
            TUserUnitList = { new TUserUnit { UnitId = Unit, Rarity = 4, Lv = 13, MaxLv = 50, Exp = newExp } },
            TUserItemList = { new TUserItem { ItemId = 41, Amount = 2 } },
        };
        Bed.Go(new UnitLvupResultRequest(Unit, IsLvup: true, BeforeLv: 10, answer));
        var view = _result.View!;
        Assert.True(view.IsTitleLvup);
        // The answer is held back while the result plays, so the cache still has the old level.
        Assert.Equal(10, LocalUser.Instance.FindUnit(Unit)!.Level);
        Bed.Host.RunFrames(120);
        Assert.Equal("13", view.LevelText.Value);
        Assert.Equal(Zarne.ColorExtensions.Emerald, view.LevelText.Color);
        // Levels 11, 12 and 13 are passed, so the effect plays three times.
        Assert.Equal(3, view.LvupEffectCount);
        Assert.Equal(newExp, view.GaugeTotalExp);
        // Each row: its stat's name, the value at level 10, the value at 13, green only where it rose.
        var was = Calculator.UnitParameterByLevel(Unit, 10);
        var now = Calculator.UnitParameterByLevel(Unit, 13);
        int[] before = [was.hp, was.sp, was.attack, was.defense, was.speed, was.search];
        int[] after = [now.hp, now.sp, now.attack, now.defense, now.speed, now.search];
        string[] names = ["status_hp", "status_sp", "status_attack", "status_defense", "status_speed", "status_search"];
        // Without a stat that stays equal, the uncoloured branch below would go untested.
        Assert.Contains(true, before.Zip(after, (b, a) => b == a)); // a stat the level leaves alone is among them
        for (int i = 0; i < 6; i++)
        {
            var row = view.ParameterContents[i];
            Assert.Equal(WordManager.GetWord(names[i]), row.ParamName.Value);
            Assert.Equal(before[i].ToString(System.Globalization.CultureInfo.InvariantCulture), row.BeforeValue.Value);
            Assert.Equal(after[i].ToString(System.Globalization.CultureInfo.InvariantCulture), row.AfterValue.Value);
            Assert.Equal(after[i] > before[i] ? Zarne.ColorExtensions.Emerald : Zarne.ColorExtensions.CharcoalGrey, row.AfterValue.Color);
        }
        // Even with the count finished the cache is unchanged; leaving the page is what applies
        // the answer.
        Assert.Equal(10, LocalUser.Instance.FindUnit(Unit)!.Level);

        Bed.Go(PageType.Top);
        Assert.Equal(13, LocalUser.Instance.FindUnit(Unit)!.Level);
        Assert.Equal(2, LocalUser.Instance.ItemCount(41));
        // Closing the page that was already left must not disturb the applied state.
        _result.Close(PageType.Top);
        Assert.Equal(13, LocalUser.Instance.FindUnit(Unit)!.Level);
    }

    [Fact]
    public void The_gauge_sound_plays_while_the_exp_runs_in_and_stops_when_the_count_ends()
    {
        // A new directory name per run keeps parallel or aborted runs from sharing sound files.
        var root = Path.Combine(Path.GetTempPath(), "zarne-lvup-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        // Longer than the count, so only a stop can end it before its time.
        var sheet = new Zarne.Engine.Audio.CueSheetWriter("Builtin").Add("GaugeUp", Zarne.Tests.Sound.TestSheets.Tone(4.0))
            .Add("Complete", Zarne.Tests.Sound.TestSheets.Tone(0.2)).Build().Bank;
        // Written before SoundManager is initialized, which is given this directory as its
        // streaming assets path.
        File.WriteAllBytes(Path.Combine(root, "Builtin.acb"), sheet);
        var sound = new SoundServices
        {
            Player = new Zarne.Engine.Audio.AudioPlayer(new Zarne.Tests.Sound.RecordingAudioBackend()),
            OwnsPlayer = true,
            OtherAssets = new Zarne.Tests.Sound.FakeOtherAssets(Path.Combine(root, "OtherAssets") + "/"),
            Volumes = new Zarne.Tests.Sound.FakeVolumes(),
            StreamingAssetsPath = root,
            TemplateCueSheets = [SoundServices.BuiltinCueSheet],
            CharacterIds = () => [],
        };
        // Configure comes before Initialize, and both before the page opens, so that the page's
        // sound has a manager to play through.
        SoundManager.Configure(sound);
        SoundManager.Initialize(EngineRoot.Context);
        // The manager is shared by the whole process, so the finally block must undo it even when
        // an assertion fails.
        try
        {
            var unit = LocalUser.Instance.FindUnit(Unit)!;
            var answer = new UpdateResourceResult
            {
                TUserUnitList = { new TUserUnit { UnitId = Unit, Rarity = 4, Lv = 11, MaxLv = 50, Exp = new LvExpModel(unit).TotalExpSections[10] + 5 } },
            };
            Bed.Go(new UnitLvupResultRequest(Unit, IsLvup: true, BeforeLv: 10, answer));
            var gaugeUp = _result.GaugeUpSound;
            Assert.Equal("GaugeUp", gaugeUp.CueName);
            var sim = _result.Simulation!;
            Bed.Host.RunUntil(() => sim.SimulateAddExp.Value > 0, 60, "the count's start");
            // Strictly between nothing and the full gain, so the status below is read while the
            // count is still running.
            Assert.InRange(sim.SimulateAddExp.Value, 1, _result.Model!.GainedExp - 1);
            Assert.Equal(Zarne.Engine.Audio.PlaybackStatus.Playing, gaugeUp.Status);
            Bed.Host.RunUntil(() => sim.SimulateAddExp.Value == _result.Model!.GainedExp, 200, "the count's end");
            // Gives the stop two frames to take effect. The tone lasts four seconds, so it cannot
            // simply have run out.
            Bed.Host.RunFrames(2);
            // The handle taken at the start tells that this playback ended; the page's property,
            // read anew, shows that it no longer holds a valid one.
            Assert.NotEqual(Zarne.Engine.Audio.PlaybackStatus.Playing, gaugeUp.Status);
            Assert.False(_result.GaugeUpSound.IsValid);
        }
        finally
        {
            // The manager's object is destroyed first, then its services are withdrawn, and the
            // directory they were pointed at goes last.
            if (SoundManager.Instance is { } made) Zarne.Engine.Core.GameObject.Destroy(made.GameObject);
            SoundManager.Unconfigure(sound);
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Leaving_the_result_while_it_counts_stops_the_count()
    {
        var unit = LocalUser.Instance.FindUnit(Unit)!;
        var answer = new UpdateResourceResult
        {
            TUserUnitList = { new TUserUnit { UnitId = Unit, Rarity = 4, Lv = 13, MaxLv = 50, Exp = new LvExpModel(unit).TotalExpSections[12] + 5 } },
        };
        Bed.Go(new UnitLvupResultRequest(Unit, IsLvup: true, BeforeLv: 10, answer));
        var view = _result.View!;
        var sim = _result.Simulation!;
        Bed.Host.RunFrames(5);
        // Proves that the count is under way, since leaving after its end would show nothing.
        Assert.InRange(sim.SimulateAddExp.Value, 1, _result.Model!.GainedExp - 1);

        Bed.Go(PageType.Top);
        // Captured after leaving. The 120 frames that follow are as many as the result test allows
        // for a whole count, so one still running would change these values.
        var (counted, level) = (sim.SimulateAddExp.Value, view.LevelText.Value);
        Bed.Host.RunFrames(120);
        Assert.Equal((counted, level), (sim.SimulateAddExp.Value, view.LevelText.Value));
    }

    /// <summary>
    /// Runs once for each status that Refusals supplies, following a level-up from the pick through
    /// the confirmation to the server's refusal.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_level_up_is_shown_and_opens_no_result(Zarne.Net.ResStatusCode status)
    {
        using var server = new UnitCallsServer(Bed.Host) { Refusal = status };
        // Ample gold, so that tapping decide leads to the confirmation and not to the crystal
        // offer.
        LocalUser.Instance.Update(new TUser { Gold = 1_000_000 });
        Bed.Go(new UnitLvupSelectMaterialRequest(Unit));
        Tap(Icons[41].Button);
        Tap(_lvup.View!.DecideButton);
        // FirstOrDefault copes with a stack that is still empty while the popup is on its way.
        Bed.Host.RunUntil(() => _home.Popups.Stack.FirstOrDefault() is Zarne.UI.Popups.ConfirmLvupPopup { IsOpen: true }, 120, "the confirmation");
        Bed.Host.Click(((Zarne.UI.Popups.ConfirmLvupPopup)_home.Popups.Top()).BtnPositive.GameObject);
        Bed.Host.RunUntil(() => server.Net.Dialogs.Stack.Count > 0, 300, "the refusal's popup");

        Assert.Equal(Zarne.RefusalNotice.MessageOf(status), server.Net.Dialogs.Top.Message);
        // Shows that the call was really made, so the popup comes from the server's answer and not
        // from a check before it.
        Assert.Contains(server.Paths, p => p == "unit/levelup");
        Assert.Equal(PageType.UnitLvupSelectMaterial, Bed.Current);
        // A refusal must cost nothing: the level, the twelve items and the page stay as they were,
        // and the loading display is gone.
        Assert.Equal(10, LocalUser.Instance.FindUnit(Unit)!.Level);
        Assert.Equal(12, LocalUser.Instance.ItemCount(41));
        Assert.False(Zarne.Loading.IsShown);
    }

    [Fact]
    public void The_evolution_materials_show_needed_and_owned_below_the_top_rarity_only()
    {
        // The row is for rarity 2, the next step for a unit of rarity 1.
        PlayerFixture.Install(MasterTables.Current, UnitEvolveMaterial.Table,
            new UnitEvolveMaterial { evolve_group_id = 0, rarity = 2, item_id = 41, amount = 15 });
        LocalUser.Instance.Update([new TUserUnit { UnitId = 1, Rarity = 1, Lv = 10, MaxLv = 50 }]);
        Bed.Go(new UnitLvupSelectMaterialRequest(1));
        var button = _lvup.View!.EvolveConfirmButton;
        Assert.True(button.GameObject.ActiveSelf);
        Tap(button);
        var popup = _lvup.EvolveMaterialPopup!;
        Bed.Host.RunUntil(() => popup.IsOpen, 60, "the material list");
        // Twelve are held of the fifteen needed, so the count is shown as not enough; with a
        // single material in the table the second slot is hidden.
        Assert.Equal(("12 / 15", false), (popup.MaterialContents[0].CountText, popup.MaterialContents[0].IsEnough));
        Assert.False(popup.MaterialContents[1].GameObject.ActiveSelf);
        Bed.Host.Click(popup.BtnPositive.GameObject);
        Bed.Host.RunUntil(() => !popup.IsOpen, 60, "the list closes");

        Bed.Go(PageType.Top);
        Bed.Go(new UnitLvupSelectMaterialRequest(Unit)); // rarity 4 of 3: at the top
        Assert.False(_lvup.View.EvolveConfirmButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The items are set up in OpenEvolveMaterials: 43 has neither price nor use, 44 has a sell
    /// price and 46 has a stamina row. Exactly one of the three buttons is offered in a case, which
    /// lets the test choose the next tap from these flags.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool> EvolveMaterials => new()
    {
        // material, owned, use offered, sale offered, confirm offered
        { 43, 0, false, false, true },  // none held: shown with 0, the popup made for it
        { 44, 3, false, true, false },  // priced: its sale is offered
        { 46, 1, true, false, false },  // a stamina item: its use is offered
    };

    [Theory]
    [MemberData(nameof(EvolveMaterials))]
    public void A_tap_on_an_evolution_material_shows_its_item_even_when_none_is_held(int material, int owned, bool use, bool sell, bool confirm)
    {
        var list = OpenEvolveMaterials(material, owned);
        // Stamina short of full, so the use is really offered and not warned of.
        if (use) SetStamina(40);
        Tap(list.MaterialContents[0].Icon!.Button);
        var detail = _lvup.ItemPopups!.DetailPopup;
        Bed.Host.RunUntil(() => detail.IsOpen, 60, "the item popup");
        // With none held the popup still gets an item, whose amount is 0.
        Assert.Equal((material, owned), (detail.Item!.id, detail.Item.amount));
        Assert.Equal((use, sell, confirm), (detail.BtnUse.GameObject.ActiveSelf, detail.BtnSell.GameObject.ActiveSelf,
            detail.BtnConfirm.GameObject.ActiveSelf));

        var next = confirm ? detail.BtnConfirm : sell ? detail.BtnSell : detail.BtnUse;
        Tap(next);
        // The detail closes whichever button was tapped; what is open afterwards depends on the
        // button, and confirm goes back to the material list.
        Assert.False(detail.IsOpen);
        if (confirm) Assert.True(list.IsOpen);
        if (sell) Assert.True(_lvup.ItemPopups.SellPopup.IsOpen);
        if (use) Assert.True(_lvup.ItemPopups.UsePopup.IsOpen);
        Assert.False(Drawn(Zarne.WordManager.GetWord("item_warning_stamina_max")));
    }

    [Fact]
    public void Using_an_evolution_material_at_full_stamina_is_warned_of_and_no_use_popup_opens()
    {
        var list = OpenEvolveMaterials(46, 1);
        // 100 is the maximum that OpenEvolveMaterials installs, so stamina is full. The use button
        // is still there to tap, and the warning takes the place of the use popup.
        SetStamina(100);
        Tap(list.MaterialContents[0].Icon!.Button);
        var detail = _lvup.ItemPopups!.DetailPopup;
        Bed.Host.RunUntil(() => detail.IsOpen, 60, "the item popup");
        Tap(detail.BtnUse);

        Assert.True(Drawn(Zarne.WordManager.GetWord("item_warning_stamina_max")));
        Assert.False(_lvup.ItemPopups.UsePopup.IsOpen);
    }

    /// <summary>
    /// Sets stamina through the time at which it will be full: each missing point moves that time
    /// 180 later. For 40 of 100 that is 60 * 180 = 10800 from now, and for 100 it is now. Call it
    /// after OpenEvolveMaterials, which installs the maximum used here.
    /// </summary>
    private void SetStamina(int current)
    {
        LocalUser.Instance.Update(new TUserWorker
        {
            WorkerType = 1,
            RecoverEndTime = TimeEx.NowUnixTime + (LocalUser.Instance.MaxStamina.Value - current) * 180
        });
        // CurrentStamina is brought up to date as frames run, and the assertion stops the test if
        // the wanted value was not reached.
        Bed.Host.RunFrames(2);
        Assert.Equal(current, LocalUser.Instance.CurrentStamina.Value);
    }

    [Fact]
    public void A_material_held_but_past_its_term_answers_with_the_date_warning_and_no_item_popup()
    {
        // Item 45 has an end date in the past, yet two are held, so the warning is about the term
        // and not about a lack of stock.
        var list = OpenEvolveMaterials(45, 2);
        Tap(list.MaterialContents[0].Icon!.Button);
        Assert.True(Drawn(Zarne.WordManager.GetWord("item_warning_date_limitover")));
        // ItemPopups may still be null when no item popup was needed, and that counts as not open.
        Assert.False(_lvup.ItemPopups?.DetailPopup.IsOpen ?? false);
        // The lookup that ignores the term shows that the tap did not take the items away.
        Assert.Equal(2, LocalUser.Instance.FindItemIgnoreTerm(45)!.amount);
    }

    /// <summary>
    /// Looks for a recorded draw whose whole text is equal, so a warning counts when it was drawn,
    /// not merely set.
    /// </summary>
    private bool Drawn(string text) => Bed.Host.Recorder.Records.Any(d => d.Text == text);

    /// <summary>
    /// Opens unit 1's material list with the given item as its one requirement, five needed. The
    /// tables and the user must be filled before the page opens.
    /// </summary>
    private Zarne.UI.Popups.ConfirmEvolveMaterialPopup OpenEvolveMaterials(int material, int owned)
    {
        var tables = MasterTables.Current;
        // Items 41 and 42 are listed again because the user still holds them from the constructor.
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = 41, item_category = 1 }, new Item { item_id = 42, item_category = 1 },
            new Item { item_id = 43, item_name = "昇格バッジ", item_category = 8 },
            new Item { item_id = 44, item_name = "鋼材", item_category = 2, sell_price = 30 },
            new Item { item_id = 45, item_name = "古いドリンク", item_category = 9, end_at = "2024-05-01 00:00:00" },
            new Item { item_id = 46, item_name = "ドリンク", item_category = 9 });
        PlayerFixture.Install(tables, UnitEvolveMaterial.Table, new UnitEvolveMaterial { evolve_group_id = 0, rarity = 2, item_id = material, amount = 5 });
        PlayerFixture.Install(tables, Zarne.Master.UserLv.Table, new Zarne.Master.UserLv { lv = 1, exp = 0, max_stamina = 100 });
        PlayerFixture.Install(tables, ItemStamina.Table, new ItemStamina { item_id = 46, recover_type = 1, add_stamina = 30 });
        // Zero experience puts the user at level 1, the row that sets the maximum stamina to 100.
        LocalUser.Instance.Update(new TUser { Exp = 0 });
        // With owned 0 no item row is added at all, so the case covers an item the user has no
        // record of.
        if (owned > 0) LocalUser.Instance.Update([new TUserItem { ItemId = material, Amount = owned }]);
        // Rarity 1 is below the top, which is what makes the evolution button available.
        LocalUser.Instance.Update([new TUserUnit { UnitId = 1, Rarity = 1, Lv = 10, MaxLv = 50 }]);
        Bed.Go(new UnitLvupSelectMaterialRequest(1));
        Tap(_lvup.View!.EvolveConfirmButton);
        var list = _lvup.EvolveMaterialPopup!;
        Bed.Host.RunUntil(() => list.IsOpen, 60, "the material list");
        return list;
    }
}
