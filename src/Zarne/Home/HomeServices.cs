using Zarne.Home.Campaign;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Title.Tutorial;

namespace Zarne.Home;

/// <summary>
/// What the home pages work with, given to each page through its constructor by the scene's container.
/// Every part is given; a missing one fails here, by name, when the scene is built. The shell (header,
/// side menu, backgrounds) is attached by the scene once it has built it.
/// </summary>
public sealed class HomeServices
{
    private readonly Func<LocalUser> user;
    private readonly Func<CampaignManager> campaigns;
    private readonly Func<TutorialHowToPlayPresenter> howToPlay;

    /// <param name="user">the player's cache, which is remade on the way back to the title</param>
    /// <param name="campaigns">the campaigns of the loaded master data, which is reloaded under the scene</param>
    /// <param name="howToPlay">the guide presenter, made on first use</param>
    /// <param name="questProgress">the player's progress through the quests, over the same cache</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public HomeServices(INavigator navigator, Func<LocalUser> user, ShellServices shell, HomeShell homeShell,
        Func<CampaignManager> campaigns, Func<TutorialHowToPlayPresenter> howToPlay, UserQuestProgressHelper questProgress)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(shell);
        ArgumentNullException.ThrowIfNull(homeShell);
        ArgumentNullException.ThrowIfNull(campaigns);
        ArgumentNullException.ThrowIfNull(howToPlay);
        ArgumentNullException.ThrowIfNull(questProgress);
        Navigator = navigator;
        this.user = user;
        Shell = shell;
        HomeShell = homeShell;
        this.campaigns = campaigns;
        this.howToPlay = howToPlay;
        QuestProgress = questProgress;
    }

    /// <summary>The ways to pages and other features.</summary>
    public INavigator Navigator { get; }

    /// <summary>The player's cache.</summary>
    public LocalUser User => user();

    /// <summary>The player's quest records, access marks, periods and release conditions.</summary>
    public UserQuestProgressHelper QuestProgress { get; }

    /// <summary>The loading mark, touch guard, sound and canvases.</summary>
    public ShellServices Shell { get; }

    /// <summary>The header, side menu and backgrounds the scene built.</summary>
    public HomeShell HomeShell { get; }

    public CommonHeaderPresenter? Header => HomeShell.Header;

    public AccordionMenuPresenter? SideMenu => HomeShell.SideMenu;

    public BackgroundManager Background => HomeShell.Background;

    public CommonBackgroundPresenter? CommonBackground => HomeShell.CommonBackground;

    /// <summary>The scene's routine host, for work that outlives a page.</summary>
    public Zarne.Engine.Core.MonoBehaviour Routines => HomeShell.Routines;

    public CampaignManager Campaigns => campaigns();

    public TutorialHowToPlayPresenter HowToPlay => howToPlay();

    public Loading Loading => Shell.Loading;

    public TouchGuard TouchGuard => Shell.TouchGuard;

    public SoundManager? Sound => Shell.Sound;

    public CanvasManager? Canvas => Shell.Canvas;

    /// <summary>The popup stack, the shared popups and the error dialogs.</summary>
    public IPopups Popups => Shell.Popups;

    /// <summary>The game's random source.</summary>
    public IRandom Random => Shell.Random;

    /// <summary>The shell the scene built, for every page of the scene.</summary>
    public void Attach(CommonHeaderPresenter header, AccordionMenuPresenter sideMenu, BackgroundManager background,
        CommonBackgroundPresenter commonBackground) => HomeShell.Attach(header, sideMenu, background, commonBackground);
}
