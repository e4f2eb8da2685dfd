using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.Settings;
using Zarne.SampleGame.Builder.Sources;
using Zarne.Scenario;

namespace Zarne.Client.Scenario;

/// <summary>
/// Plays the sample game's short story scene on its own, with its drawn backgrounds and standing figures,
/// placeholder pictures for the rest and no sound, so the scenario player can be looked at and tapped through (<c>--scene scenario</c>). When the
/// scene ends it starts again.
/// </summary>
public static class ScenarioScene
{
    public const string Name = "scenario";
    public const string SampleScenarioId = "sample_001";

    /// <summary>Where the sample scripts are copied beside the executable.</summary>
    public static string ScriptFolder => Path.Combine(AppContext.BaseDirectory, "assets", "Scenario");

    public static void Register(EngineContext context, string persistentDataPath)
    {
        Zarne.Features.GameFeatures.Catalogue.RegisterTemplates(context.Templates);
        context.Scenes.Register(Name, b => Build(b.Context, persistentDataPath));
    }

    private static void Build(EngineContext context, string persistentDataPath)
    {
        context.ClearColor = Color.Black;
        var canvas = Zarne.CanvasManager.Build(context);
        var settings = new UserSettings(LocalPreferences.Store, new DesktopScreen());
        AdvServices.Assets = new SampleScenarioAssets(context, ScriptFolder);
        AdvServices.StandingUnits = new SampleStandingUnits(context, FigureSource.Read(SampleGameSource.DefaultFolder));
        AdvServices.Sound = new SilentAdvSound();
        AdvServices.PersistentDataPath = persistentDataPath;
        AdvServices.UserSettings = () => settings;
        AdvServices.TutorialStatus = () => Zarne.Player.Models.TutorialStatus.End;

        // Started from the first frame: objects made while the scene is built wake only once it is in place.
        var runner = new GameObject("ScenarioRunner", context).AddComponent<ScenarioSceneRunner>();
        runner.Parent = canvas.PageParent;
        runner.Settings = settings;
        runner.Popups = new Zarne.Wiring.LivePopups();
    }
}
