using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Home.LoginBonus;
using Zarne.Navigation;

namespace Zarne.Home;

/// <summary>
/// The home scene's page router: it holds every page once and performs each page switch (entry check,
/// transition, preparation with the music download, closing the old page, music, opening the new one).
/// </summary>
public sealed partial class HomePresenter : IDisposable
{

    private readonly Dictionary<PageType, PageBase> pages = new();
    private readonly Subject<PageType> onPagePrepareComplete = new();
    private readonly Subject<PageType> onPageOpen = new();
    private readonly Subject<PageType> onPageClose = new();
    private readonly Subject<Exception> onSwitchError = new();
    private readonly Subject<Exception> onOpeningRefused = new();
    private IDisposable? pagePrepareDisposable;
    private IDisposable? isTransitionDisposable;
    private readonly IDisposable homePages;
    private bool disposed;
    private readonly HomeServices services;

    /// <summary>
    /// Takes every page by its type; the login-bonus page only has to be built with them. While it lives
    /// it answers the home pages of the scene's navigator; the scene's services give it the side menu
    /// each switch sets up.
    /// </summary>
    /// <exception cref="ArgumentException">two pages of one type, or a page of type <see cref="PageType.None"/></exception>
    public HomePresenter(IEnumerable<PageBase> allPages, LoginBonusPage loginBonusPage, HomeServices services)
    {
        ArgumentNullException.ThrowIfNull(allPages);
        ArgumentNullException.ThrowIfNull(loginBonusPage);
        ArgumentNullException.ThrowIfNull(services);
        this.services = services;
        Navigator = services.Navigator;
        foreach (var page in allPages)
        {
            if (page.PageType == PageType.None || !pages.TryAdd(page.PageType, page))
                throw new ArgumentException($"{page.GetType().Name} cannot be the page of {page.PageType}", nameof(allPages));
        }
        homePages = Navigator.Connect(Destinations.HomePage,
            r => ChangePage(r.Request, r.RegisterToBackStack, r.ByAccordionMenu, r.ForceTransition));
        Instance = this;
    }

    /// <summary>The navigator this router answers the home pages of.</summary>
    public INavigator Navigator { get; }

    /// <summary>The router of the live home scene.</summary>
    private static readonly Zarne.Engine.Core.Ambient<HomePresenter?> InstanceSlot = new();
    public static HomePresenter? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    public PageBase? CurrentPage { get; private set; }

    public IObservable<PageType> OnPagePrepareComplete => onPagePrepareComplete.AsObservable();

    public IObservable<PageType> OnPageOpen => onPageOpen.AsObservable();

    public IObservable<PageType> OnPageClose => onPageClose.AsObservable();

    /// <summary>A page that could not begin to open with the request it was sent; the error dialog tells the player.</summary>
    public IObservable<Exception> OnOpeningRefused => onOpeningRefused.AsObservable();

    public void OnAwake() => TouchEffectManager.Enable(services.Shell.Context);

    /// <summary>
    /// Opens the page the scene's request asks for and gives the moment its preparation has finished, or
    /// the error of that first switch.
    /// </summary>
    public IObservable<Unit> OnSceneInitialized(HomeSceneRequest request)
    {
        ChangePage(GetInitialPage(request, services.QuestProgress));
        return onPagePrepareComplete.Take(1).Select(_ => Unit.Default)
            .Merge(onSwitchError.Take(1).SelectMany(Observable.Throw<Unit>))
            .Take(1);
    }

    public IObservable<bool> IsBackTransition(PageType destination) =>
        CurrentPage?.IsBackTransition(destination) ?? Observable.Return(true);

    /// <summary>The page of a type; a type without a page is content with no case here.</summary>
    public PageBase GetPage(PageType type) =>
        pages.TryGetValue(type, out var page) ? page : throw UnknownContentValueException.OfKind(type, "指定Pageに対する処理がない " + type);

    /// <summary>The end of the scene: the switch stops, the back stack empties, the router is gone.</summary>
    public void EndScene()
    {
        Dispose();
        BackManager.Clear();
        BackManager.Detach(this);
        if (Instance == this) Instance = null;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        homePages.Dispose();
        pagePrepareDisposable?.Dispose();
        isTransitionDisposable?.Dispose();
        onPagePrepareComplete.Dispose();
        onPageOpen.Dispose();
        onPageClose.Dispose();
        onSwitchError.Dispose();
        onOpeningRefused.Dispose();
    }
}
