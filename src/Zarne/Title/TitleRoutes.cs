using Zarne.Home.Purchase;
using Zarne.Navigation;
using Zarne.Player.Models;

namespace Zarne.Title;

/// <summary>
/// The title's ways out that other subsystems own: the tutorial, the resumption of an interrupted quest
/// and the notice page go through the navigator; the wait for a pending store purchase, the support
/// page and the content it asks about have plain defaults.
/// </summary>
public static class TitleRoutes
{
    /// <summary>Whether a quest was left unfinished and can be resumed.</summary>
    public static bool CanReturnQuest() => Navigator.Current.CanResumeQuest();

    /// <summary>Asks whether to resume the quest; the argument runs when the player declines.</summary>
    public static void OpenQuestResume(Action onDecline) => Navigator.Current.OpenQuestResume(onDecline);

    /// <summary>Whether this title load started restoring a store purchase left pending.</summary>
    public static Func<bool> IsBillingTitleWait { get; set; } = () => ZarneBillingManager.IsTitleWait;

    /// <summary>Opens the support page; the desktop browser by default.</summary>
    public static Action OpenSupportPage { get; set; } = ContactUs.OpenSupportPage;

    public static ITitleContent Content { get; set; } = new TitleContent();

    /// <summary>Opens the notice page over the title; the argument runs when the player leaves it.</summary>
    public static void OpenInfoPage(Action onClose) => Navigator.Current.OpenTitleNotice(onClose);

    public static void Reset()
    {
        IsBillingTitleWait = () => ZarneBillingManager.IsTitleWait;
        OpenSupportPage = ContactUs.OpenSupportPage;
        Content = new TitleContent();
    }

    /// <summary>The tutorial at <paramref name="status"/>; false when there is none to start, so the tap goes on.</summary>
    internal static bool TryStartTutorial(TutorialStatus status) => Navigator.Current.TryStartTutorial(status);
}
