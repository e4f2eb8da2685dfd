using Zarne.Home.Campaign;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Title.Tutorial;

namespace Zarne.Home;

/// <summary>
/// What the home pages work with, given to each page through its constructor by the scene's container.
/// The scene attaches its shell (header, side menu, backgrounds) once it has built it; a part that was
/// neither given nor attached is the live one of the scene, so a test gives only the fakes it needs.
/// </summary>
public sealed class HomeServices
{
    private CommonHeaderPresenter? header;
    private AccordionMenuPresenter? sideMenu;
    private BackgroundManager? background;
    private CommonBackgroundPresenter? commonBackground;
    private readonly INavigator? navigator;
    private readonly LocalUser? user;
    private readonly Func<CampaignManager>? campaigns;
    private readonly Func<TutorialHowToPlayPresenter>? howToPlay;

    public HomeServices(INavigator? navigator = null, LocalUser? user = null, CommonHeaderPresenter? header = null,
        AccordionMenuPresenter? sideMenu = null, BackgroundManager? background = null, CommonBackgroundPresenter? commonBackground = null,
        Func<CampaignManager>? campaigns = null, Func<TutorialHowToPlayPresenter>? howToPlay = null)
    {
        this.navigator = navigator;
        this.user = user;
        this.header = header;
        this.sideMenu = sideMenu;
        this.background = background;
        this.commonBackground = commonBackground;
        this.campaigns = campaigns;
        this.howToPlay = howToPlay;
    }

    /// <summary>The ways to pages and other features.</summary>
    public INavigator Navigator => navigator ?? Zarne.Navigation.Navigator.Current;

    /// <summary>The player's cache.</summary>
    public LocalUser User => user ?? LocalUser.Instance;

    public CommonHeaderPresenter? Header => header is { IsDestroyed: false } ? header : CommonHeaderPresenter.Instance;

    public AccordionMenuPresenter? SideMenu => sideMenu is { IsDestroyed: false } ? sideMenu : AccordionMenuPresenter.Instance;

    public BackgroundManager Background => background is { IsDestroyed: false } ? background : BackgroundManager.Instance;

    public CommonBackgroundPresenter? CommonBackground =>
        commonBackground is { IsDestroyed: false } ? commonBackground : CommonBackgroundPresenter.Instance;

    public CampaignManager Campaigns => campaigns?.Invoke() ?? CampaignManager.Instance;

    public TutorialHowToPlayPresenter HowToPlay => howToPlay?.Invoke() ?? TutorialHowToPlayPresenter.Instance;

    /// <summary>The shell the scene built, for every page of the scene.</summary>
    public void Attach(CommonHeaderPresenter header, AccordionMenuPresenter sideMenu, BackgroundManager background,
        CommonBackgroundPresenter commonBackground)
    {
        this.header = header;
        this.sideMenu = sideMenu;
        this.background = background;
        this.commonBackground = commonBackground;
    }
}
