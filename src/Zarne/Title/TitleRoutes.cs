using Zarne.Engine;
using Zarne.Home.Purchase;
using Zarne.Player.Models;

namespace Zarne.Title;

/// <summary>
/// The title's ways out that other subsystems own: the tutorial, the resumption of an interrupted quest,
/// the wait for a pending store purchase, and the content it asks about. Each has a plain default until
/// its subsystem plugs in.
/// </summary>
public static class TitleRoutes
{
    /// <summary>Starts the tutorial at the given status; null while the tutorial is not part of the build.</summary>
    public static Action<TutorialStatus>? StartTutorial { get; set; }

    /// <summary>Whether a quest was left unfinished and can be resumed.</summary>
    public static Func<bool> CanReturnQuest { get; set; } = () => false;

    /// <summary>Asks whether to resume the quest; the argument runs when the player declines.</summary>
    public static Action<Action> OpenQuestResume { get; set; } = _ => { };

    /// <summary>Whether this title load started restoring a store purchase left pending.</summary>
    public static Func<bool> IsBillingTitleWait { get; set; } = () => ZarneBillingManager.IsTitleWait;

    /// <summary>Opens the support page; the desktop browser by default.</summary>
    public static Action OpenSupportPage { get; set; } = ContactUs.OpenSupportPage;

    public static ITitleContent Content { get; set; } = new TitleContent();

    /// <summary>Opens the notice page over the title; the argument runs when the player leaves it.</summary>
    public static Action<Action> OpenInfoPage { get; set; } = NoInfoPage;

    public static void Reset()
    {
        StartTutorial = null;
        CanReturnQuest = () => false;
        OpenQuestResume = _ => { };
        IsBillingTitleWait = () => ZarneBillingManager.IsTitleWait;
        OpenSupportPage = ContactUs.OpenSupportPage;
        Content = new TitleContent();
        OpenInfoPage = NoInfoPage;
    }

    private static void NoInfoPage(Action onClose)
    {
        Log.Warning("The notice page is not part of this build");
        onClose();
    }

    /// <summary>The tutorial at <paramref name="status"/>; false when there is none to start, so the tap goes on.</summary>
    internal static bool TryStartTutorial(TutorialStatus status)
    {
        if (StartTutorial is not { } start)
        {
            Log.Warning($"The tutorial is not part of this build; the title goes on at tutorial status {status}");
            return false;
        }
        start(status);
        return true;
    }
}
