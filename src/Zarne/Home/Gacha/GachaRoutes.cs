
namespace Zarne.Home.Gacha;

/// <summary>
/// What a draw does to the home scene's shell. The default hides the header and the side menu the draw's
/// page was given; tests replace it.
/// </summary>
public static class GachaRoutes
{
    /// <summary>Hides every element of the common header and the side menu before the animation.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action<HomeServices>> HideHeaderAndMenuSlot = new(() => HideHomeChrome);
    public static Action<HomeServices> HideHeaderAndMenu { get => HideHeaderAndMenuSlot.Value; set => HideHeaderAndMenuSlot.Value = value; }

    public static void Reset()
    {
        HideHeaderAndMenu = HideHomeChrome;
    }

    private static void HideHomeChrome(HomeServices services)
    {
        services.Header?.Hide();
        services.SideMenu?.SetActive(false);
    }
}
