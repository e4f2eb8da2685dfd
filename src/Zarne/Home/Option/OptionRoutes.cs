using Zarne.Engine;
using Zarne.UI;

namespace Zarne.Home.Option;

/// <summary>
/// The options page's ways into screens other subsystems own (the crystal purchase, the terms of
/// service popup); each has a plain default until its subsystem plugs in.
/// </summary>
public static class OptionRoutes
{
    /// <summary>Opens the crystal purchase screen.</summary>
    public static Action OpenCrystalShop { get; set; } = NoCrystalShop;

    /// <summary>Makes the page's own terms-of-service popup; null while that popup is not part of the build.</summary>
    public static Func<PopupBase>? CreateTermsOfServicePopup { get; set; }

    public static void Reset()
    {
        OpenCrystalShop = NoCrystalShop;
        CreateTermsOfServicePopup = null;
    }

    private static void NoCrystalShop() => Log.Warning("The crystal purchase screen is not part of this build");
}
