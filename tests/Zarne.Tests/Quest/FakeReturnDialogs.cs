/*
 * Stands in for the resume offer's dialogs by keeping each opened popup in a list instead of
 * drawing it. Tests invoke the stored actions to press buttons, and read Events for the order of
 * closes and named dispose objects.
 */
using System.Reactive.Disposables;

namespace Zarne.Tests.Quest;

/// <summary>Records the resume offer's popups and lets a test press their buttons.</summary>
internal sealed class FakeReturnDialogs : IQuestReturnDialogs
{
    /// <summary>
    /// Buttons holds the positive action first, then the negative; a one-button popup has only
    /// index 0.
    /// </summary>
    public sealed record Dialog(string Title, string Message, Action[] Buttons, CompositeDisposable Bag);

    public List<Dialog> Open { get; } = new();
    public List<string> Events { get; } = new();
    public Dialog Top => Open[^1];

    public CompositeDisposable OpenTwoButton(string title, string message, string positive, string negative, Action onPositive, Action onNegative) =>
        Add(new Dialog(title, message, [onPositive, onNegative], new CompositeDisposable()));

    public CompositeDisposable OpenOneButton(string title, string message, string confirm, Action onConfirm) =>
        Add(new Dialog(title, message, [onConfirm], new CompositeDisposable()));

    public void CloseLatest()
    {
        Events.Add("close");
        // Removes the newest popup without disposing its Bag, and throws if none is open.
        Open.RemoveAt(Open.Count - 1);
    }

    public CompositeDisposable CreateDisposeObject(string name)
    {
        Events.Add(name);
        return new CompositeDisposable();
    }

    private CompositeDisposable Add(Dialog dialog)
    {
        Open.Add(dialog);
        return dialog.Bag;
    }
}
