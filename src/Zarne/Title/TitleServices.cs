using Zarne.Navigation;
using Zarne.Player;

namespace Zarne.Title;

/// <summary>
/// What the title scene works with: the navigator for its ways out, the player's cache and the shell
/// overlays. Every part is given; a missing one fails when the scene is built, by name.
/// </summary>
public sealed class TitleServices
{
    private readonly Func<LocalUser> user;

    /// <param name="user">the player's cache, which the title's start-up remakes</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public TitleServices(INavigator navigator, Func<LocalUser> user, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(shell);
        Navigator = navigator;
        this.user = user;
        Shell = shell;
    }

    public INavigator Navigator { get; }

    public LocalUser User => user();

    public ShellServices Shell { get; }

    /// <summary>The parts from the scene's container; one it lacks fails here, naming it.</summary>
    public static TitleServices From(IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return new TitleServices(Get<INavigator>(services), Get<Func<LocalUser>>(services), Get<ShellServices>(services));
    }

    private static T Get<T>(IServiceProvider services) where T : notnull =>
        (T?)services.GetService(typeof(T)) ?? throw new InvalidOperationException($"No service for type '{typeof(T)}' has been registered.");
}
