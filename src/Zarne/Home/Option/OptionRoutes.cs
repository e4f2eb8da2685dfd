namespace Zarne.Home.Option;

/// <summary>The options page's ways into screens other subsystems own (the terms of service popup).</summary>
public static class OptionRoutes
{
    /// <summary>Makes the page's own terms-of-service popup; null while that popup is not part of the build.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Func<PopupBase>?> CreateTermsOfServicePopupSlot = new();
    public static Func<PopupBase>? CreateTermsOfServicePopup { get => CreateTermsOfServicePopupSlot.Value; set => CreateTermsOfServicePopupSlot.Value = value; }

    public static void Reset() => CreateTermsOfServicePopup = null;
}
