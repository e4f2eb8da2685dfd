using System.Reactive;
using System.Reactive.Linq;
using Zarne.Navigation;

namespace Zarne.Home;

/// <summary>
/// The base of every home page. A page lives as long as the home scene and is reused for each visit:
/// the router calls <see cref="IsTransition"/>, <see cref="PrepareRequest"/>, <see cref="PreOpenRequest"/> and
/// <see cref="OpenRequest"/> to show it, and <see cref="RegisterToBackStack"/> and <see cref="Close"/> to leave it.
/// </summary>
public abstract class PageBase
{
    /// <exception cref="ArgumentNullException">no services were given</exception>
    protected PageBase(HomeServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
    }

    /// <summary>The header, side menu, backgrounds, player cache and the rest, as the scene gave them.</summary>
    protected HomeServices Services { get; }

    /// <summary>The page's one way to other pages and features: the navigator of the services it was built with.</summary>
    public INavigator Navigator => Services.Navigator;

    /// <summary>The popup layer of the services the page was built with.</summary>
    protected IPopups Popups => Services.Popups;

    public abstract PageType PageType { get; }

    public virtual BGMType BGMType => BGMType.Home;

    public virtual BGType BGType => BGType.Default;

    /// <summary>The router's preparation of a visit with <paramref name="request"/>; the default fades the cover in and loads the page's background.</summary>
    public virtual IObservable<Unit> PrepareRequest(PageRequest request) => PrepareBackground();

    /// <summary>The router's step right before the page shows; the default fades the cover out and shows the loaded background.</summary>
    public virtual void PreOpenRequest(PageRequest request) => ShowBackground();

    /// <summary>The router's opening of a visit with <paramref name="request"/>; the default shows the header with its back button only.</summary>
    public virtual void OpenRequest(PageRequest request) => ShowBackOnlyHeader();

    /// <summary>The background of the page's kind is loaded under the cover.</summary>
    protected IObservable<Unit> PrepareBackground()
    {
        var background = BackgroundOf();
        background.InCover();
        return background.LoadBG(BGType);
    }

    /// <summary>The cover fades out over the loaded background.</summary>
    protected void ShowBackground()
    {
        var background = BackgroundOf();
        background.OutCover();
        background.Reflect();
    }

    /// <summary>The header with its back button only.</summary>
    protected void ShowBackOnlyHeader() => HeaderOf()?.Show(CommonHeaderPresenter.ElementFlag.Back);

    private BackgroundManager BackgroundOf() => Services.Background;

    private CommonHeaderPresenter? HeaderOf() => Services.Header;

    /// <summary>The page is left for <paramref name="destination"/>; release what this visit made.</summary>
    public virtual void Close(PageType destination)
    {
    }

    /// <summary>Whether the page may be entered now; the router takes the first answer.</summary>
    public virtual IObservable<bool> IsTransition() => Observable.Return(true);

    /// <summary>Whether the back action may leave this page for <paramref name="destination"/> (<see cref="PageType.None"/> with an empty stack).</summary>
    public virtual IObservable<bool> IsBackTransition(PageType destination) => Observable.Return(true);

    /// <summary>Pushes this page's entry when another page is opened with back-stack registration.</summary>
    public virtual void RegisterToBackStack() => BackManager.Register(PageRequest.Of(PageType));
}
