using Zarne.Navigation;
using Zarne.Player;

namespace Zarne.Title;

/// <summary>
/// What the title scene works with: the navigator for its ways out, the scene changer for the ways to
/// the home and download scenes, the player's cache and the shell overlays. Every part is given; a
/// missing one fails when the scene is built, by name.
/// </summary>
public sealed class TitleServices
{
    private readonly Func<LocalUser> user;
    private readonly Func<LevelManager> scenes;
    private readonly Func<TouchGuardUnderPopup> guardUnderPopup;
    private readonly Func<SharedRoutineHost> routines;
    private readonly ITitleContent content;
    private readonly ITitleWaitWork waitWork;
    private readonly ITitleRoutes routes;

    /// <param name="user">the player's cache, which the title's start-up remakes</param>
    /// <param name="scenes">the scene changer, which outlives the scene</param>
    /// <param name="guardUnderPopup">the guard under the popups, remade when destroyed</param>
    /// <param name="routines">the host of routines that outlive the popup that started them</param>
    /// <param name="content">what is missing of the content and the sound banks, and its size</param>
    /// <param name="waitWork">what is made ready while the title waits for its tap</param>
    /// <param name="routes">the purchase wait and the support page, which other subsystems own</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public TitleServices(INavigator navigator, Func<LocalUser> user, ShellServices shell, Func<LevelManager> scenes,
        Func<TouchGuardUnderPopup> guardUnderPopup, Func<SharedRoutineHost> routines, ITitleContent content, ITitleWaitWork waitWork,
        ITitleRoutes routes)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(shell);
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(guardUnderPopup);
        ArgumentNullException.ThrowIfNull(routines);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(waitWork);
        ArgumentNullException.ThrowIfNull(routes);
        Navigator = navigator;
        this.user = user;
        Shell = shell;
        this.scenes = scenes;
        this.guardUnderPopup = guardUnderPopup;
        this.routines = routines;
        this.content = content;
        this.waitWork = waitWork;
        this.routes = routes;
    }

    public INavigator Navigator { get; }

    public LocalUser User => user();

    public ShellServices Shell { get; }

    /// <summary>The scene changer.</summary>
    public LevelManager Scenes => scenes();

    public TouchGuardUnderPopup GuardUnderPopup => guardUnderPopup();

    public SharedRoutineHost Routines => routines();

    public ITitleContent Content => content;

    public ITitleWaitWork WaitWork => waitWork;

    public ITitleRoutes Routes => routes;

    /// <summary>The parts from the scene's container; one it lacks fails here, naming it.</summary>
    public static TitleServices From(IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return new TitleServices(Get<INavigator>(services), Get<Func<LocalUser>>(services), Get<ShellServices>(services),
            Get<Func<LevelManager>>(services), Get<Func<TouchGuardUnderPopup>>(services), Get<Func<SharedRoutineHost>>(services),
            Get<ITitleContent>(services), Get<ITitleWaitWork>(services), Get<ITitleRoutes>(services));
    }

    internal static T Get<T>(IServiceProvider services) where T : notnull =>
        (T?)services.GetService(typeof(T)) ?? throw new InvalidOperationException($"No service for type '{typeof(T)}' has been registered.");
}
