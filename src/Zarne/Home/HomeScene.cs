using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Scenes;

namespace Zarne.Home;

/// <summary>
/// Builds the home scene on its canvas set-up: the background behind the pages, the header and the
/// side menu, the light transition, and the manager with the router the scene's container made.
/// </summary>
public static class HomeScene
{
    public const float CoverFadeSec = 0.2f;
    public const float CoverAlpha = 0.6f;

    /// <summary>Builds the scene from its container; a service the container lacks fails here, by name.</summary>
    public static HomeManager Build(SceneBuildContext scene, CanvasManager canvas)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var services = scene.Services.GetRequiredService<HomeServices>();
        // The shell comes first, so the pages the router is built with find it in their services.
        var shell = BuildShell(canvas, services);
        services.Attach(shell.Header, shell.SideMenu, shell.Background, shell.CommonBackground);
        return Connect(canvas, shell.SideMenu, scene.Services.GetRequiredService<HomePresenter>(), services);
    }

    /// <summary>As the scene builder does, with the router and services the scene's container made.</summary>
    public static HomeManager Build(CanvasManager canvas, HomePresenter presenter, HomeServices services)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(services);
        var shell = BuildShell(canvas, services);
        services.Attach(shell.Header, shell.SideMenu, shell.Background, shell.CommonBackground);
        return Connect(canvas, shell.SideMenu, presenter, services);
    }

    // The side menu and the way back switch pages through this scene's router.
    private static HomeManager Connect(CanvasManager canvas, AccordionMenuPresenter sideMenu, HomePresenter presenter, HomeServices services)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        sideMenu.Attach(presenter, services);
        services.Header?.Attach(services);
        BackManager.Attach(presenter);
        var manager = HomeManager.Create(canvas.Context, presenter);
        services.HomeShell.AttachRoutines(manager);
        return manager;
    }

    private static (BackgroundManager Background, CommonBackgroundPresenter CommonBackground, AccordionMenuPresenter SideMenu,
        CommonHeaderPresenter Header) BuildShell(CanvasManager canvas, HomeServices services)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var background = BackgroundManager.Create(canvas.DefaultCanvasUIArea, () => services.User.HomeBgId.Value);
        background.startFadeSec = CoverFadeSec;
        background.startAlpha = 0f;
        background.endAlpha = CoverAlpha;
        var commonBackground = CommonBackgroundPresenter.Create(canvas.DefaultCanvasUIArea);
        // The menu's cover lies under the header, so the header stays usable while the menu is open.
        var sideMenu = AccordionMenuPresenter.Create(canvas.FrontParent, services.User);
        var header = CommonHeaderPresenter.Create(canvas.FrontParent);
        PageTransitionLight.CreateUnder(canvas.FrontParent);
        return (background, commonBackground, sideMenu, header);
    }
}
