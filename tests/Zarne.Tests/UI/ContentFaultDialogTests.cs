/*
 * Checks that a content value the code has no case for opens one error dialog leading back to the
 * title, while other exceptions open nothing. Faults are raised in two ways: from a frame
 * callback, where an installed handler watches the loop, and from a guarded tap subscription. A
 * fake presenter stands in for the real dialogs, so the tests can read the stack and press buttons
 * by index.
 */
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.UI;

namespace Zarne.Tests.UI;

public sealed class ContentFaultDialogTests : IDisposable
{
    private readonly UiTestBed _bed = new();
    private readonly FakeErrorDialogs _dialogs = new();

    /// <summary>
    /// The presenter is static, so each test puts in its own fake before any fault is raised.
    /// </summary>
    public ContentFaultDialogTests() => ErrorHandler.Presenter = _dialogs;

    public void Dispose() => _bed.Dispose();

    private void FailNextFrame(Exception e)
    {
        // Declared before it is assigned so that the callback can reach its own registration. It
        // disposes itself before throwing, so one frame fails and later ones run normally.
        IDisposable? once = null;
        once = _bed.Host.Context.Loop.Register(FramePhase.Update, () =>
        {
            once!.Dispose();
            throw e;
        });
        // The same exception must come out of the frame: showing the dialog does not swallow it.
        Assert.Same(e, Assert.ThrowsAny<Exception>(() => _bed.Host.RunFrame()));
    }

    [Fact]
    public void A_kind_without_a_case_shows_the_error_dialog_once_and_its_button_returns_to_the_title()
    {
        using var _ = ContentFaultDialog.Install(_bed.Host.Context);

        FailNextFrame(new UnknownContentValueException("t_user_tutorial", "tutorial_status", 7));
        // The second fault arrives while the first dialog is still open and must not stack
        // another.
        FailNextFrame(new UnknownContentValueException("t_user_tutorial", "tutorial_status", 7));

        var dialog = Assert.Single(_dialogs.Stack);
        Assert.Equal(ErrorHandler.GetErrorCodeMessage(ErrorCode.UnknownError), dialog.Message);
        Assert.Equal([WordManager.GetWord("btn_to_title")], dialog.Buttons);
        _dialogs.Press(0);
        Assert.Equal(1, _bed.ToTitle);
        Assert.Empty(_dialogs.Stack);

        // Once answered, the next such fault is shown again.
        FailNextFrame(new UnknownContentValueException("t_user_tutorial", "tutorial_status", 7));
        Assert.Single(_dialogs.Stack);
    }

    [Fact]
    public void Other_exceptions_and_an_uninstalled_dialog_open_nothing()
    {
        var installed = ContentFaultDialog.Install(_bed.Host.Context);
        FailNextFrame(new InvalidOperationException("a fault of the code"));
        // A fault of the code's own cases is no content fault either.
        FailNextFrame(new System.Diagnostics.UnreachableException("PauseCategoryType 9"));
        FailNextFrame(new NotImplementedException());
        // After this, even a content fault opens nothing, which shows that disposing really
        // detaches the handler.
        installed.Dispose();
        FailNextFrame(new UnknownContentValueException("t_user_tutorial", "tutorial_status", 7));

        Assert.Empty(_dialogs.Stack);
    }

    [Fact]
    public void A_tap_whose_handler_meets_a_kind_without_a_case_shows_the_dialog_and_the_tap_lives_on()
    {
        using var taps = new Subject<int>();
        var handled = new List<int>();
        // Nothing is installed on the loop here; the guarded subscription opens the dialog by
        // itself and keeps the exception from the caller of OnNext.
        using var subscription = taps.SubscribeGuarded(n =>
        {
            if (n == 1) throw new UnknownContentValueException(UnknownContentValueException.AnyTable, "TransitionType", 99);
            if (n == 2) throw new InvalidOperationException("a fault of the code");
            handled.Add(n);
        }, "a test button");

        taps.OnNext(1);
        var dialog = Assert.Single(_dialogs.Stack);
        Assert.Equal(ErrorHandler.GetErrorCodeMessage(ErrorCode.UnknownError), dialog.Message);
        _dialogs.Press(0);
        Assert.Equal(1, _bed.ToTitle);

        // Any other exception stays the log's; the subscription still takes taps.
        taps.OnNext(2);
        taps.OnNext(3);
        Assert.Empty(_dialogs.Stack);
        Assert.Equal([3], handled);
    }
}
