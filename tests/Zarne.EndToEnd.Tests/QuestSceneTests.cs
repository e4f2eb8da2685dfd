/*
 * Plays whole battle quests on the headless engine, to a clear, a defeat or a retirement, and
 * checks the way each run went. A test boots through StartAsync, then gives RunUntil a callback
 * that runs after each frame to tap buttons and to note states, waves or effects, which can be
 * seen only while they last. The end of a run is recognised by its request in the boot's log, and
 * score, stories and scene are checked after that. QuestSceneBoot's Manager, Hud and Model are
 * static views of the current quest, so they are read only once the boot has started.
 */
using Zarne.Battle;
using Zarne.Engine.Input;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.EndToEnd.Tests;

/// <summary>Battle quests of the sample game fought in the quest scene on the headless host, tapped as a player would.</summary>
[RunsLong]
public sealed class QuestSceneTests
{
    private const int GimmickQuest = 10102, BranchQuest = 10103, UniqueBossQuest = 40103;
    /// <summary>
    /// The tests rest on the outcome of real fights: the strong deck has to win its quests and the
    /// weak one has to lose the branch quest.
    /// </summary>
    private const int StrongDeck = 1, WeakDeck = 3;

    // A run is thousands of frames, and the host would copy every draw of each: only the effect camera's case reads
    // them, and it keeps them itself while the camera is on.
    private static async Task<QuestSceneBoot> StartAsync(int questId, int deckNo)
    {
        var boot = await QuestSceneBoot.StartAsync(questId, deckNo);
        boot.Host.Recorder.KeepRecords = false;
        return boot;
    }

    /// <summary>Taps every skill button that is ready, every few frames (only the bursts when asked).</summary>
    private static Action TapSkills(QuestSceneBoot boot, List<string> tapped, bool burstsOnly = false)
    {
        // The counter belongs to the returned action, so two actions made for one boot count
        // separately, and each counts only the frames in which it is called.
        int frame = 0;
        return () =>
        {
            // Acts on calls 15, 30, 45 and so on. If the HUD is missing or the footer hidden on
            // such a call, the taps wait for the next multiple of 15.
            if (++frame % 15 != 0 || QuestSceneBoot.Hud is not { } hud || !hud.FooterView.IsShown) return;
            foreach (var (index, panel) in hud.FooterView.Panels)
            {
                foreach (var button in burstsOnly ? [panel.Burst] : new[] { panel.Active, panel.Burst })
                {
                    // A button has to pass all three checks, so the list holds only taps on
                    // buttons that could take them.
                    if (!button.IsEnabled || !button.Button.Interactable || !button.GameObject.ActiveInHierarchy) continue;
                    boot.Host.Click(button.Button);
                    // The entry joins the panel's index and the button object's name; a test below
                    // searches these names for "Active".
                    tapped.Add($"{index}:{button.GameObject.Name}");
                }
            }
        };
    }


    [Fact]
    public async Task A_gimmick_quest_is_fought_with_tapped_skills_its_gimmick_released_and_won()
    {
        await using var boot = await StartAsync(GimmickQuest, StrongDeck);
        var hud = QuestSceneBoot.Hud!;
        // Each boot has a folder of its own, so no speed kept from an earlier run counts here, and
        // the button is tapped without a look at IsRapid.
        boot.Host.Click(hud.HeaderView.Speed.Button);
        var tapped = new List<string>();
        var states = new List<QuestState>();
        var tap = TapSkills(boot, tapped);
        bool released = false;

        await boot.RunUntil(() => boot.Sent("quest/clear"), "the clear", 120, () =>
        {
            tap();
            // Adds a state only when it differs from the last one noted: BattleStart, BattleStart,
            // BattleFlow over three frames gives two entries. The counts below depend on this, or
            // they would count frames.
            if (QuestSceneBoot.Manager?.Scene is { } scene && (states.Count == 0 || states[^1] != scene.Model.CurrentState))
                states.Add(scene.Model.CurrentState);
            if (QuestSceneBoot.Manager?.Scene?.Model.CurrentState == QuestState.SneakingSuccess) released = true;
        });

        Assert.NotEmpty(tapped);
        // A tapped skill was queued and used, and the clear reported it.
        Assert.NotEmpty(Zarne.Quest.QuestManager.Instance!.Scene!.Score.GetUseActiveSkillList);
        Assert.True(released, "the gimmick was not released: " + string.Join(",", states));
        Assert.Contains(QuestState.SneakingStart, states);
        // The story of the gimmick's wave played over the battle and was read to its end.
        Assert.Contains("Main/main_01_02_gimmick", boot.Stories);
        // Three waves bring a result but BattleStart is entered only twice, so one wave passes
        // without a battle of its own.
        Assert.Equal(2, states.Count(s => s == QuestState.BattleStart));
        Assert.Equal([(1, 1), (2, 1), (3, 1)], Zarne.Quest.QuestManager.Instance!.Scene!.Score.GetWaveResultList);
        Assert.Contains(boot.Log, l => l.Contains("quest/clear -> 0", StringComparison.Ordinal));
        // The next button leads home only from the end of the second page, so both pages have to
        // be run through before it is tapped.
        await boot.RunToSecondPageEnd();
        boot.Host.Click(QuestSceneBoot.Result!.NextButton);
        await boot.RunUntil(() => boot.AtHome, "home after the won run", 30);
    }

