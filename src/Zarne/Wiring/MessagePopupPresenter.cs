using Zarne.Net;

namespace Zarne.Wiring;

/// <summary>The ban notice's one-button message on the popup stack.</summary>
public sealed class MessagePopupPresenter : IMessagePopupPresenter
{
    public void OpenOneButton(string title, string message, string confirm, Action onConfirm)
    {
        var popup = CommonPopup.Create();
        popup.SetData(title, message, confirm, onConfirm);
        PopupManager.Open(popup);
    }

    public void CloseLatest() => PopupManager.CloseLatest();
}
