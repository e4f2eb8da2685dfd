using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Hosting;
using Zarne.Home;
using Zarne.Home.LoginBonus;
using Zarne.Player;
using Zarne.Tests.UI;

namespace Zarne.Tests.Home;

/// <summary>
/// The home scene as its set-up builds it (background, header, side menu, transitions, manager) on a
/// headless engine, with the given pages in the router. Uses process-wide state: static-state collection.
/// </summary>
internal sealed class HomeTestBed : IDisposable
{
    public readonly List<string> Calls = new();
    public readonly List<PageType> Opened = new();
    public readonly List<string> LogLines = new();
    private readonly Action<Zarne.Engine.LogLevel, string> _previousSink = Zarne.Engine.Log.Sink;
    private readonly Zarne.Tests.Navigation.NavigatorBed _navigation;

    /// <param name="popups">the popup layer of the scene's services the bed registers; the live one when none</param>
    public HomeTestBed(IEnumerable<PageBase> pages, Action<IServiceCollection>? services = null, System.Numerics.Vector2? screen = null,
        IPopups? popups = null)
    {
        var list = pages.ToList();
        Popups = popups ?? new Zarne.Wiring.LivePopups();
        _navigation = new Zarne.Tests.Navigation.NavigatorBed(withFeatures: true);
        foreach (var fake in list.OfType<FakePage>()) fake.Calls = Calls;
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => LogLines.Add(line);
        Host = new HeadlessHost(s =>
        {
            if (services is not null) services(s);
            else s.AddScoped(sp => new HomePresenter(list, new LoginBonusPage(sp.GetRequiredService<HomeServices>()), sp.GetRequiredService<HomeServices>()));
            // The scene attaches its shell to these; a bed that gave its own keeps them.
            if (!s.Any(d => d.ServiceType == typeof(HomeServices))) s.AddScoped(_ => HomeSceneServices.Over(Popups));
        }, screen);
        EngineRoot.Attach(Host.Context);
        PopupManager.StackClear();
        LocalPreferences.Store = new MemoryPreferences();
        UISound.Player = _ => { };
        ErrorDialogPresenter.Install();
        LocalUser.Reset();
        BackManager.Clear();
        Host.Context.Scenes.Register(nameof(LevelManager.SceneType.Home),
            build => HomeScene.Build(build, CanvasManager.Build(build.Context)));
        Host.Context.Scenes.LoadSceneAsync(nameof(LevelManager.SceneType.Home));
        Host.RunFrame();
        Router.OnPageOpen.Subscribe(Opened.Add);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// The popup layer of the scene's services, for the pages built over it and the tests that read what opened;
    /// a bed whose caller registered its own services hands this one to nothing.
    /// </summary>
    public IPopups Popups { get; }

    /// <summary>The installed navigator, with the features' destinations connected.</summary>
    public Zarne.Navigation.Navigator Navigation => _navigation.Navigator;

    /// <summary>The destinations the not-connected notice was shown for.</summary>
    public List<string> Notices => _navigation.Notices;

    public HomeManager Manager => SceneObjects.FindFirst<HomeManager>(Host.Context)!;

    /// <summary>The home scene's canvas, whose popup layer a recording layer makes its popups on.</summary>
    public CanvasManager Canvas => SceneObjects.FindFirst<CanvasManager>(Host.Context)!;

    public HomePresenter Router => Manager.Presenter;

    public PageType? Current => Router.CurrentPage?.PageType;

    /// <summary>Hands the scene over (at the top unless told) and runs until the first page is open.</summary>
    public void Start(HomeSceneRequest? request = null)
    {
        Manager.OnRequestLoaded(request ?? new HomeSceneRequest());
        RunUntilIdle("the first page");
    }

    /// <summary>Runs until no switch covers the screen and the transitions have finished.</summary>
    public void RunUntilIdle(string what)
    {
        Host.RunUntil(() => !TouchGuard.IsShown && !Loading.IsShown, 600, what);
        Host.RunFrames(70);
    }

    public void Go(PageType type, bool registerToBackStack = true, bool byAccordionMenu = false) =>
        Go(PageRequest.Of(type), registerToBackStack, byAccordionMenu);

    public void Go(PageRequest request, bool registerToBackStack = true, bool byAccordionMenu = false)
    {
        Router.ChangePage(request, registerToBackStack, byAccordionMenu);
        RunUntilIdle("the switch to " + request.PageType);
    }

    public void Dispose()
    {
        PopupManager.StackClear();
        ErrorHandler.Presenter = null;
        UISound.Player = _ => { };
        BackManager.Clear();
        TouchEffectManager.Disable();
        Host.Dispose();
        EngineRoot.Detach(Host.Context);
        LocalUser.Reset();
        _navigation.Dispose();
        Zarne.Engine.Log.Enabled = false;
        Zarne.Engine.Log.Sink = _previousSink;
    }
}
