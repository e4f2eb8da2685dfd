using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;
using Zarne.Engine.Scenes;

namespace Zarne.Title;

/// <summary>Builds the title scene's view and binds its presenter to the scene's manager.</summary>
public static class TitleInstaller
{
    public static TitleManager InstallBindings(SceneBuildContext scene, CanvasManager canvas)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Before anything is built: a part the scene's container lacks fails here, naming it.
        var services = TitleServices.From(scene.Services);
        var view = TitleView.Build(canvas);
        var version = scene.Services.GetService<IApplicationLifetime>()?.Version ?? "";
        var presenter = new TitlePresenter(view, version, services);
        var go = new GameObject(nameof(TitleManager), scene.Context);
        var manager = go.AddComponent<TitleManager>();
        manager.Presenter = presenter;
        return manager;
    }
}
