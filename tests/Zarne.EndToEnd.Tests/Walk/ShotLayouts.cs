using System.Globalization;
using System.Numerics;
using Zarne.Client.Scripting;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// A walk played to its end on one of the screens the page walk reads, with the layout check read at each of its
/// shots: a walk of a battle or a road with no page of the router's own reads as a player sees it there.
/// </summary>
public static class ShotLayouts
{
    /// <summary>
    /// The faults the check knows of on a walk's road, by where they were read (the shot's file, or the script's name for a
    /// look on the page walk's road; the start of the name is enough) and the node, each with why: a line waits on a mend
    /// elsewhere, or is what the game asks for. Remove a line when it is mended.
    /// </summary>
    public static readonly IReadOnlyList<(string Where, LayoutFaultKind Kind, string Path, string Why)> Left =
    [
        ("actor-change-", LayoutFaultKind.DrawnTwice, "TimeLine/Pins/EnemyPin",
            "two enemies of one kind due at one moment: the timeline stacks their pins 5 px apart, as the game asks"),
        ("losing-continued", LayoutFaultKind.DrawnTwice, "TimeLine/Pins/EnemyPin",
            "two enemies of one kind due at one moment: the timeline stacks their pins 5 px apart, as the game asks"),
    ];

    // The rings a tap leaves fade within a second: the finger's echo, not the page's layout.
    private const string TapRings = "TouchEffectManager/";

    public static bool Known(string where, LayoutFault fault) =>
        fault.Path.StartsWith(TapRings, StringComparison.Ordinal)
        || Left.Any(k => where.StartsWith(k.Where, StringComparison.Ordinal) && k.Kind == fault.Kind && fault.Path.Contains(k.Path, StringComparison.Ordinal));

    /// <summary>The page walk's screens: the layout canvas's, a 4:3 tablet's and a very wide phone's.</summary>
    public static TheoryData<string> Screens => new(PageWalkTests.Screens);

    public static Vector2 Size(string screen)
    {
        var sides = screen.Split('x').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return new Vector2(sides[0], sides[1]);
    }

    /// <summary>
    /// The layout faults of the screen once its transition has settled: the same faults two checks a sixth of a
    /// second apart (a screen that never stands still, for an idle figure, is read after three seconds).
    /// </summary>
    public static IReadOnlyList<LayoutFault> Settled(WalkGame game)
    {
        string last = "";
        IReadOnlyList<LayoutFault> faults = [];
        int frame = 0;
        game.Runner.RunUntil(() =>
        {
            if (++frame % 10 != 0) return false;
            faults = LayoutCheck.Run(game.Host.Context, game.Runner.Drawn.Draws);
            var now = string.Join("\n", faults);
            bool settled = now == last;
            last = now;
            return settled;
        }, 3, "the screen standing still");
        return faults;
    }

    /// <summary>
    /// Plays the script's steps and reads the layout at each shot, once it has settled unless the walk's shots are
    /// frames apart on purpose; fails the test at a step that fails, and gives the faults not known in <see cref="Left"/>,
    /// each with its shot and screen.
    /// </summary>
    public static List<string> Play(WalkGame game, string scriptPath, string screen, bool settle = true)
    {
        var steps = ScriptParser.ParseFile(scriptPath);
        var faults = new List<string>();
        int done = 0;
        foreach (var shot in steps.Where(s => s.Kind == ScriptStepKind.Shot))
        {
            var part = steps.Skip(done).TakeWhile(s => s.Line <= shot.Line).ToList();
            done += part.Count;
            Run(game, part);
            var read = settle ? Settled(game) : LayoutCheck.Run(game.Host.Context, game.Runner.Drawn.Draws);
            faults.AddRange(read.Where(f => !Known(shot.Text, f))
                .Select(f => $"{shot.Text} at {screen}: {f}"));
        }
        Run(game, steps.Skip(done).ToList());
        return faults;
    }

    private static void Run(WalkGame game, IReadOnlyList<ScriptStep> steps)
    {
        var result = game.Runner.Run(steps);
        Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
    }
}