    [Fact]
    public async Task A_branch_is_chosen_with_its_button_and_the_run_takes_that_path_to_the_clear()
    {
        await using var boot = await StartAsync(BranchQuest, StrongDeck);
        var hud = QuestSceneBoot.Hud!;
        boot.Host.Click(hud.HeaderView.Speed.Button);
        var tap = TapSkills(boot, new List<string>());
        var waves = new List<int>();
        bool chose = false;

        await boot.RunUntil(() => boot.Sent("quest/clear"), "the clear", 180, () =>
        {
            tap();
            var model = QuestSceneBoot.Manager?.Scene?.Model;
            // Notes a wave when its id changes, so the list is the path taken, and a wave that was
            // passed over is missing from it.
            if (model?.Wave.Current is { } wave && (waves.Count == 0 || waves[^1] != wave.wave_id)) waves.Add(wave.wave_id);
            // The view can stay up for some frames after the tap; the flag keeps the callback from
            // tapping the branch again.
            if (!chose && hud.BranchView.GameObject.ActiveInHierarchy && hud.BranchView.DownButton.Interactable)
            {
                chose = true;
                boot.Host.Click(hud.BranchView.DownButton);
            }
        });

        Assert.True(chose);
        // The success path (down) leads from the branch at wave 2 to wave 4, past wave 3.
        Assert.Equal([1, 2, 4, 5], waves);
        Assert.Contains((2, 1), Zarne.Quest.QuestManager.Instance!.Scene!.Score.GetWaveResultList);
        Assert.Contains("Main/main_01_03_boss", boot.Stories);
        await boot.RunToSecondPageEnd();
        boot.Host.Click(QuestSceneBoot.Result!.NextButton);
        await boot.RunUntil(() => boot.AtHome, "home after the won run", 30);
    }

