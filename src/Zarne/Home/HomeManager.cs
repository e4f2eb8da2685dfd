using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home;

/// <summary>
/// The home scene's manager: it hands the scene's request to the router, reports the scene initialized
/// when the first page is prepared, and ends the router with the scene.
/// </summary>
public sealed class HomeManager : SceneManagerBase
{
    internal HomePresenter presenter = null!;
    private IDisposable? sceneInitialized;

    public HomePresenter Presenter => presenter;

    /// <summary>Puts the manager in the scene with the router the scene's container built.</summary>
    public static HomeManager Create(EngineContext context, HomePresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        using var _ = context.BeginConstruction();
        var manager = new GameObject(nameof(HomeManager), context).AddComponent<HomeManager>();
        manager.presenter = presenter;
        return manager;
    }

    protected override void Awake()
    {
        presenter.OnAwake();
        Context.Time.TimeScale = 1f;
    }

    public override void OnRequestLoaded(SceneRequest? request) => Open(request as HomeSceneRequest ?? new HomeSceneRequest());

    public void Open(HomeSceneRequest request)
    {
        sceneInitialized?.Dispose();
        sceneInitialized = presenter.OnSceneInitialized(request)
            .Subscribe(_ => NotifyOnSceneInitialized(), error =>
            {
                Log.Exception(error);
                NotifyOnError(error);
            });
    }

    protected override void OnDestroy()
    {
        sceneInitialized?.Dispose();
        presenter?.EndScene();
        base.OnDestroy();
    }
}
