using Zarne.Engine.Core;
using Zarne.Player.Settings;
using Zarne.Scenario;

namespace Zarne.Client.Scenario;

/// <summary>Plays the sample scene once the scene has been built, starts it again at its end, and disposes it with the scene.</summary>
public sealed class ScenarioSceneRunner : MonoBehaviour
{
    private AdvPresenter? _presenter;

    internal Transform? Parent { get; set; }
    internal UserSettings? Settings { get; set; }
    internal IPopups? Popups { get; set; }

    protected override void Start()
    {
        _presenter = new AdvPresenter(() => Context.Scenes.LoadSceneAsync(ScenarioScene.Name),
            Parent ?? throw new InvalidOperationException("The scenario runner is given its layer before it starts"),
            Popups ?? throw new InvalidOperationException("The scenario runner is given its popup layer before it starts"));
        _presenter.LoadAdv(ScenarioScene.SampleScenarioId);
    }

    protected override void OnDestroy()
    {
        _presenter?.Dispose();
        _presenter = null;
        Settings?.Dispose();
    }
}
