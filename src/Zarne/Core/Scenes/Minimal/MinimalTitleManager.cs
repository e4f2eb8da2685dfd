using System.Reactive.Disposables;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// The title scene until the title screen is built: the game's name and a tap-to-start line over a
/// full-screen tap target that goes to the home scene. It reports the scene initialized on the data.
/// </summary>
public sealed class MinimalTitleManager : SceneManagerBase
{
    public const string GameTitle = "Zarne";
    public const string TapToStart = "タップしてスタート";

    private readonly CompositeDisposable sceneDisposable = new();
    internal ButtonEx tapTarget = null!;

    public ButtonEx TapTarget => tapTarget;

    /// <summary>Builds the title view on the scene's default layer.</summary>
    public static MinimalTitleManager Create(CanvasManager canvas)
    {
        using var construction = canvas.Context.BeginConstruction();
        var go = new GameObject("TitleManager", canvas.DefaultCanvasUIArea);
        go.RectTransform!.Stretch();
        var manager = go.AddComponent<MinimalTitleManager>();
        var target = ViewFactory.Panel(go.Transform, "TitleImage", new Color(0.06f, 0.07f, 0.12f, 1f));
        manager.tapTarget = target.AddComponent<ButtonEx>();
        var title = ViewFactory.Label(target.Transform, "Title", 96, Color.White);
        title.Value = GameTitle;
        var tap = ViewFactory.Label(target.Transform, "TapToStart", 32, new Color(1f, 1f, 1f, 0.85f));
        tap.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0f, -200f);
        tap.Value = TapToStart;
        return manager;
    }

    protected override void Awake() =>
        sceneDisposable.Add(tapTarget.OnClickAsObservable().Subscribe(_ => LevelManager.Instance.ChangeTo(new Zarne.Home.HomeSceneRequest())));

    public override void OnRequestLoaded(SceneRequest? request) => NotifyOnSceneInitialized();

    protected override void OnDestroy()
    {
        sceneDisposable.Dispose();
        base.OnDestroy();
    }
}
