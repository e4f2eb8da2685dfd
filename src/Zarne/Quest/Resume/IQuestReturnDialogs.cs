using System.Reactive.Disposables;

namespace Zarne.Quest.Resume;

/// <summary>The message popups of the resume offer; each open popup gives the bag its subscriptions live in.</summary>
public interface IQuestReturnDialogs
{
    /// <summary>A two-button popup without a title close button; a close request counts as the negative button.</summary>
    CompositeDisposable OpenTwoButton(string title, string message, string positive, string negative, Action onPositive, Action onNegative);

    /// <summary>A one-button popup with its title close button; a close request counts as the button.</summary>
    CompositeDisposable OpenOneButton(string title, string message, string confirm, Action onConfirm);

    void CloseLatest();

    /// <summary>A throw-away object for a retire that has no popup to live with.</summary>
    CompositeDisposable CreateDisposeObject(string name);
}
