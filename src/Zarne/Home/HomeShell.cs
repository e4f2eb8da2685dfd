namespace Zarne.Home;

/// <summary>
/// The parts the home scene builds around its pages: header, side menu and backgrounds. The scene
/// attaches them once it has built them; reading one before that is a wiring fault and names the part.
/// </summary>
public sealed class HomeShell
{
    private Func<CommonHeaderPresenter?>? header;
    private Func<AccordionMenuPresenter?>? sideMenu;
    private Func<BackgroundManager>? background;
    private Func<CommonBackgroundPresenter?>? commonBackground;
    private Zarne.Engine.Core.MonoBehaviour? routines;

    /// <summary>A shell the scene attaches after building it.</summary>
    public HomeShell()
    {
    }

    /// <summary>A shell whose parts are looked up on each use, for a host that builds them itself.</summary>
    public HomeShell(Func<CommonHeaderPresenter?> header, Func<AccordionMenuPresenter?> sideMenu, Func<BackgroundManager> background,
        Func<CommonBackgroundPresenter?> commonBackground)
    {
        ArgumentNullException.ThrowIfNull(header);
        ArgumentNullException.ThrowIfNull(sideMenu);
        ArgumentNullException.ThrowIfNull(background);
        ArgumentNullException.ThrowIfNull(commonBackground);
        this.header = header;
        this.sideMenu = sideMenu;
        this.background = background;
        this.commonBackground = commonBackground;
    }

    /// <summary>The shell of a scene without one (a page over the title): no header, side menu or backgrounds.</summary>
    public static HomeShell None() => new(() => null, () => null,
        () => throw new InvalidOperationException("A page outside the home scene has no background."), () => null);

    public bool IsAttached => header is not null;

    /// <summary>The header; none once it was destroyed with its scene.</summary>
    public CommonHeaderPresenter? Header => Live((header ?? throw NotAttached(nameof(Header)))());

    /// <summary>The side menu; none once it was destroyed with its scene.</summary>
    public AccordionMenuPresenter? SideMenu => Live((sideMenu ?? throw NotAttached(nameof(SideMenu)))());

    public BackgroundManager Background => (background ?? throw NotAttached(nameof(Background)))();

    /// <summary>The plain-coloured background; none once it was destroyed with its scene.</summary>
    public CommonBackgroundPresenter? CommonBackground => Live((commonBackground ?? throw NotAttached(nameof(CommonBackground)))());

    /// <summary>The scene's routine host, its manager: work that outlives the page that started it, not the scene.</summary>
    public Zarne.Engine.Core.MonoBehaviour Routines => routines is { IsDestroyed: false } host ? host : throw NotAttached(nameof(Routines));

    /// <summary>The scene's manager, once the scene made it, as the host of its pages' routines.</summary>
    public void AttachRoutines(Zarne.Engine.Core.MonoBehaviour host)
    {
        ArgumentNullException.ThrowIfNull(host);
        routines = host;
    }

    /// <summary>The shell the scene built, for every page of the scene.</summary>
    public void Attach(CommonHeaderPresenter header, AccordionMenuPresenter sideMenu, BackgroundManager background,
        CommonBackgroundPresenter commonBackground)
    {
        ArgumentNullException.ThrowIfNull(header);
        ArgumentNullException.ThrowIfNull(sideMenu);
        ArgumentNullException.ThrowIfNull(background);
        ArgumentNullException.ThrowIfNull(commonBackground);
        this.header = () => header;
        this.sideMenu = () => sideMenu;
        this.background = () => background;
        this.commonBackground = () => commonBackground;
    }

    private static T? Live<T>(T? part) where T : Zarne.Engine.Core.Component => part is { IsDestroyed: false } ? part : null;

    private static InvalidOperationException NotAttached(string part) =>
        new($"The home shell's {part} was read before the scene attached its shell.");
}
