using System.Numerics;
using Zarne.Battle;
using Zarne.Client.Scripting;
using Zarne.Core;
using Zarne.Quest.Hud;
using Zarne.Quest.Stage;
using Zarne.StandIn;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The battle walks of tests/walk played on the headless host against the embedded stand-in; the losing, short and swap
/// walks on each screen the page walk reads, laid out as a player reads it at each of their shots.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class BattleWalkTests : IDisposable
{
    private static readonly string WalkFolder = Path.Combine(AppContext.BaseDirectory, "walk");
    private readonly string _shots = Path.Combine(Path.GetTempPath(), "zarne-battlewalk-" + Guid.NewGuid().ToString("N"));

    public BattleWalkTests() => Directory.CreateDirectory(_shots);

    public void Dispose() => Directory.Delete(_shots, recursive: true);

    // A copy beside its own shots folder, so the shots of parallel runs never meet.
    private string Copy(string name)
    {
        var path = Path.Combine(_shots, name);
        File.Copy(Path.Combine(WalkFolder, name), path);
        return path;
    }

    // Every balance the player's crystals take, in order, from the frame the player is known.
    private static List<int> RecordBalances(WalkGame game)
    {
        var balances = new List<int>();
        game.EachFrame = () =>
        {
            if (Zarne.Player.LocalUser.Instance.UserID == 0) return;
            int now = Zarne.Player.LocalUser.Instance.CrystalTotal.Value;
            if (balances.Count == 0 || balances[^1] != now) balances.Add(now);
        };
        return balances;
    }

    // The walks that must fall: the battle rolls on the game's random source, and with the clock's seed the losing
    // walk's lone unit once got through to the boss wave after its continue.
    private const int FallingSeed = 1;

    private string Shot(string name) => File.ReadAllText(Path.Combine(_shots, Path.ChangeExtension(name, ".txt")));

    [Fact]
    public async Task The_battle_walk_taps_an_enemy_long_presses_a_skill_into_its_popup_pauses_and_wins()
    {
        var script = Copy("battle.script");
        await using var game = await WalkGame.StartAsync(script);

        var result = game.Runner.Run(ScriptParser.ParseFile(script));

        Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
        var popup = Shot("battle-skill-popup.png");
        Assert.Contains("Footer/UnitStatusUI/UnitStatus0/SkillPopup", popup);
        // nothing of the HUD is drawn over the popup
        Assert.True(popup.LastIndexOf("Footer/UnitStatusUI/UnitStatus0/SkillPopup", StringComparison.Ordinal)
            > popup.LastIndexOf("ItemBar/", StringComparison.Ordinal));
        Assert.DoesNotContain("Footer/UnitStatusUI/UnitStatus0/SkillPopup", Shot("battle-skill.png"));
        Assert.Contains("QuestPauseMenu/Window/MembersView/Units/Unit0", Shot("battle-pause.png"));
    }

    /// <summary>The strips the battle's check knows of and that wait on a mend, each with why; remove a line when it is mended.</summary>
    private static readonly (string Path, string Why)[] StripsLeft =
    [];

    /// <summary>What the three-shape walk reads at each shot.</summary>
    private static readonly LayoutFaultKind[] FieldKinds = [LayoutFaultKind.EdgeStrip, LayoutFaultKind.FigureOverHeader, LayoutFaultKind.GaugeOverFigure];

    /// <summary>
    /// The battle walk on the three screen shapes the page walk reads, read at each of its shots (the target, the skill's
    /// popup, the pause menu's tabs, the second battle, the result): its stage, bands and dimming reach the screen's edges,
    /// no figure stands in or over the header band, and no enemy's gauge lies across another enemy.
    /// </summary>
    [Theory]
    [RunsLong]
    [InlineData("1334x750")]
    [InlineData("1024x768")]
    [InlineData("2340x1080")]
    public async Task The_battle_s_backdrops_reach_the_screen_s_edges_and_its_figures_and_gauges_keep_clear_at_each_shot(string screen)
    {
        var script = Copy("battle.script");
        var sides = screen.Split('x').Select(s => int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        await using var game = await WalkGame.StartAsync(script, screenSize: new Vector2(sides[0], sides[1]));
        var steps = ScriptParser.ParseFile(script);
        var faults = new List<string>();
        int done = 0;
        foreach (var shot in steps.Where(s => s.Kind == ScriptStepKind.Shot))
        {
            var part = steps.Skip(done).TakeWhile(s => s.Line <= shot.Line).ToList();
            done += part.Count;
            var result = game.Runner.Run(part);
            Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
            faults.AddRange(LayoutCheck.Run(game.Host.Context, game.Runner.Drawn.Draws)
                .Where(f => FieldKinds.Contains(f.Kind) && !StripsLeft.Any(k => f.Path.EndsWith(k.Path, StringComparison.Ordinal)))
                .Select(f => $"{shot.Text} at {screen}: {f}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [RunsLong]
    [MemberData(nameof(ShotLayouts.Screens), MemberType = typeof(ShotLayouts))]
    public async Task The_losing_walk_clears_02_and_03_then_falls_in_04_continues_once_for_crystals_falls_again_gives_up_and_is_home(string screen)
    {
        var script = Copy("losing.script");
        await using var game = await WalkGame.StartAsync(script, randomSeed: FallingSeed, screenSize: ShotLayouts.Size(screen));
        // the continue is the only payment
        var balances = RecordBalances(game);

        var faults = ShotLayouts.Play(game, script, screen);

        var offer = Shot("losing-continue.png");
        Assert.Contains(Zarne.WordManager.GetWord("quest_retry_title"), offer);
        Assert.Contains(Zarne.WordManager.GetWord("quest_retry_msg_2"), offer);
        var drops = balances.Zip(balances.Skip(1), (a, b) => a - b).Where(d => d > 0).ToList();
        Assert.Equal([Zarne.Quest.QuestManager.ContinueCrystalAmount], drops);
        // the given-up run is closed and "04" not cleared; "03" before it was
        int user = Zarne.Player.LocalUser.Instance.UserID;
        var player = game.StandIn.Players.Load(user)!;
        Assert.Equal(balances[^1], player.Crystal.Amount);
        Assert.Null(game.StandIn.Players.Quests.FindQuestRun(user));
        Assert.Contains(player.Quests, q => q.QuestId == 10102 && q.ClearCount == 1);
        // the offer closed over the revived party, and the second one showed the balance after the payment
        Assert.DoesNotContain("QuestRetryPopup", Shot("losing-continued.png"));
        Assert.Contains($"\"{balances[^1]}\"", Shot("losing-second-fall.png"));
        Assert.DoesNotContain(player.Quests, q => q.QuestId == 10103 && q.ClearCount > 0);
        Assert.DoesNotContain("QuestHud", Shot("losing-home.png"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [RunsLong]
    [MemberData(nameof(ShotLayouts.Screens), MemberType = typeof(ShotLayouts))]
    public async Task The_short_walk_falls_in_02_with_fewer_crystals_than_a_continue_meets_the_crystal_shop_turns_it_down_gives_up_and_is_home(string screen)
    {
        const int crystals = 10;
        var script = Copy("short-of-crystals.script");
        var environment = new Dictionary<string, string> { [LayeredSettings.EnvironmentName(StandInSettingKeys.NewPlayerCrystals)] = "10" };
        await using var game = await WalkGame.StartAsync(script, environment: environment, randomSeed: FallingSeed, screenSize: ShotLayouts.Size(screen));
        var balances = RecordBalances(game);

        var faults = ShotLayouts.Play(game, script, screen);

        Assert.Contains($"\"{crystals}\"", Shot("short-continue.png"));
        Assert.Contains("ItemPurchaseAgeVerification/Window/CancelButton", Shot("short-shop.png"));
        Assert.Contains("QuestRetryPopup", Shot("short-offer-again.png"));
        Assert.Equal([crystals], balances);
        Assert.DoesNotContain(game.Log, l => l.Contains("POST quest/continue ", StringComparison.Ordinal));
        int user = Zarne.Player.LocalUser.Instance.UserID;
        Assert.Equal(crystals, game.StandIn.Players.Load(user)!.Crystal.Amount);
        Assert.Null(game.StandIn.Players.Quests.FindQuestRun(user));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [RunsLong]
    [MemberData(nameof(ShotLayouts.Screens), MemberType = typeof(ShotLayouts))]
    public async Task The_swap_walk_brings_the_party_in_from_behind_and_carries_the_first_slots_sub_unit_to_the_front_over_several_frames(string screen)
    {
        var script = Copy("actor-change.script");
        await using var game = await WalkGame.StartAsync(script, screenSize: ShotLayouts.Size(screen));
        // each frame: slot 0's main actor, and the two figures' offsets from their anchors
        var frames = new List<(Actor Main, Actor Sub, Vector2 MainOffset, Vector2 SubOffset)>();
        game.EachFrame = () =>
        {
            if (Zarne.Quest.QuestManager.Instance?.Scene is not { View: QuestHud hud } scene) return;
            if (scene.Battle.ActorManager.MyActors.OfType<MyBuddy>().FirstOrDefault(b => b.Index == 0) is not { SubActor: { } sub } slot) return;
            if (hud.FigureOf(slot.MainActor) is not { } main || hud.FigureOf(sub) is not { } back) return;
            frames.Add((slot.MainActor, sub, main.GraphOffset, back.GraphOffset));
        };

        // the swap's shots are a frame apart: each is read as it stands
        var faults = ShotLayouts.Play(game, script, screen, settle: false);

        // The entrance: both figures start a few steps behind their places together and come to them.
        int entered = frames.FindIndex(f => f.MainOffset.X <= -SlotAnimatorGraph.EntranceDistance + 1f);
        Assert.True(entered >= 0, "the party never stepped in");
        Assert.All(frames.Skip(entered).TakeWhile(f => f.MainOffset != Vector2.Zero), f => Assert.Equal(f.MainOffset, f.SubOffset));
        Assert.Contains(frames.Skip(entered), f => f.MainOffset.X is < -1f and > -SlotAnimatorGraph.EntranceDistance + 1f);

        // The swap: the old sub unit is main from one frame on, starting from where it stood and easing to the front.
        int swapped = frames.FindIndex(entered, f => f.Main != frames[entered].Main);
        Assert.True(swapped > entered, "the first slot never swapped");
        var move = frames.Skip(swapped).TakeWhile(f => f.MainOffset != Vector2.Zero).ToList();
        Assert.InRange(move.Count, 6, 16);
        Assert.True(Vector2.Distance(move[0].MainOffset, ActorFigure.PartySubAnchor) < 8f, $"the new main unit jumped: {move[0].MainOffset}");
        Assert.True(Vector2.Distance(move[0].SubOffset, -ActorFigure.PartySubAnchor) < 8f, $"the new sub unit jumped: {move[0].SubOffset}");
        for (int i = 1; i < move.Count; i++) Assert.True(move[i].MainOffset.Length() < move[i - 1].MainOffset.Length(), $"frame {i} of the move goes back");
        Assert.Equal(Vector2.Zero, frames[^1].MainOffset);
        Assert.Equal(Vector2.Zero, frames[^1].SubOffset);
        Assert.Same(frames[entered].Sub, frames[^1].Main);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
