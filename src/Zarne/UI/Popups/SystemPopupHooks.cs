using Zarne.Engine;

namespace Zarne.UI.Popups;

/// <summary>
/// What the system popups ask of other parts; the start-up code sets each. The return to the title
/// is <see cref="ErrorHandler.ReturnToTitle"/>.
/// </summary>
public static class SystemPopupHooks
{
    /// <summary>Opens the support page in the browser.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action> OpenSupportPageSlot = new(() => () => Log.Warning("No support page opener is set"));
    public static Action OpenSupportPage { get => OpenSupportPageSlot.Value; set => OpenSupportPageSlot.Value = value; }

    /// <summary>Opens an address in the external browser.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action<string>> OpenUrlSlot = new(() => url => Log.Warning("No URL opener is set: " + url));
    public static Action<string> OpenUrl { get => OpenUrlSlot.Value; set => OpenUrlSlot.Value = value; }

    /// <summary>Stops a running start-up chain.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action> ResetStartupSlot = new(() => () => { });
    public static Action ResetStartup { get => ResetStartupSlot.Value; set => ResetStartupSlot.Value = value; }

    /// <summary>Opens the title screen's notice page; the argument runs when it closes.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action<Action>> OpenTitleInfoPageSlot = new(() => onClose => onClose());
    public static Action<Action> OpenTitleInfoPage { get => OpenTitleInfoPageSlot.Value; set => OpenTitleInfoPageSlot.Value = value; }
}
