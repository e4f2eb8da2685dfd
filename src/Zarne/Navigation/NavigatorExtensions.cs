using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Home;
using Zarne.Player.Models;

namespace Zarne.Navigation;

/// <summary>The named ways between features, each one destination of <see cref="Destinations"/>.</summary>
public static class NavigatorExtensions
{
    public static void OpenCrystalPurchase(this INavigator navigator) => navigator.Open(Destinations.CrystalPurchase, Unit.Default);

    public static void OpenShop(this INavigator navigator) => navigator.Open(Destinations.Shop, Unit.Default);

    public static void OpenWeaponSale(this INavigator navigator) => navigator.Open(Destinations.WeaponSale, Unit.Default);

    public static void OpenStaminaRecovery(this INavigator navigator, int? needStamina = null) =>
        navigator.Open(Destinations.StaminaRecovery, new StaminaRecoveryRequest(needStamina));

    public static void OpenProfile(this INavigator navigator, int viewUserId) =>
        navigator.Open(Destinations.Profile, new ProfileRequest(viewUserId));

    /// <summary>The home page <paramref name="request"/> names, opened with it.</summary>
    public static void OpenPage(this INavigator navigator, PageRequest request, bool registerToBackStack = true,
        bool byAccordionMenu = false, bool forceTransition = false) =>
        navigator.Open(Destinations.HomePage, new HomePageRequest(request, registerToBackStack, byAccordionMenu, forceTransition));

    public static void OpenPage(this INavigator navigator, TransitionData jump)
    {
        ArgumentNullException.ThrowIfNull(jump);
        navigator.OpenPage(jump.Request, jump.registerToBackStack, jump.byAccordionMenu);
    }

    /// <summary>Plays a story scene; when none can be played the notice shows and <paramref name="onEnded"/> runs after it.</summary>
    public static void PlayScenario(this INavigator navigator, string scenarioId, Action? onEnded = null, Transform? parent = null) =>
        navigator.Open(Destinations.Scenario, new ScenarioRequest(scenarioId, onEnded, parent), onEnded);

    public static bool CanResumeQuest(this INavigator navigator) => navigator.CanOpen(Destinations.QuestResume);

    public static void OpenQuestResume(this INavigator navigator, Action onDecline) =>
        navigator.Open(Destinations.QuestResume, new QuestResumeRequest(onDecline), onDecline);

    /// <summary>Starts the tutorial at <paramref name="status"/>; false when it is not connected, so the caller goes on without it.</summary>
    public static bool TryStartTutorial(this INavigator navigator, TutorialStatus status) =>
        navigator.Open(Destinations.Tutorial, status);

    /// <summary>The notice page over the title; <paramref name="onClose"/> runs when the player leaves it (or the not-connected notice).</summary>
    public static void OpenTitleNotice(this INavigator navigator, Action onClose) =>
        navigator.Open(Destinations.TitleNotice, new TitleNoticeRequest(onClose), onClose);
}
