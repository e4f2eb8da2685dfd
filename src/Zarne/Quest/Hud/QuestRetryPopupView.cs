using System.Reactive;
using System.Reactive.Linq;
using Zarne.Player.Models;

namespace Zarne.Quest.Hud;

/// <summary>
/// The quest's continue offer: the library's retry popup, made on first use and kept for the scene, opened and
/// closed on the popup layer it was made with.
/// </summary>
public sealed class QuestRetryPopupView(IPopups popups) : IQuestRetryPopupView
{
    private readonly IPopups popups = popups ?? throw new ArgumentNullException(nameof(popups));
    private QuestRetryPopup? popup;

    public QuestRetryPopup Popup => popup ??= QuestRetryPopup.Create(popups);
    public bool IsOpen => popup is { IsDestroyed: false, IsOpen: true };
    public ButtonEx YesButton => Popup.BtnYes;
    public ButtonEx NoButton => Popup.BtnNo;

    public void Set(QuestRetryType type, int resourceType, int current, int use, int max) =>
        Popup.Set((QuestRetryPopupType)(int)type, (ResourceType)resourceType, current, use, max);

    public IObservable<Unit> YesButtonOnClickAsObservable => Observable.Defer(() => Popup.YesButtonOnClickAsObservable);
    public IObservable<Unit> NoButtonOnClickAsObservable => Observable.Defer(() => Popup.NoButtonOnClickAsObservable);

    public void Open() => popups.Open(Popup);

    // A tap may answer the offer before its opening has ended: a popup still opening on top is closed too,
    // else it would stay over the revived party and offer a second payment.
    public void Close()
    {
        if (popup is { IsDestroyed: false } shown && ReferenceEquals(popups.Stack.FirstOrDefault(), shown)) popups.CloseLatest();
    }
}
