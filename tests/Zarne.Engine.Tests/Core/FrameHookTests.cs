/*
 * Registers hooks on the headless host's loop, steps frames by hand and compares the order in
 * which the hooks logged themselves. Every hook appends its name to one shared list, which is
 * cleared between frames so that a later frame can be read on its own. xUnit builds a new instance
 * of the class per test case, so no case sees the hooks or the log of another.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;

namespace Zarne.Engine.Tests.Core;

/// <summary>A phase runs the hooks it held when it began: one added or removed while it runs counts from the next frame.</summary>
public sealed class FrameHookTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _ran = new();

    public void Dispose() => _host.Dispose();

    public enum Change { AddsOne, RemovesTheNext, RemovesItself }

    [Theory]
    [InlineData(Change.AddsOne, "first,second|first,second,added")]
    [InlineData(Change.RemovesTheNext, "first,second|first")]
    [InlineData(Change.RemovesItself, "first,second|second")]
    public void A_hook_that_changes_the_hooks_changes_them_from_the_next_frame(Change change, string expected)
    {
        var loop = _host.Context.Loop;
        // Both handles are declared ahead of the first registration because its lambda captures
        // them; they are filled in before a frame runs it.
        IDisposable? second = null;
        IDisposable? first = null;
        bool changed = false;
        first = loop.Register(FramePhase.Update, () =>
        {
            _ran.Add("first");
            // Makes the change in the first frame only, so the second frame shows nothing but its
            // effect.
            if (changed) return;
            changed = true;
            switch (change)
            {
                case Change.AddsOne: loop.Register(FramePhase.Update, () => _ran.Add("added")); break;
                case Change.RemovesTheNext: second!.Dispose(); break;
                case Change.RemovesItself: first!.Dispose(); break;
            }
        });
        second = loop.Register(FramePhase.Update, () => _ran.Add("second"));

        _host.RunFrame();
        var frame1 = string.Join(",", _ran);
        _ran.Clear();
        _host.RunFrame();

        Assert.Equal(expected, frame1 + "|" + string.Join(",", _ran));
    }

    [Fact]
    public void A_hook_removed_between_frames_no_longer_runs_and_one_added_runs()
    {
        var loop = _host.Context.Loop;
        var gone = loop.Register(FramePhase.LateUpdate, () => _ran.Add("gone"));
        _host.RunFrame();
        gone.Dispose();
        loop.Register(FramePhase.LateUpdate, () => _ran.Add("new"));
        // Drops "gone" as logged by the first frame.
        _ran.Clear();

        _host.RunFrame();

        Assert.Equal(["new"], _ran);
    }
}
