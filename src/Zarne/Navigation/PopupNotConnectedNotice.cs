namespace Zarne.Navigation;

/// <summary>The shared notice popup; with no canvas up (no scene yet) only the log tells.</summary>
public sealed class PopupNotConnectedNotice : INotConnectedNotice
{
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
        UICreator.OpenSimplePopup(Constants.BUTTON_CONFIRM, string.IsNullOrEmpty(word) ? FallbackMessage : word, Constants.BUTTON_OK, onClose);
    }
}
