using Zarne.Client.Scripting;
using Zarne.EndToEnd.Tests.Walk;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The real game, booted against its stand-in and walked to a page, allocates nothing on the frame's
/// thread while the page stands still: an idle page never makes the collector pause the game.
/// </summary>
[RunsLong]
public sealed class SteadyPageAllocationTests
{
    // Five seconds: longer than the banners' turn and a figure's blink.
    private const int MeasuredFrames = 300;

    private const string ToTop = """
        wait "タップしてスタート" 60
        click "タップしてスタート"
        click "OK"
        wait "ログインボーナス" 120
        click-through Default/UIArea/LoginBonusUI/AdvRoot/AdvView/NextButton 60
        click Default/UIArea/GachaAdvertising/NextButton 60
        click Default/UIArea/GachaAdvertising/NextButton 60
        wait "プレゼント"
        """;

    public static TheoryData<string, string> Pages() => new()
    {
        { "home top", "frames 60" },
        { "unit list", """
            click "ユニット"
            wait Default/UIArea/UnitListView/ScrollView/Content/Item_0_0/UnitIconParent/UnitIcon 30
            """ },
        { "story scene", """
            click "クエスト"
            click "メインストーリー"
            click "第1章"
            click "招集"
            wait "SKIP" 30
            """ },
    };

    private const string ToBattle = """
        click "クエスト"
        click "メインストーリー"
        click "第1章"
        click "招集"
        click "SKIP" 30
        click "はい" 5
        wait "02" 10
        click "02" 10
        click "出撃準備へ" 5
        click "出撃" 10
        click "このまま出撃" 10
        wait Default/UIArea/QuestHud/Footer/UnitStatusUI/UnitStatus0 120
        click "SKIP" 60
        dismiss "はい" 3
        wait Default/UIArea/QuestHud/BattleHud/EnemyGauges/EnemyHpGauge0/Touch 60
        """;

    // A live battle makes things as it goes (damage numbers, effects, the clock's text every frame); its
    // ordinary frame, the party filling its gauges and SP, stays under this.
    private const long BattleFrameBudget = 1024;

    [Fact]
    public async Task An_ordinary_frame_of_a_live_battle_allocates_under_a_kilobyte()
    {
        var game = await StartAtTopAsync();
        using var phases = new FramePhaseBytes(game.Host);
        try
        {
            var reached = game.Runner.Run(ScriptParser.Parse(ToBattle));
            Assert.True(reached.Succeeded, $"battle: {reached.Message}; log: {game.RecentLog}");
            game.Host.RunFrames(30);
            var perFrame = Measure(game, phases).Frames.Where(b => b >= 0).ToArray();
            Assert.True(perFrame.Length >= MeasuredFrames / 2, "battle: most frames waited on a load or decode in flight");
            var sorted = perFrame.Order().ToArray();
            long median = sorted[sorted.Length / 2];
            Assert.True(median <= BattleFrameBudget,
                $"battle: the median frame allocated {median} B (mean {perFrame.Average():0} B over {perFrame.Length} frames)");
        }
        finally
        {
            await game.DisposeAsync();
        }
    }

    private static async Task<WalkGame> StartAtTopAsync()
    {
        var script = Path.Combine(Path.GetTempPath(), $"zarne-steady-{Guid.NewGuid():N}.script");
        File.WriteAllText(script, "frames 1\n");
        try
        {
            var game = await WalkGame.StartAsync(script);
            var reached = game.Runner.Run(ScriptParser.Parse(ToTop));
            if (!reached.Succeeded)
            {
                await game.DisposeAsync();
                Assert.Fail($"the top page: {reached.Message}");
            }
            return game;
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>
    /// Bytes each frame allocates on the frame's thread, as the game runs for a player: its log off and no draw list kept;
    /// and for each frame that allocated, where.
    /// </summary>
    private static (long[] Frames, List<string> Allocating) Measure(WalkGame game, FramePhaseBytes phases)
    {
        Zarne.Engine.Log.Enabled = false;
        game.Host.Recorder.KeepRecords = false;
        var perFrame = new long[MeasuredFrames];
        var allocating = new List<string>();
        for (int i = 0; i < perFrame.Length; i++)
        {
            // A frame that starts with a load or decode in flight, or with a result it posted still to apply, is one that
            // work ends in: not a still page's frame, so it is run but not counted.
            bool busy = game.Host.Context.Work.Count > 0 || game.Host.Context.Schedulers.MainThread.HasDue;
            long bytes = phases.RunFrame();
            perFrame[i] = busy ? -1 : bytes;
            if (!busy && bytes > 0) allocating.Add($"frame {i}: {bytes} B ({phases.Describe()})");
        }
        return (perFrame, allocating);
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public async Task A_real_page_that_stands_still_allocates_nothing_per_frame(string page, string steps)
    {
        var game = await StartAtTopAsync();
        using var phases = new FramePhaseBytes(game.Host);
        try
        {
            var reached = game.Runner.Run(ScriptParser.Parse(steps));
            Assert.True(reached.Succeeded, $"{page}: {reached.Message}; log: {game.RecentLog}");
            // Transitions, fades, late loads of icons and pictures and the first lay-out of every text end here.
            game.Host.RunFrames(600);
            // On a busy machine a late load or decode may still be on its way: its completion is not a still page's frame.
            int idle = 0;
            game.Host.RunUntil(() => (idle = game.Host.Context.Work.Count == 0 && !game.Host.Context.Schedulers.MainThread.HasDue ? idle + 1 : 0) >= 60, 36_000,
                "a second with no load or decode in flight");
            var (perFrame, allocating) = Measure(game, phases);
            Assert.True(perFrame.Count(b => b >= 0) >= MeasuredFrames / 2, $"{page}: most frames waited on a load or decode in flight");
            // Not one frame: what starts now and then on a still page (the banners turning, a figure's blink falling on
            // the end of its loops) allocates nothing either.
            Assert.True(allocating.Count == 0,
                $"{page}: {allocating.Count} of {MeasuredFrames} steady frames allocated, {perFrame.Where(b => b > 0).Sum()} bytes in all: "
                + string.Join("; ", allocating.Take(12)));
        }
        finally
        {
            await game.DisposeAsync();
        }
    }
}
