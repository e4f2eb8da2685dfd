namespace Zarne.UI.Popups;

/// <summary>
/// What the system popups ask of other parts; the start-up code sets each. The return to the title
/// is <see cref="ErrorHandler.ReturnToTitle"/>.
/// </summary>
public static class SystemPopupHooks
{
    /// <summary>Opens the support page in the browser.</summary>
    public static Action OpenSupportPage { get; set; } = () => DebugLog.LogWarning("No support page opener is set");

    /// <summary>Opens an address in the external browser.</summary>
    public static Action<string> OpenUrl { get; set; } = url => DebugLog.LogWarning("No URL opener is set: " + url);

    /// <summary>Stops a running start-up chain.</summary>
    public static Action ResetStartup { get; set; } = () => { };

    /// <summary>Opens the title screen's notice page; the argument runs when it closes.</summary>
    public static Action<Action> OpenTitleInfoPage { get; set; } = onClose => onClose();
}
