namespace Zarne.UI.Popups;

/// <summary>The short forms of the popup layer's calls.</summary>
public static class PopupsExtensions
{
    public static void CloseLatest(this IPopups popups) => popups.CloseLatest(null);

    /// <summary>The popup on top of the stack.</summary>
    /// <exception cref="InvalidOperationException">no popup is open</exception>
    public static PopupBase Top(this IPopups popups) =>
        popups.Stack.FirstOrDefault() ?? throw new InvalidOperationException("No popup is open");

    /// <summary>
    /// Takes <paramref name="popup"/> off when it is the top; false when it is not, so a second tap during its close,
    /// or a load ending under a notice, leaves the popup over it alone.
    /// </summary>
    public static bool CloseIfTop(this IPopups popups, PopupBase popup)
    {
        if (!ReferenceEquals(popups.Stack.FirstOrDefault(), popup)) return false;
        popups.CloseLatest(null);
        return true;
    }

    /// <summary>Takes <paramref name="closeCount"/> popups off the top.</summary>
    public static void Close(this IPopups popups, int closeCount)
    {
        for (int i = 0; i < closeCount; i++) popups.CloseLatest(null);
    }

    public static void OpenSimplePopup(this IPopups popups, string message) =>
        popups.OpenSimplePopup(Constants.BUTTON_CONFIRM, message, Constants.BUTTON_OK, null);

    public static void OpenSimplePopup(this IPopups popups, string message, string btnText) =>
        popups.OpenSimplePopup(Constants.BUTTON_CONFIRM, message, btnText, null);

    public static void OpenSimplePopup(this IPopups popups, string message, Action? onClose) =>
        popups.OpenSimplePopup(Constants.BUTTON_CONFIRM, message, Constants.BUTTON_OK, onClose);

    public static void OpenOutOfTermPopup(this IPopups popups, Action? onClose) => popups.OpenSimplePopup("期間外です。", onClose);
}
