using System.Reactive.Disposables;
using Zarne.Engine.Rx;

namespace Zarne.Wiring;

/// <summary>The resume offer's popups on the popup stack; a popup's bag ends with its object.</summary>
public sealed class QuestReturnDialogs(IPopups popups) : IQuestReturnDialogs
{
    private readonly IPopups popups = popups ?? throw new ArgumentNullException(nameof(popups));

    public CompositeDisposable OpenTwoButton(string title, string message, string positive, string negative, Action onPositive, Action onNegative)
    {
        var popup = CommonPopup.CreateNoCloseButton(popups);
        popup.SetData(title, message, positive, negative, onPositive, onNegative);
        popups.Open(popup);
        return BagOf(popup);
    }

    public CompositeDisposable OpenOneButton(string title, string message, string confirm, Action onConfirm)
    {
        var popup = CommonPopup.Create(popups);
        popup.SetData(title, message, confirm, onConfirm);
        popups.Open(popup);
        return BagOf(popup);
    }

    public void CloseLatest() => popups.CloseLatest();

    // A retire without a popup keeps its call alive until it has answered.
    public CompositeDisposable CreateDisposeObject(string name) => new();

    private static CompositeDisposable BagOf(CommonPopup popup)
    {
        var bag = new CompositeDisposable();
        popup.OnDestroyAsObservable().Subscribe(_ => bag.Dispose());
        return bag;
    }
}
