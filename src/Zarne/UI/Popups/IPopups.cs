using Zarne.Engine.Rx;

namespace Zarne.UI.Popups;

/// <summary>
/// The popup layer a scene shows its popups on: one stack, only its top shown, the guard under popups while any
/// is open. The composition root gives the live one; a test gives its own to see what a screen opens.
/// </summary>
public interface IPopups
{
    /// <summary>Puts <paramref name="popup"/> on top of the stack and shows it; the one below is hidden.</summary>
    void Open(PopupBase popup);

    /// <summary>Takes the top popup off; <paramref name="onClosed"/> runs when its closing ends.</summary>
    void CloseLatest(Action? onClosed);

    /// <summary>Closes every popup on the stack.</summary>
    void CloseAll();

    /// <summary>The popups on the stack, the top one first.</summary>
    IReadOnlyCollection<PopupBase> Stack { get; }

    /// <summary>How many popups are on the stack, told at each open and close.</summary>
    IReadOnlyReactiveProperty<int> StackCount { get; }

    /// <summary>
    /// Forgets the top <paramref name="count"/> popups without closing them, for a flow that closes its own popups
    /// and then shows what comes next in their place.
    /// </summary>
    void RemoveStack(int count);

    /// <summary>The shared message: its one button closes it, then runs <paramref name="onButton"/>.</summary>
    void OpenSimplePopup(string title, string message, string btnText, Action? onButton);

    /// <summary>The shared yes/no question; the callbacks close it themselves.</summary>
    void OpenPopup(string message, string positive, string negative, Action? onPositive, Action? onNegative);

    /// <summary>Makes a popup from its template on the popup layer (not opened yet).</summary>
    T CreatePopup<T>(string templatePath) where T : class;

    /// <summary>The popups one screen after another reuses.</summary>
    SharedPopups Shared { get; }

    /// <summary>The error dialogs, for a failure the player cannot repair.</summary>
    ErrorDialogs Errors { get; }
}
