using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// A fresh player of the sample game walks to every page type of the home router's catalogue through
/// its entry point, by the walk scripts in tests/walk; each visit must open no error dialog and show
/// the page's own view, not only the shared header, menu and background, laid out as a player reads it
/// (<see cref="LayoutCheck"/>) once it has settled, on the layout canvas's screen, a 4:3 one and a very wide one;
/// a look on the road to the first page or on a way back (a new player's title, story and draw) reads the screen there.
/// </summary>
[RunsLong]
public sealed class PageWalkTests
{
    private static readonly string WalkFolder = Path.Combine(AppContext.BaseDirectory, "walk");
    private const string TopText = "プレゼント";
    // The shell every page shares: the header and side menu live under Front, the backdrop here.
    private const string Background = "Default/UIArea/background";
    private const string TopView = "Default/UIArea/TopView";

    /// <summary>The screens walked: the layout canvas's, a 4:3 tablet's and a very wide phone's.</summary>
    public static readonly string[] Screens = ["1334x750", "1024x768", "2340x1080"];

    /// <summary>Each walk script with visits, by file name, on each screen it walks: each is a case of its own, run beside the others.</summary>
    public static TheoryData<string, string> Scripts()
    {
        var cases = new TheoryData<string, string>();
        foreach (var path in Directory.GetFiles(WalkFolder, "*.script").Order(StringComparer.Ordinal))
        {
            if (WalkScript.Load(path).Visits.Count == 0) continue;
            foreach (var screen in Screens) cases.Add(Path.GetFileName(path), screen);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public async Task Each_visit_of_a_walk_script_reaches_its_page_from_its_entry_point_and_shows_its_own_view(string scriptName, string screen)
    {
        var script = WalkScript.Load(Path.Combine(WalkFolder, scriptName));
        var size = ScreenSize(screen);
        var problems = new List<string>();
        var visited = new HashSet<PageType>();
        void OnTheRoad(int line, IReadOnlyList<LayoutFault> faults) =>
            problems.AddRange(faults.Where(f => !ShotLayouts.Known(scriptName, f)).Select(f => $"line {line} of {scriptName} at {screen}: {f}"));
        var game = await StartAsync(script, size, OnTheRoad);
        try
        {
            foreach (var visit in script.Visits)
            {
                if (!visited.Add(visit.Page)) problems.Add($"{visit.Page}: visited twice (line {visit.Line} of {scriptName})");
                var outcome = Visit(game, visit,
                    (line, faults) => problems.AddRange(faults.Select(f => $"{visit.Page} at {screen} (look at line {line}): {f}")));
                if (outcome is null) problems.AddRange(LaidOut(game, visit.Page).Select(f => $"{visit.Page} at {screen}: {f}"));
                bool expectedToFail = PagesNotBuiltYet.Table.ContainsKey(visit.Page);
                if (outcome is null && expectedToFail) problems.Add($"{visit.Page}: works now; remove its line from {nameof(PagesNotBuiltYet)}");
                if (outcome is not null && !expectedToFail) problems.Add($"{visit.Page}: {outcome}");
                bool home = outcome is null && (visit.Back.Count == 0 || Run(game, visit.Back, visit.BackLooks, OnTheRoad).Succeeded) && AtTop(game)
                    || ResetToTop(game);
                if (!home)
                {
                    await game.DisposeAsync();
                    game = await StartAsync(script, size);
                }
            }
        }
        finally
        {
            await game.DisposeAsync();
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public async Task The_walk_scripts_visit_every_page_of_the_router_s_catalogue_once_and_no_other()
    {
        var scripts = Directory.GetFiles(WalkFolder, "*.script").Order(StringComparer.Ordinal).Select(WalkScript.Load).ToList();
        var problems = new List<string>();
        var visits = new Dictionary<PageType, string>();
        foreach (var script in scripts)
        {
            foreach (var visit in script.Visits)
            {
                if (!visits.TryAdd(visit.Page, Path.GetFileName(script.Path)))
                    problems.Add($"{visit.Page}: visited twice (line {visit.Line} of {Path.GetFileName(script.Path)}, and in {visits[visit.Page]})");
            }
        }
        HashSet<PageType> catalogue;
        var game = await StartAsync(scripts.First(s => s.Visits.Count > 0 && !s.PlaysTutorial));
        try
        {
            catalogue = RouterCatalogue.Pages();
        }
        finally
        {
            await game.DisposeAsync();
        }

        foreach (var page in catalogue.Where(p => !visits.ContainsKey(p)).Order())
            problems.Add($"{page}: no walk script visits it");
        foreach (var page in visits.Keys.Where(p => !catalogue.Contains(p)).Order())
            problems.Add($"{page}: visited, but the router has no such page");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_table_of_pages_not_built_yet_names_only_walked_pages()
    {
        var walked = Directory.GetFiles(WalkFolder, "*.script").SelectMany(f => WalkScript.Load(f).Visits).Select(v => v.Page).ToHashSet();
        Assert.All(PagesNotBuiltYet.Table.Keys, p => Assert.Contains(p, walked));
    }

    private static System.Numerics.Vector2 ScreenSize(string screen)
    {
        var sides = screen.Split('x');
        return new(int.Parse(sides[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(sides[1],
            System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <param name="looked">Gets the faults at each look among the start's steps; without it the start is played unread.</param>
    private static async Task<WalkGame> StartAsync(WalkScript script, System.Numerics.Vector2? screen = null,
        Action<int, IReadOnlyList<LayoutFault>>? looked = null)
    {
        var game = await WalkGame.StartAsync(script.Path, tutorialEnded: !script.PlaysTutorial, screenSize: screen);
        try
        {
            var start = looked is null ? game.Runner.Run(script.Start) : Run(game, script.Start, script.StartLooks, looked);
            Assert.True(start.Succeeded, $"{Path.GetFileName(script.Path)}: {start.Message}; log: {game.RecentLog}");
            Assert.True(script.PlaysTutorial || AtTop(game), "The start of the walk does not end on the top page");
            return game;
        }
        catch
        {
            // A start that fails must not leave its engine behind for the next test.
            await game.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Null when the page opened with its own view and no error dialog; otherwise why not. At each look on the way,
    /// what the page shows is read.
    /// </summary>
    private static string? Visit(WalkGame game, WalkVisit visit, Action<int, IReadOnlyList<LayoutFault>> looked)
    {
        int done = 0;
        foreach (int look in visit.Looks)
        {
            var before = visit.Reach.Skip(done).TakeWhile(s => s.Line < look).ToList();
            done += before.Count;
            var part = game.Runner.Run(before);
            if (!part.Succeeded) return part.Message;
            if (Settled(game, visit.Page) is { } away) return away;
            looked(look, LaidOut(game, visit.Page));
        }
        var reached = game.Runner.Run(visit.Reach.Skip(done).ToList());
        if (!reached.Succeeded) return reached.Message;
        if (Settled(game, visit.Page) is { } settled) return settled;
        int frame = 0;
        var drew = game.Runner.RunUntil(() => ++frame > 30, 5, "the page's first half second");
        if (drew is not null) return drew;
        var own = game.Runner.Drawn.Draws.Count(d => d.Source?.Path is { } p && p.StartsWith("Default/", StringComparison.Ordinal)
            && !p.StartsWith(Background, StringComparison.Ordinal) && (visit.Page == PageType.Top || !p.StartsWith(TopView, StringComparison.Ordinal)));
        return own > 0 ? null : "the page shows only the shared header and background";
    }

    /// <summary>The steps, with the screen read at each look among them as it stands there.</summary>
    private static Zarne.Client.Scripting.ScriptResult Run(WalkGame game, IReadOnlyList<Zarne.Client.Scripting.ScriptStep> steps, IReadOnlyList<int> looks,
        Action<int, IReadOnlyList<LayoutFault>> looked)
    {
        int done = 0;
        foreach (int look in looks)
        {
            var before = steps.Skip(done).TakeWhile(s => s.Line < look).ToList();
            done += before.Count;
            var part = game.Runner.Run(before);
            if (!part.Succeeded) return part;
            looked(look, LaidOut(game, HomePresenter.Instance?.CurrentPage?.PageType));
        }
        return game.Runner.Run(steps.Skip(done).ToList());
    }

    private static string? Settled(WalkGame game, PageType page)
    {
        var settled = game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage?.PageType == page && !Loading.IsShown,
            10, $"the router's page {page}");
        return settled is null ? null : $"{settled} (the router shows {HomePresenter.Instance?.CurrentPage?.PageType.ToString() ?? "nothing"})";
    }

    /// <summary>
    /// The layout faults of the page once its transition has settled: the same faults two checks a sixth of a
    /// second apart (a page that never stands still, for an idle figure, is read after three seconds).
    /// </summary>
    private static IReadOnlyList<LayoutFault> LaidOut(WalkGame game, PageType? page) =>
        ShotLayouts.Settled(game).Where(f => page is not { } known || !LayoutFaultsLeft.Known(known, f)).ToList();

    private static bool AtTop(WalkGame game) =>
        game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage?.PageType == PageType.Top && !Loading.IsShown
            && game.Runner.Drawn.Draws.Any(d => d.Text == TopText), 20, "the top page") is null;

    private static bool ResetToTop(WalkGame game)
    {
        if (HomePresenter.Instance is not { } router) return false;
        game.Popups.CloseAll();
        router.ChangePage(PageRequest.Of(PageType.Top));
        return AtTop(game);
    }
}
