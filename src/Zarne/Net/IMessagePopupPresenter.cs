namespace Zarne.Net;

/// <summary>What the ban notice needs of the popup stack: a one-button message popup, and closing the top popup.</summary>
public interface IMessagePopupPresenter
{
    void OpenOneButton(string title, string message, string confirm, Action onConfirm);

    void CloseLatest();
}
