/*
 * Stands in for the presenter of error dialogs: opened dialogs go on a stack and the other
 * requests are logged as text in Events, so a test can read both. Opening a one- or two-button
 * dialog adds no event.
 */
namespace Zarne.TestSupport;

/// <summary>Records the dialogs the error handler opens and lets a test press their buttons.</summary>
public sealed class FakeErrorDialogs : IErrorDialogPresenter
{
    public sealed record Dialog(string Title, string Message, string[] Buttons, Action[] Actions);

    public readonly List<Dialog> Stack = new();
    public readonly List<string> Events = new();

    public Dialog Top => Stack[^1];

    public void OpenOneButton(string title, string message, string confirm, Action onConfirm) =>
        Stack.Add(new Dialog(title, message, new[] { confirm }, new[] { onConfirm }));

    public void OpenTwoButton(string title, string message, string positive, Action onPositive, string negative, Action onNegative) =>
        Stack.Add(new Dialog(title, message, new[] { positive, negative }, new[] { onPositive, onNegative }));

    public void OpenForceUpdate() => Events.Add("force-update");
    public void OpenTitleMaintenance() => Events.Add("title-maintenance");
    public void OpenTitleCloseMaintenance(string userId, string password) => Events.Add($"close:{userId}:{password}");

    /// <summary>
    /// Logs the call before removing the dialog; with nothing open the removal throws.
    /// </summary>
    public void CloseLatest()
    {
        Events.Add("close");
        Stack.RemoveAt(Stack.Count - 1);
    }

    /// <summary>
    /// Button 0 is the confirm or positive one, 1 the negative. The dialog stays on the stack
    /// unless the action closes it.
    /// </summary>
    public void Press(int button) => Top.Actions[button]();
}
