using Zarne.Engine.Rx;

namespace Zarne.TestSupport;

/// <summary>
/// A popup layer that shows nothing: it notes what a screen asks of it, answers the error dialogs with
/// <see cref="Dialogs"/>, keeps the stack the calls would make (the top first), and refuses to make a popup, so a
/// screen that reaches a canvas through it is seen.
/// </summary>
public sealed class RecordingPopups : IPopups
{
    public readonly List<string> Calls = new();
    public readonly FakeErrorDialogs Dialogs = new();
    public int ToTitle;
    private readonly List<PopupBase> _stack = new();
    private readonly ReactiveProperty<int> _count = new(0);

    public RecordingPopups() => Errors = new ErrorDialogs(() => Dialogs, () => ToTitle++);

    /// <summary>The message callbacks, in the order they were given, for a test to press.</summary>
    public List<Action?> Buttons { get; } = new();

    public ErrorDialogs Errors { get; }

    public SharedPopups Shared => throw new NotSupportedException("The recording popup layer has no shared popups");

    public IReadOnlyCollection<PopupBase> Stack => _stack;

    public IReadOnlyReactiveProperty<int> Count => _count;

    public void Open(PopupBase popup)
    {
        Calls.Add("open:" + popup.GetType().Name);
        _stack.Remove(popup);
        _stack.Insert(0, popup);
        _count.Value = _stack.Count;
    }

    public void CloseLatest(Action? onClosed)
    {
        Calls.Add("close");
        if (_stack.Count > 0) _stack.RemoveAt(0);
        _count.Value = _stack.Count;
        onClosed?.Invoke();
    }

    public void CloseAll()
    {
        Calls.Add("close all");
        _stack.Clear();
        _count.Value = 0;
    }

    public void OpenSimplePopup(string title, string message, string btnText, Action? onButton)
    {
        Calls.Add("message:" + message);
        Buttons.Add(onButton);
    }

    public void OpenPopup(string message, string positive, string negative, Action? onPositive, Action? onNegative)
    {
        Calls.Add("question:" + message);
        Buttons.Add(onPositive);
        Buttons.Add(onNegative);
    }

    public T CreatePopup<T>(string templatePath) where T : class =>
        throw new NotSupportedException("The recording popup layer makes no popup: " + templatePath);
}
