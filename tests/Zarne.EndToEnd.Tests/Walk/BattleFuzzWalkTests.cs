using Microsoft.Extensions.DependencyInjection;
using Xunit.Abstractions;
using Zarne.Client.Quest;
using Zarne.Engine.Platform;
using Zarne.Quest;
using Zarne.Scenario.Views;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The sample game with one kind column a battle reads set to a value no code knows, in every row: the
/// sample battle is started as the sortie starts it and must either play to its end (the result, or the continue
/// offer of a lost run) or end in the error dialog with its way back; no other exception may leave a frame.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class BattleFuzzWalkTests(ITestOutputHelper output)
{
    // The first battle quest: gimmick, warning, score and missions, two waves, enemies with skills.
    private const int QuestId = 10101, Deck = 1;
    // near the quest's 300 s: the sound battle ends well before on auto
    private const float PlayedSeconds = 280f;
    private static readonly string StartScript = Path.Combine(AppContext.BaseDirectory, "walk", "side-menu.script");

    /// <summary>The kind columns of the skill, effect, enemy and quest tables a battle reads.</summary>
    public static TheoryData<string, string> BattleColumns => new()
    {
        { "SkillEffect", "target" },
        { "SkillEffect", "target_add" },
        { "SkillEffect", "target_type" },
        { "SkillEffect", "effect_type" },
        { "SkillTrigger", "trigger_type" },
        { "SkillTrigger", "active_type" },
        { "EffectBuff", "buff_type" },
        { "EffectBuff", "buff_status" },
        { "EffectBuff", "buff_target" },
        { "EffectDebuff", "buff_type" },
        { "EffectDebuff", "buff_status" },
        { "EffectDebuff", "debuff_target" },
        { "EffectDamage", "damage_type" },
        { "EffectDamage", "damage_base" },
        { "EffectStatusAilment", "status_ailment_type" },
        { "EffectStatusAilmentRecover", "status_ailment_type" },
        { "EffectHpRecover", "hp_recover_type" },
        { "EffectHpRecover", "hp_recover_status" },
        { "EffectResurrection", "resurrection_type" },
        { "EffectSpRecover", "sp_recover_type" },
        { "EffectSpRecover", "sp_recover_status" },
        { "EnemyAi", "condition_type" },
        { "EnemyAi", "skill_category" },
        { "Enemy", "style" },
        { "Enemy", "enemy_type" },
        { "QuestWave", "wave_type" },
        { "QuestGimmick", "need_gimmick_value_type" },
        { "QuestScore", "score_category" },
        { "QuestMission", "mission_category" },
        { "UnitSkill", "skill_cutin_type" },
        { "Weapon", "category" },
        { "Unit", "style" },
    };

    [Theory]
    [MemberData(nameof(BattleColumns))]
    public async Task An_unknown_kind_in_a_battle_column_plays_or_ends_in_the_error_dialog(string table, string column)
    {
        var changed = 0;
        await using var game = await WalkGame.StartAsync(StartScript, beforeBoot: FuzzedMasterCopy.KeepCipher, beforeFirstFrame: g =>
        {
            changed = FuzzedMasterCopy.Leave(g, table, column, MasterFuzzWalkTests.UnknownValue);
            // on auto at double speed, as a player leaves a battle to play itself
            var preferences = g.Host.Services.GetRequiredService<IPreferences>();
            preferences.SetInt(Zarne.Quest.Constants.KEY_IS_AUTO, 1);
            preferences.SetInt(Zarne.Quest.Constants.KEY_GAME_SPEED, 1);
            preferences.Save();
        });
        Assert.True(changed > 0, $"The sample game has no rows in {table}: the case tests nothing");
        var thrown = new List<Exception>();
        game.Host.Context.FrameFailed += thrown.Add;
        using var showcase = QuestShowcase.Attach(game.Host.Context, game.Host.Services, new QuestShowcaseOptions(QuestId, Deck));
        // the content fault's dialog, the quest's own for tables it cannot play on, or the preload's for a figure the
        // content does not have (a weapon category nobody is drawn with)
        var dialogs = new[] { ErrorCode.UnknownError, ErrorCode.MasterMismatch, ErrorCode.AssetBundleNotFound }
            .Select(ErrorHandler.GetErrorCodeMessage).ToHashSet();
        bool DialogShown() => game.Host.Recorder.Records.Any(r => r.Text is { } text && dialogs.Contains(text));

        var outcome = Run(game, () => DialogShown() ? "the error dialog" : Played());

        var where = $"{table}.{column} = {MasterFuzzWalkTests.UnknownValue}";
        Assert.True(outcome is not null, $"{where}: the battle neither plays nor ends in the error dialog (scene {LevelManager.Instance.CurrentScene}, " +
            $"state {QuestManager.Instance?.Fsm?.CurrentState?.GetType().Name}); thrown: " +
                $"{string.Join("; ", thrown.Select(e => e.GetType().Name + ": " + e.Message))}; log: {game.RecentLog}");
        Assert.True(FuzzedMasterCopy.Holds(table, column, MasterFuzzWalkTests.UnknownValue), $"{where}: the client does not play on the damaged master data");
        var others = thrown.Where(e => e is not UnknownContentValueException).ToList();
        Assert.True(others.Count == 0, $"{where}: {string.Join("\n", others)}");
        Assert.True(thrown.Count == 0 || DialogShown(),
            $"{where}: a kind without a case left a frame but no error dialog opened: {thrown.FirstOrDefault()?.Message}");
        output.WriteLine($"{where}: {outcome}");
    }

    [Fact]
    public async Task The_sound_sample_battle_plays_without_a_dialog()
    {
        await using var game = await WalkGame.StartAsync(StartScript);
        var thrown = new List<Exception>();
        game.Host.Context.FrameFailed += thrown.Add;
        using var showcase = QuestShowcase.Attach(game.Host.Context, game.Host.Services, new QuestShowcaseOptions(QuestId, Deck));
        var dialog = ErrorDialogText.For(ErrorCode.UnknownError);

        var outcome = Run(game, Played);

        Assert.True(outcome is not null, "the sound battle does not play; log: " + game.RecentLog);
        Assert.Empty(thrown);
        Assert.DoesNotContain(game.Host.Recorder.Records, r => r.Text == dialog);
    }

    // The run ended either way: won to its result (missions and score counted), or lost to the continue offer;
    // or, where no skill of the party can harm (an effect it does not know), its clock has run long on a battle that still plays.
    private static string? Played()
    {
        if (QuestManager.Instance?.Scene is not { } scene) return null;
        if (scene.Model.IsFailed.Value) return "a continue offer";
        if ((scene.Screens as Zarne.Quest.Seams.QuestScreens)?.Result is { IsOpen: true }) return "the result";
        return scene.Model.ElapsedTime.Value >= PlayedSeconds ? "a battle that plays on" : null;
    }

    private static string? Run(WalkGame game, Func<string?> outcome)
    {
        // the quest's own time limit ends a battle nobody can win
        var budget = new WaitBudget(420);
        var frame = 0;
        string? reached;
        while ((reached = outcome()) is null && !budget.Spend())
        {
            try
            {
                game.Host.RunFrame();
            }
            catch (Exception)
            {
                // FrameFailed has it
            }
            if (++frame % 10 == 0) TapStory(game);
            Thread.Yield();
        }
        return reached;
    }

    // A story over the battle waits for the player's tap on each line.
    private static void TapStory(WalkGame game)
    {
        var scenes = game.Host.Context.Scenes;
        var story = new[] { scenes.ActiveScene, scenes.Persistent }.SelectMany(s => s.Roots)
            .Where(r => !r.IsDestroyed).Select(r => r.GameObject.GetComponentInChildren<AdvView>()).FirstOrDefault(v => v is not null);
        if (story is not null && story.NextButton.GameObject.ActiveInHierarchy) game.Host.Click(story.NextButton);
    }
}
