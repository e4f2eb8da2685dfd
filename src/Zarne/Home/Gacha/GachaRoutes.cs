using Zarne.Navigation;

namespace Zarne.Home.Gacha;

/// <summary>
/// What a draw needs of the home scene: its router, its header and its side menu. The defaults reach
/// the scene's own; tests replace them.
/// </summary>
public static class GachaRoutes
{
    /// <summary>Opens a home page with its request, registered on the back stack and forced even when it is open.</summary>
    public static void OpenPage(PageRequest request) =>
        Navigator.Current.OpenPage(request, registerToBackStack: true, byAccordionMenu: false, forceTransition: true);

    /// <summary>Hides every element of the common header and the side menu before the animation.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action> HideHeaderAndMenuSlot = new(() => HideHomeChrome);
    public static Action HideHeaderAndMenu { get => HideHeaderAndMenuSlot.Value; set => HideHeaderAndMenuSlot.Value = value; }

    public static void Reset()
    {
        HideHeaderAndMenu = HideHomeChrome;
    }

    private static void HideHomeChrome()
    {
        CommonHeaderPresenter.Instance?.Hide();
        AccordionMenuPresenter.Instance?.SetActive(false);
    }
}
