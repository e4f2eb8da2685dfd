using Zarne.Navigation;
using Zarne.Player;
using Zarne.Player.Settings;

namespace Zarne.Quest;

/// <summary>
/// What the quest scene works with from outside the run: the navigator, the player's cache, the
/// player's settings, the shell overlays and the scene switch. Every part is given; a missing one fails
/// when the scene is built, by name.
/// </summary>
public sealed class QuestServices
{
    private readonly Func<LocalUser> user;
    private readonly Func<UserSettings> settings;

    /// <param name="user">the player's cache, which is remade on the way back to the title</param>
    /// <param name="settings">the player's settings, read when used</param>
    /// <param name="overlay">the loading mark, download bar and touch guard the requests and the scene show</param>
    /// <param name="scenes">the way into a run and back home</param>
    /// <param name="questProgress">the player's progress through the quests, over the same cache</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public QuestServices(INavigator navigator, Func<LocalUser> user, Func<UserSettings> settings, ShellServices shell, IQuestOverlay overlay,
        IQuestSceneSwitch scenes, UserQuestProgressHelper questProgress)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(shell);
        ArgumentNullException.ThrowIfNull(overlay);
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(questProgress);
        Navigator = navigator;
        this.user = user;
        this.settings = settings;
        Shell = shell;
        Overlay = overlay;
        Scenes = scenes;
        QuestProgress = questProgress;
    }

    public INavigator Navigator { get; }

    public LocalUser User => user();

    public UserSettings Settings => settings();

    public ShellServices Shell { get; }

    public IQuestOverlay Overlay { get; }

    public IQuestSceneSwitch Scenes { get; }

    /// <summary>The player's quest records, periods and release conditions.</summary>
    public UserQuestProgressHelper QuestProgress { get; }

    /// <summary>The parts from the scene's container; one it lacks fails here, naming it.</summary>
    public static QuestServices From(IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return new QuestServices(Get<INavigator>(services), Get<Func<LocalUser>>(services), Get<Func<UserSettings>>(services),
            Get<ShellServices>(services), Get<IQuestOverlay>(services), Get<IQuestSceneSwitch>(services),
            Get<UserQuestProgressHelper>(services));
    }

    private static T Get<T>(IServiceProvider services) where T : notnull =>
        (T?)services.GetService(typeof(T)) ?? throw new InvalidOperationException($"No service for type '{typeof(T)}' has been registered.");
}
