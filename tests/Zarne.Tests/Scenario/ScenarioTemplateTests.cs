/*
 * Builds each registered template whose path starts with Adv/, runs it for three frames and
 * destroys it again.
 */
using Zarne.Engine.Core;

namespace Zarne.Tests.Scenario;

public sealed class ScenarioTemplateTests : IDisposable
{
    private readonly ScenarioTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Every_scenario_template_builds_and_lives_through_frames()
    {
        var templates = _bed.Host.Context.Templates;
        var paths = templates.Paths.Where(p => p.StartsWith("Adv/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        // The minimum count keeps the loop from passing with nothing to check; the message lists
        // the paths found.
        Assert.True(paths.Count >= 10, string.Join(", ", paths));
        foreach (var path in paths)
        {
            var view = templates.Instantiate(path, _bed.Ui.Canvas.PageParent);
            _bed.Host.RunFrames(3);
            Assert.False(view.IsDestroyed, path);
            GameObject.Destroy(view);
            // Destruction is checked only after another frame has run.
            _bed.Host.RunFrame();
            Assert.True(view.IsDestroyed, path);
        }
    }
}
