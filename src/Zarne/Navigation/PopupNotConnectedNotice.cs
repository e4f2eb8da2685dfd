namespace Zarne.Navigation;

/// <summary>The shared notice popup on the game's popup layer; with no canvas up (no scene yet) only the log tells.</summary>
public sealed class PopupNotConnectedNotice(IPopups popups) : INotConnectedNotice
{
    private readonly IPopups popups = popups ?? throw new ArgumentNullException(nameof(popups));

    public const string WordKey = "msg_not_connected";
    public const string FallbackMessage = "この機能は準備中です。";

    public void Show(string destination, Action? onClose)
    {
        if (!EngineRoot.IsAttached || CanvasManager.Instance is null)
        {
            onClose?.Invoke();
            return;
        }
        var word = WordManager.GetWordInspector(WordKey);
        popups.OpenSimplePopup(string.IsNullOrEmpty(word) ? FallbackMessage : word, onClose);
    }
}
