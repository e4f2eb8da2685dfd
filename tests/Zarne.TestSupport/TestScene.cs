using Zarne.Home;
using Zarne.Home.Campaign;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Title.Tutorial;

namespace Zarne.TestSupport;

/// <summary>
/// Scene services for tests that build pages before their bed has made the scene: every part is
/// looked up when used, so the page finds the bed's navigator, player cache and shell.
/// </summary>
public static class TestScene
{
    /// <summary>The bed's overlays, drawing from a source of a fixed seed.</summary>
    public static ShellServices Shell() => Shell(new SeededRandom(1));

    /// <summary>The bed's overlays, drawing from <paramref name="random"/>.</summary>
    public static ShellServices Shell(IRandom random) => Shell(random, new Zarne.Wiring.LivePopups());

    /// <summary>The bed's overlays with <paramref name="popups"/> as their popup layer.</summary>
    public static ShellServices Shell(IPopups popups) => Shell(new SeededRandom(1), popups);

    private static ShellServices Shell(IRandom random, IPopups popups) =>
        new(() => EngineRoot.Context, () => Loading.Of(random), () => TouchGuard.Instance, () => SoundManager.Instance, () => CanvasManager.Instance, random,
            popups);

    public static HomeShell HomeShell() => new(() => CommonHeaderPresenter.Instance, () => AccordionMenuPresenter.Instance,
        () => BackgroundManager.Instance, () => CommonBackgroundPresenter.Instance);

    /// <summary>The home services of the bed's scene; <paramref name="navigator"/> instead of the installed one.</summary>
    public static HomeServices Home(INavigator? navigator = null) => new(navigator ?? new InstalledNavigator(), () => LocalUser.Instance,
        Shell(), HomeShell(), () => CampaignManager.Instance, HowToPlay, QuestProgress());

    /// <summary>The services of a page over the title, which has no home shell.</summary>
    public static HomeServices OverTitle() => new(new InstalledNavigator(), () => LocalUser.Instance,
        Shell(), Zarne.Home.HomeShell.None(), () => CampaignManager.Instance, HowToPlay, QuestProgress());

    /// <summary>
    /// The quest scene's services of the bed: the installed navigator, the live cache, settings and overlays, and the
    /// level manager's switch, unless the bed gives its own overlay or switch.
    /// </summary>
    public static Zarne.Quest.QuestServices Quest(Zarne.Quest.IQuestOverlay? overlay = null, Zarne.Quest.IQuestSceneSwitch? scenes = null)
    {
        var shell = Shell();
        return new(new InstalledNavigator(), () => LocalUser.Instance, () => Zarne.Player.Settings.UserSettings.Instance, shell,
            overlay ?? new Zarne.Quest.EngineQuestOverlay(shell), scenes ?? new Zarne.Wiring.LevelManagerQuestSwitch(), QuestProgress());
    }

    /// <summary>The player's quest progress of the bed: its cache, its preferences store and its game clock, read when used.</summary>
    public static UserQuestProgressHelper QuestProgress() =>
        new(() => LocalUser.Instance, () => LocalPreferences.Store, () => TimeEx.NowDateTime);

    /// <summary>The crystal purchase's parts of the bed: the live cache, overlays, store bridge and analytics.</summary>
    public static Zarne.Home.Purchase.PurchaseServices Purchase() => new(() => LocalUser.Instance, Shell(),
        () => Kelmoor.BillingHelper.Instance, () => AttributionManager.Instance);

    /// <summary>The tutorial's parts of the bed: the live overlays, cache and scene changer.</summary>
    public static TutorialServices Tutorial() => new(Shell(), () => LocalUser.Instance, () => LevelManager.Instance);

    /// <summary>The bed's guide presenter, made with <see cref="Tutorial"/> on first use.</summary>
    public static TutorialHowToPlayPresenter HowToPlay() => TutorialHowToPlayPresenter.Of(Tutorial());

    /// <summary>The navigator a bed installs, looked up when used rather than when the scene is built.</summary>
    public static INavigator Installed() => new InstalledNavigator();

    /// <summary>The title scene's services of the bed.</summary>
    public static Zarne.Title.TitleServices Title(IRandom? random = null)
    {
        var shell = random is null ? Shell() : Shell(random);
        return new(new InstalledNavigator(), () => LocalUser.Instance, shell, () => LevelManager.Instance, () => TouchGuardUnderPopup.Instance,
            () => SharedRoutineHost.Instance, new Zarne.Title.TitleContent(shell), new NoWaitWork(), new Zarne.Wiring.LiveTitleRoutes());
    }

    // The bed's title has nothing to make ready while it waits for its tap.
    private sealed class NoWaitWork : Zarne.Title.ITitleWaitWork
    {
        public void Begin()
        {
        }
    }

    private sealed class InstalledNavigator : INavigator
    {
        public IDisposable Connect<TRequest>(Destination<TRequest> destination, Action<TRequest> open, Func<bool>? canOpen = null) =>
            Navigator.Current.Connect(destination, open, canOpen);

        public bool IsConnected<TRequest>(Destination<TRequest> destination) => Navigator.Current.IsConnected(destination);

        public bool CanOpen<TRequest>(Destination<TRequest> destination) => Navigator.Current.CanOpen(destination);

        public bool Open<TRequest>(Destination<TRequest> destination, TRequest request, Action? onNotConnected = null) =>
            Navigator.Current.Open(destination, request, onNotConnected);
    }
}
