using Zarne.Player;

namespace Zarne.Title.Tutorial;

/// <summary>
/// What the tutorial's driver and guides work with: the shell overlays, the player's cache and the scene
/// changer. They outlive scenes and are remade, so each is given as the way to the live one.
/// </summary>
public sealed class TutorialServices
{
    private readonly Func<LocalUser> user;
    private readonly Func<LevelManager> scenes;

    /// <param name="user">the player's cache, which the title's start-up remakes</param>
    /// <param name="scenes">the scene changer</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public TutorialServices(ShellServices shell, Func<LocalUser> user, Func<LevelManager> scenes)
    {
        ArgumentNullException.ThrowIfNull(shell);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(scenes);
        Shell = shell;
        this.user = user;
        this.scenes = scenes;
    }

    public ShellServices Shell { get; }

    public LocalUser User => user();

    public LevelManager Scenes => scenes();

    /// <summary>The active scene's canvases; the tutorial's views open only inside a scene.</summary>
    public CanvasManager Canvas => Shell.Canvas ?? throw new InvalidOperationException("The tutorial's views open inside a scene, and none is loaded.");

    /// <summary>The parts from the game's container; one it lacks fails here, naming it.</summary>
    public static TutorialServices From(IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return new TutorialServices(TitleServices.Get<ShellServices>(services), TitleServices.Get<Func<LocalUser>>(services),
            TitleServices.Get<Func<LevelManager>>(services));
    }
}
