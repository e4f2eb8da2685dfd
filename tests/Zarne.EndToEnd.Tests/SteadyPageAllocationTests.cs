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
    private const int MeasuredFrames = 180;
    // What starts on an idle page now and then (a banner turning, a figure's blink) may allocate in the
    // frame it starts; anything paid every frame shows in every frame.
    private const int StartsAllowed = MeasuredFrames / 30;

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

    [Theory]
    [MemberData(nameof(Pages))]
    public async Task A_real_page_that_stands_still_allocates_nothing_per_frame(string page, string steps)
    {
        var script = Path.Combine(Path.GetTempPath(), $"zarne-steady-{Guid.NewGuid():N}.script");
        File.WriteAllText(script, "frames 1\n");
        var game = await WalkGame.StartAsync(script);
        try
        {
            var reached = game.Runner.Run(ScriptParser.Parse(ToTop + "\n" + steps));
            Assert.True(reached.Succeeded, $"{page}: {reached.Message}; log: {game.RecentLog}");
            // Transitions, fades, late loads of icons and pictures and the first lay-out of every text end here.
            game.Host.RunFrames(600);

            // As the game runs for a player: its log off, and no draw list kept for a test to read.
            Zarne.Engine.Log.Enabled = false;
            game.Host.Recorder.KeepRecords = false;
            var perFrame = new long[MeasuredFrames];
            for (int i = 0; i < perFrame.Length; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.Host.RunFrame();
                perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            var allocating = perFrame.Select((bytes, frame) => (bytes, frame)).Where(f => f.bytes > 0).ToList();
            Assert.True(allocating.Count <= StartsAllowed,
                $"{page}: {allocating.Count} of {MeasuredFrames} steady frames allocated, {perFrame.Sum()} bytes in all; "
                + string.Join(", ", allocating.Take(12).Select(f => $"frame {f.frame}: {f.bytes} B")));
        }
        finally
        {
            await game.DisposeAsync();
            File.Delete(script);
        }
    }
}