    [Fact]
    public async Task Every_performance_of_the_run_plays_its_skill_effect_from_the_content()
    {
        await using var boot = await StartAsync(GimmickQuest, StrongDeck);
        var hud = QuestSceneBoot.Hud!;
        var tapped = new List<string>();
        var tap = TapSkills(boot, tapped);
        var played = new HashSet<int>();
        await boot.RunUntil(() => boot.Sent("quest/clear"), "the clear", 180, () =>
        {
            tap();
            // Effects are found by looking through the parent's children after each frame. The set
            // keeps an id once, so ids 5, 5 and 7 count as two, and children without a positive
            // SkillId are passed over.
            foreach (var child in hud.SkillEffects.EffectParent.Children)
                if (child.GameObject.GetComponent<SkillEffect>() is { SkillId: > 0 } effect) played.Add(effect.SkillId);
        });

        // The party's attacks and tapped skills and the enemies' attacks each played their template.
        Assert.True(played.Count >= 3, string.Join(",", played));
        Assert.Contains(tapped, t => t.Contains("Active", StringComparison.Ordinal));
        // Different skills need templates of their own, so there can't be fewer templates than ids
        // seen.
        Assert.True(hud.SkillEffects.Templates.Count >= played.Count);
        // The message searched for says that a skill effect is missing. Such a skill would leave
        // no child to find above, so only the log can show it.
        Assert.DoesNotContain(boot.Log, line => line.Contains("スキルエフェクトがないため", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_weak_party_falls_is_offered_the_continue_and_gives_up_home()
    {
        await using var boot = await StartAsync(BranchQuest, WeakDeck);
        var hud = QuestSceneBoot.Hud!;
        boot.Host.Click(hud.HeaderView.Speed.Button);

        // No callback is given, so no skill is tapped and the party fights with what it does by
        // itself.
        await boot.RunUntil(() => hud.Retry.IsOpen, "the continue offer", 120);
        Assert.True(QuestSceneBoot.Model.IsFailed.Value);
        // The request for the continue's price has to be out by the time the offer is open.
        Assert.True(boot.Sent("quest/get_continue_crystal"));
        Assert.All(QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.MyActors, b => Assert.True(b.IsDead));

        boot.Host.Click(hud.Retry.NoButton);
        await boot.RunUntil(() => boot.Sent("quest/fail"), "quest/fail", 20);
        // Checked once "quest/fail" is in the log, so the run has been reported as lost and not
        // also as cleared.
        Assert.False(boot.Sent("quest/clear"));
        await boot.RunUntil(() => boot.AtHome, "home after the lost run", 30);
    }

    [Fact]
    public async Task The_pause_button_and_the_back_key_open_the_pause_menu_which_resumes_or_gives_up()
    {
        await using var boot = await StartAsync(GimmickQuest, StrongDeck);
        var hud = QuestSceneBoot.Hud!;
        var context = boot.Host.Context;
        // Waits for the battle, where ElapsedTime is running; a clock that had not started would
        // make the standstill below prove nothing.
        await boot.RunUntil(() => QuestSceneBoot.Model.CurrentState == QuestState.BattleFlow, "the first battle", 60);

        boot.Host.Click(hud.HeaderView.PauseButton);
        // A click or key takes effect in a frame, so one is run before the menu is looked at, here
        // and after the inputs below.
        boot.Host.RunFrame();
        var pause = Assert.IsType<Zarne.Quest.Pause.QuestPauseMenu>(QuestSceneBoot.Manager!.PausePresenter);
        Assert.True(pause.IsShown);
        Assert.Equal(0f, context.Time.TimeScale);
        float elapsed = QuestSceneBoot.Model.ElapsedTime.Value;
        boot.Host.RunFrames(30);
        // Exact equality is right for a float here, because at a time scale of 0 the 30 frames add
        // nothing to it.
        Assert.Equal(elapsed, QuestSceneBoot.Model.ElapsedTime.Value);

        boot.Host.Click(pause.ResumeButton);
        boot.Host.RunFrame();
        Assert.False(pause.IsShown);
        Assert.Equal(1f, context.Time.TimeScale);
        boot.Host.RunFrames(10);
        // Shows that the clock runs again, and so that it was the pause that held it.
        Assert.True(QuestSceneBoot.Model.ElapsedTime.Value > elapsed);

        boot.Host.Key(Key.Escape);
        boot.Host.RunFrame();
        Assert.True(pause.IsShown);
        // The menu opened by the key is the same object the button opened, which lets the rest of
        // the test go on using this reference.
        Assert.Same(pause, QuestSceneBoot.Manager.PausePresenter);
        Assert.Equal(0f, context.Time.TimeScale);
        // The back key rests half a second of real time after each press.
        boot.Host.RunFrames(40);
        boot.Host.Key(Key.Escape);
        boot.Host.RunFrame();
        Assert.False(pause.IsShown);
        Assert.Equal(1f, context.Time.TimeScale);

        // Giving up from the menu closes the run at the server and goes home.
        boot.Host.Click(hud.HeaderView.PauseButton);
        boot.Host.RunFrame();
        // The give-up button belongs to the retire tab, so the tab is tapped and given a frame
        // first.
        boot.Host.Click(pause.Tab(Zarne.Quest.Pause.PauseCategoryType.Retire));
        boot.Host.RunFrame();
        boot.Host.Click(pause.GiveUpButton);
        await boot.RunUntil(() => boot.Sent("quest/retire"), "quest/retire", 20);
        await boot.RunUntil(() => boot.AtHome, "home after giving up", 30);
        Assert.False(boot.Sent("quest/clear"));
    }

    [Fact]
    public async Task The_boss_quest_plays_the_unique_entrance_and_a_burst_through_the_effect_camera_and_is_won()
    {
        await using var boot = await StartAsync(BranchQuest, StrongDeck);
        var hud = QuestSceneBoot.Hud!;
        boot.Host.Click(hud.HeaderView.Speed.Button);
        // The points are saved for a burst first; once one has played, every skill is tapped to win.
        var tapBursts = TapSkills(boot, new List<string>(), burstsOnly: true);
        var tapAll = TapSkills(boot, new List<string>());
        bool entrance = false, entrancePictures = false, effectView = false, chose = false;
        // Taken once before the run; the callback reads its state after each frame.
        var camera = hud.SkillEffects.EffectCamera!.GetComponent<Zarne.Engine.UI.SubtreeCamera>()!;
        var field = hud.Field.GameObject;

        await boot.RunUntil(() => boot.Sent("quest/clear"), "the clear", 240, () =>
        {
            (effectView ? tapAll : tapBursts)();
            if (!chose && hud.BranchView.GameObject.ActiveInHierarchy && hud.BranchView.DownButton.Interactable)
            {
                chose = true;
                boot.Host.Click(hud.BranchView.DownButton);
            }
            if (hud.Presentation.UniqueBossAppearIfMade is { IsPlaying: true } boss)
            {
                entrance = true;
                // Once true it stays true: one frame of the entrance with all pictures present is
                // enough, so frames before the textures have arrived do no harm.
                entrancePictures |= boss.Characters.All(c => c.Texture is not null) && boss.BossName.Texture is not null;
            }
            // While the effect camera is on, the figures are drawn into its texture and not on the canvas.
            if (camera.IsActiveAndEnabled && camera.RenderCount > 0
                && boot.Host.Recorder.TargetRecords.Any(r => r.Source is { } s && s.Transform.IsChildOf(field.Transform))
                && !boot.Host.Recorder.Records.Any(r => r.Source is { } s && s.Transform.IsChildOf(field.Transform)))
            {
                // From the next frame on tapAll takes over from tapBursts, so until a burst has
                // been seen through the camera no active skill is tapped.
                effectView = true;
            }
            // The draws are copied only from the frame after the camera came on, and no more once it was seen: a frame
            // without them shows no field in either list, so it is never taken for one drawn through the camera.
            boot.Host.Recorder.KeepRecords = !effectView && camera.IsActiveAndEnabled;
        });

        Assert.True(entrance, "the unique boss's entrance did not play");
        Assert.True(entrancePictures, "the entrance showed no standing picture or name plate");
        Assert.True(effectView, "no burst drew the field through the effect camera");
        // The camera has to be off again by the time of the clear, or the field would still be
        // drawn into its texture.
        Assert.False(camera.IsActiveAndEnabled);
        // The two messages speak of an unknown event and of something that can't be read; either
        // would mean that part of the presentation was dropped while the run still went on to its
        // clear.
        Assert.DoesNotContain(boot.Log, l => l.Contains("未知のイベント", StringComparison.Ordinal) || l.Contains("を読めません", StringComparison.Ordinal));
        Assert.Contains(boot.Log, l => l.Contains("quest/clear -> 0", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_unique_bosss_volley_puts_its_skill_figure_from_the_content_on_its_template()
    {
        await using var boot = await StartAsync(UniqueBossQuest, StrongDeck);
        var hud = QuestSceneBoot.Hud!;
        // The actors are read from the battle right below, so it has to be under way first.
        await boot.RunUntil(() => QuestSceneBoot.Model.CurrentState == QuestState.BattleFlow, "the boss's battle", 60);
        var battle = QuestSceneBoot.Manager!.Scene!.Battle;
        // Single fails the test if no enemy, or more than one, has this type, so the boss is never
        // picked by chance.
        var boss = battle.ActorManager.EnemyActors.Select(b => b.MainActor).OfType<EnemyActor>().Single(e => e.Enemy.enemy_type == 2);
        var party = battle.ActorManager.MyActors.Select(b => b.MainActor).ToList();

        // The effect is created directly, with the boss as its actor and the whole party under key
        // 1, so the test doesn't depend on when the boss would use the skill.
        var volley = SkillEffect.Create(hud.SkillEffects, 1102, hud.SkillEffects.EffectParent, boss, null, new Dictionary<int, List<Actor>> { [1] = party })!;
        var figure = volley.Transform.Find("BossFigure")!.GameObject.GetComponent<Zarne.Engine.Skeletal.Components.SkeletonGraphic>()!;
        // The figure's asset arrives some frames after the effect is made. The wait also ends if
        // the effect is destroyed first, and then the null check below fails at once instead of
        // after 10 seconds.
        await boot.RunUntil(() => figure.SkeletonDataAsset is not null || volley.IsDestroyed, "the boss's skill figure", 10);

        Assert.NotNull(figure.SkeletonDataAsset);
        // The logged path with its status 200 shows that the figure was fetched from the content;
        // the comparison ignores case, so the path's spelling may differ in that.
        Assert.Contains(boot.Log, l => l.Contains("skilleffect_spine/enemy/1003/1003_skeletondata 200", StringComparison.OrdinalIgnoreCase));
    }
}
