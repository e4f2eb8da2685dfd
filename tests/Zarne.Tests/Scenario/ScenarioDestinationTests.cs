/*
 * Checks the route from a Navigator to a playing story. GameFeatures.Catalogue connects the
 * navigator with a ShellServices built over the test bed's canvases and popups, and PlayScenario
 * then shows an AdvView in the bed's scene. Destinations without a connection would be reported to
 * RecordingNotice, so an empty notice list shows that the story destination was reached. The last
 * theory bypasses the navigator and constructs the presenter directly.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Tests.Scenario;

/// <summary>Another feature plays a story through the navigator's scenario destination.</summary>
public sealed class ScenarioDestinationTests : IDisposable
{
    private readonly ScenarioTestBed _bed = new();
    private readonly List<string> _notices = [];
    private readonly Navigator _navigator;

    public ScenarioDestinationTests()
    {
        _navigator = new Navigator(new RecordingNotice(_notices));
        GameFeatures.Catalogue.Connect(_navigator, new ServiceCollection().AddSingleton(Shell()).BuildServiceProvider());
    }

    // The scene's overlays over the bed's canvases and popup layer.
    private ShellServices Shell()
    {
        var canvas = _bed.Ui.Canvas;
        return new ShellServices(() => EngineRoot.Context, () => Loading.Of(new SeededRandom(1)), () => TouchGuard.Instance, () => null,
            () => canvas, new SeededRandom(1), _bed.Popups);
    }

    private sealed class RecordingNotice(List<string> notices) : INotConnectedNotice
    {
        public void Show(string destination, Action? onClose)
        {
            notices.Add(destination);
            // Calling onClose keeps a caller that waits for the notice from hanging; the test sees
            // the notice through the list.
            onClose?.Invoke();
        }
    }

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_story_plays_under_the_given_parent_and_its_end_action_runs_once_also_when_it_does_not_load(bool inContent)
    {
        // Without this script the story id has no content, which is the case that must still run
        // the end action.
        if (inContent) _bed.AddScript("story_1", ScriptFixtures.Script("<msg text=\"はじめまして\" stop=\"True\"/>"));
        var ended = 0;

        _navigator.PlayScenario("story_1", () => ended++, _bed.Ui.Canvas.PageParent);
        // Either outcome ends the wait: the end action for the missing script, or an active view
        // for the one that loads. The asserts below tell them apart.
        _bed.Host.RunUntil(() => ended > 0
            || _bed.Ui.Canvas.PageParent.GetComponentInChildren<Zarne.Scenario.Views.AdvView>() is { GameObject.ActiveSelf: true },
            30, "the story or its end");

        Assert.Empty(_notices);
        Assert.True(_navigator.IsConnected(Destinations.Scenario));
        if (!inContent)
        {
            // The extra frames give a second call of the end action time to happen, so the count
            // proves once and not merely at least once.
            _bed.Host.RunFrames(5);
            Assert.Equal(1, ended);
            return;
        }
        // The message has stop set, so the story is still held there and its end action must not
        // have run.
        Assert.Equal(0, ended);
        _bed.Wait(1f);
        Assert.Contains(_bed.Host.DrawList, r => r.Text is { } t && t.Contains("はじめまして", StringComparison.Ordinal));
    }

    [Fact]
    public void A_story_asked_for_without_a_parent_plays_on_the_page_layer_of_the_canvases_the_game_gave()
    {
        _bed.AddScript("story_1", ScriptFixtures.Script("<msg text=\"はじめまして\" stop=\"True\"/>"));
        var canvas = _bed.Ui.Canvas;
        var shell = Shell();
        var navigator = new Navigator(new RecordingNotice(_notices));
        using var connected = GameFeatures.Catalogue.Connect(navigator, new ServiceCollection().AddSingleton(shell).BuildServiceProvider());

        // No parent is passed, so finding the view under PageParent shows that the canvas handed
        // in through ShellServices was used.
        navigator.PlayScenario("story_1");
        _bed.Host.RunUntil(() => canvas.PageParent.GetComponentInChildren<Zarne.Scenario.Views.AdvView>() is { GameObject.ActiveSelf: true }, 30,
            "the story on the page layer");

        Assert.Empty(_notices);
    }

    [Theory]
    [InlineData(false, true, "parent")]
    [InlineData(true, false, "popups")]
    public void A_player_made_without_a_part_fails_naming_it(bool withParent, bool withPopups, string missing)
    {
        var parent = withParent ? _bed.Ui.Canvas.PageParent : null;
        var popups = withPopups ? new RecordingPopups() : null;
        // The null-forgiving marks only quiet the compiler; null really reaches the constructor.
        // The end action is null in both rows, yet ParamName must name the parent or the popups.
        Assert.Equal(missing, Assert.Throws<ArgumentNullException>(() => new Zarne.Scenario.AdvPresenter(null, parent!, popups!)).ParamName);
    }
}
