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
    private static readonly Zarne.Engine.Core.Ambient<Func<bool>> IsBillingTitleWaitSlot = new(() => () => ZarneBillingManager.IsTitleWait);
    public static Func<bool> IsBillingTitleWait { get => IsBillingTitleWaitSlot.Value; set => IsBillingTitleWaitSlot.Value = value; }

    /// <summary>Opens the support page; the desktop browser by default.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action> OpenSupportPageSlot = new(() => ContactUs.OpenSupportPage);
    public static Action OpenSupportPage { get => OpenSupportPageSlot.Value; set => OpenSupportPageSlot.Value = value; }

    private static readonly Zarne.Engine.Core.Ambient<ITitleContent> ContentSlot = new(() => new TitleContent());
    public static ITitleContent Content { get => ContentSlot.Value; set => ContentSlot.Value = value; }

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
