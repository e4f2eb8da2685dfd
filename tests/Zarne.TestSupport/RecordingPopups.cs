using Zarne.Engine.Rx;
using Zarne.Engine.Core;

namespace Zarne.TestSupport;

/// <summary>
/// A popup layer that shows nothing: it notes what a screen asks of it, keeps the stack as the live one would (the
/// top first; a shared message stands on it as an empty place), answers the error dialogs with
/// <see cref="Dialogs"/>, and refuses to make a popup, so a screen that reaches a canvas through it is seen.
/// </summary>
public sealed class RecordingPopups : IPopups
{
    public readonly List<string> Calls = new();
    public readonly FakeErrorDialogs Dialogs = new();
    public int ToTitle;
    private readonly List<PopupBase?> _stack = new();
    private readonly ReactiveProperty<int> _stackCount = new(0);
    private readonly SharedPopups? _shared;

    /// <param name="shared">the shared popups a screen under test may open; none, and asking for them fails</param>
    /// <param name="popupParent">where the popups a screen makes are made, on a headless host; none, and making one fails</param>
    public RecordingPopups(SharedPopups? shared = null, Transform? popupParent = null)
    {
        _shared = shared;
        PopupParent = popupParent;
        Errors = new ErrorDialogs(() => Dialogs, () => ToTitle++);
    }

    /// <summary>Where the popups a screen makes are made, on a headless host; none, and making one fails.</summary>
    public Transform? PopupParent { get; set; }

    /// <summary>The shared messages asked for, with their titles and button captions, in order.</summary>
    public List<(string Title, string Message, string Button)> Messages { get; } = new();

    /// <summary>The message callbacks, in the order they were given, for a test to press.</summary>
    public List<Action?> Buttons { get; } = new();

    public ErrorDialogs Errors { get; }

    public SharedPopups Shared => _shared ?? throw new NotSupportedException("The recording popup layer has no shared popups");

    /// <summary>The popups on the stack, the top first; the shared messages' empty places are left out.</summary>
    public IReadOnlyCollection<PopupBase> Stack => _stack.OfType<PopupBase>().ToList();

    public IReadOnlyReactiveProperty<int> StackCount => _stackCount;

    public void Open(PopupBase popup)
    {
        Calls.Add("open:" + popup.GetType().Name);
        _stack.Remove(popup);
        Push(popup);
    }

    public void CloseLatest(Action? onClosed)
    {
        Calls.Add("close");
        if (_stack.Count > 0) _stack.RemoveAt(0);
        _stackCount.Value = _stack.Count;
        onClosed?.Invoke();
    }

    public void CloseAll()
    {
        Calls.Add("close all");
        _stack.Clear();
        _stackCount.Value = 0;
    }

    public void RemoveStack(int count)
    {
        Calls.Add("forget " + count);
        _stack.RemoveRange(0, Math.Min(count, _stack.Count));
        _stackCount.Value = _stack.Count;
    }

    public void OpenSimplePopup(string title, string message, string btnText, Action? onButton)
    {
        Calls.Add("message:" + message);
        Messages.Add((title, message, btnText));
        Push(null);
        Buttons.Add(onButton);
    }

    public void OpenPopup(string message, string positive, string negative, Action? onPositive, Action? onNegative)
    {
        Calls.Add("question:" + message);
        Push(null);
        Buttons.Add(onPositive);
        Buttons.Add(onNegative);
    }

    public T CreatePopup<T>(string templatePath) where T : class
    {
        if (PopupParent is null) throw new NotSupportedException("The recording popup layer makes no popup: " + templatePath);
        return UICreator.Create<T>(templatePath, PopupParent);
    }

    private void Push(PopupBase? popup)
    {
        _stack.Insert(0, popup);
        _stackCount.Value = _stack.Count;
    }
}
