/*
 * Drives the error dialogs through a fake presenter and watches the streams that ErrorHandler
 * returns. The fake and the return-to-title callback write to one shared event list, so the tests
 * can check the order of steps across both. A press on a button index stands for the player's
 * choice, and a Recorder shows what the stream delivered. Presenter and ReturnToTitle are static,
 * so they are set before each test and cleared after it.
 */
using System.Reactive.Linq;

namespace Zarne.Tests.Core;

public sealed class ErrorHandlerTests : IDisposable
{
    private readonly FakeErrorDialogs _dialogs = new();
    private int _toTitle;

    public ErrorHandlerTests()
    {
        ErrorHandler.Presenter = _dialogs;
        // Writing "title" into the dialogs' own list lets a test see whether the title callback
        // ran before or after "close".
        ErrorHandler.ReturnToTitle = () => { _toTitle++; _dialogs.Events.Add("title"); };
    }

    public void Dispose()
    {
        // Left in place, the static slots would keep sending later tests' errors to this test's
        // fake.
        ErrorHandler.Presenter = null;
        ErrorHandler.ReturnToTitle = () => { };
    }

    /// <summary>
    /// Keeps values, completion and error apart, so a test can tell a stream that stays open from
    /// one that ended or failed.
    /// </summary>
    private sealed class Recorder<T> : IObserver<T>
    {
        public readonly List<T> Items = new();
        public bool Completed;
        public Exception? Error;
        public void OnNext(T value) => Items.Add(value);
        public void OnCompleted() => Completed = true;
        public void OnError(Exception error) => Error = error;
        /// <summary>
        /// True only while the stream has sent no value, no completion and no error.
        /// </summary>
        public bool Silent => Items.Count == 0 && !Completed && Error == null;
    }

    [Fact]
    public void Title_stream_never_ends_and_its_button_returns_to_title_before_closing()
    {
        var rec = new Recorder<int>();
        ErrorHandler.WaitInputStreamToTitle<int>(ErrorCode.SceneInitializeFailed).Subscribe(rec);
        Assert.Single(_dialogs.Stack);
        Assert.Equal("エラー", _dialogs.Top.Title);
        Assert.Equal(new[] { WordManager.GetWord("btn_to_title") }, _dialogs.Top.Buttons);
        _dialogs.Press(0);
        // The title callback comes first and the close second, the reverse of the retry path,
        // where the dialog closes before the work starts.
        Assert.Equal(new[] { "title", "close" }, _dialogs.Events);
        Assert.True(rec.Silent);
    }

    [Fact]
    public void Each_subscription_opens_its_own_dialog()
    {
        var stream = ErrorHandler.WaitInputStreamToTitle<int>(ErrorCode.UnknownError);
        Assert.Empty(_dialogs.Stack); // cold: nothing before subscription
        stream.Subscribe(_ => { });
        stream.Subscribe(_ => { });
        Assert.Equal(2, _dialogs.Stack.Count);
    }

    [Fact]
    public void Retry_closes_first_then_delivers_the_retry_stream()
    {
        // Defer notes "retry" at the moment of subscription, which shows that the retry stream is
        // not started before the button is pressed.
        var retry = Observable.Defer(() => { _dialogs.Events.Add("retry"); return Observable.Return(7); });
        var rec = new Recorder<int>();
        ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout, retry).Subscribe(rec);
        Assert.Equal(new[] { WordManager.GetWord("title_retry"), WordManager.GetWord("btn_to_title") }, _dialogs.Top.Buttons);
        Assert.Equal(WordManager.GetWord("error_connection_timeout"), _dialogs.Top.Message);
        // Button 0 is retry and button 1 is the way to the title, as the order of the labels above
        // shows.
        _dialogs.Press(0);
        Assert.Equal(new[] { "close", "retry" }, _dialogs.Events);
        Assert.Equal(new[] { 7 }, rec.Items);
        Assert.True(rec.Completed);
    }

    [Fact]
    public void Failing_retry_fails_the_stream_without_a_second_dialog()
    {
        var boom = new InvalidOperationException("again");
        var rec = new Recorder<int>();
        ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable, Observable.Throw<int>(boom)).Subscribe(rec);
        _dialogs.Press(0);
        // The very same exception must come through, unwrapped. The empty stack below shows that
        // the first dialog closed and no new one opened for it.
        Assert.Same(boom, rec.Error);
        Assert.Empty(_dialogs.Stack);
    }

    [Fact]
    public void Negative_returns_to_title_and_the_stream_stays_silent()
    {
        var retried = false;
        var rec = new Recorder<int>();
        // The flag is set only if the retry stream is subscribed to, so it proves that refusing
        // does not start the retry.
        ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout,
            Observable.Defer(() => { retried = true; return Observable.Return(1); })).Subscribe(rec);
        _dialogs.Press(1);
        Assert.Equal(1, _toTitle);
        Assert.False(retried);
        Assert.True(rec.Silent);
        Assert.Equal(new[] { "title", "close" }, _dialogs.Events);
    }

    [Fact]
    public void Dialogs_stack_newest_on_top()
    {
        // There is no subscription here, yet both dialogs are on the stack, so WaitInput opens its
        // dialog during the call. The button text "a" or "b" tells them apart.
        ErrorHandler.WaitInput(ErrorCode.MasterLoadFailed, "a", null);
        ErrorHandler.WaitInput(ErrorCode.DiskSpaceShortage, "b", null);
        Assert.Equal("b", _dialogs.Top.Buttons[0]);
        _dialogs.Press(0);
        Assert.Equal("a", _dialogs.Top.Buttons[0]);
    }

    [Fact]
    public void Word_missing_fails_at_call_not_at_subscription()
    {
        // A code-taking form looks its texts up when called.
        var original = BuiltinText.LoadBytes;
        try
        {
            // The replacement table lacks the words needed, and the reset makes WordManager read
            // it in place of the words it already holds.
            BuiltinText.LoadBytes = _ => System.Text.Encoding.UTF8.GetBytes("x,y");
            WordManager.ResetForTests();
            // Nothing subscribes, so the exception must come from the call itself. Assert.Throws
            // wants exactly System.Exception, not a derived type.
            Assert.Throws<Exception>(() => ErrorHandler.WaitInputStreamToTitle<int>(ErrorCode.UnknownError));
            Assert.Empty(_dialogs.Stack);
        }
        finally
        {
            // The loader goes back before the second reset, so that later tests read the real
            // words again.
            BuiltinText.LoadBytes = original;
            WordManager.ResetForTests();
        }
    }

    [Fact]
    public void Notices_open_at_once_and_never_emit()
    {
        var rec = new Recorder<System.Reactive.Unit>();
        ErrorHandler.WaitInputForceUpdate().Subscribe(rec);
        ErrorHandler.WaitSelectionTitleMaintenance();
        ErrorHandler.WaitSelectionTitleCloseMaintenance("u1:p:w");
        // Two of the three notices were never subscribed to and are still recorded, so the call
        // alone opens them. The close notice passes its message on unchanged.
        Assert.Equal(new[] { "force-update", "title-maintenance", "close:u1:p:w" }, _dialogs.Events);
        Assert.True(rec.Silent);
    }
}
