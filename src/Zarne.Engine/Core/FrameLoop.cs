using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Zarne.Engine.Core;

/// <summary>
/// One frame: clocks, input and events, pending scene load, starts, updates, schedulers, routines,
/// late updates, after-updates, layout, drawing, then end-of-frame destruction.
/// </summary>
public sealed class FrameLoop
{
    private readonly EngineContext _context;
    private readonly Subject<long> _update = new();
    private readonly Subject<long> _lateUpdate = new();
    private readonly List<Action>[] _hooks = Enumerable.Range(0, Enum.GetValues<FramePhase>().Length).Select(_ => new List<Action>()).ToArray();
    // What each phase runs: a copy of its list, made again only after the list changed, so a hook may add
    // or remove hooks while the phase runs and a steady frame copies nothing.
    private readonly Action[]?[] _running = new Action[Enum.GetValues<FramePhase>().Length][];
    // Made once: a method group passed on is a new delegate each frame.
    private readonly Action _renderUi;
    private readonly Action _processEvents;
    private readonly Action<Exception> _report;

    internal FrameLoop(EngineContext context)
    {
        _context = context;
        _renderUi = () => _context.Ui.Render(_context.Renderer);
        _processEvents = () => _context.EventSystem.Process();
        _report = e => _context.ReportException(e);
    }

    /// <summary>Emits the frame number once per frame after the behaviours' updates.</summary>
    public IObservable<long> EveryUpdate => _update.AsObservable();

    /// <summary>Emits the frame number once per frame after the behaviours' late updates.</summary>
    public IObservable<long> EveryLateUpdate => _lateUpdate.AsObservable();

    public bool InFrame { get; private set; }

    /// <summary>Adds engine work to a phase of every frame (tweens, audio, layout); dispose to remove.</summary>
    public IDisposable Register(FramePhase phase, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var list = _hooks[(int)phase];
        list.Add(action);
        _running[(int)phase] = null;
        return Disposable.Create(() =>
        {
            if (list.Remove(action)) _running[(int)phase] = null;
        });
    }

    /// <summary>Runs one frame. Called by the host; not re-entrant.</summary>
    public void RunFrame()
    {
        if (InFrame) throw new InvalidOperationException("A frame is already running");
        InFrame = true;
        try
        {
            var c = _context;
            c.Time.BeginFrame();
            c.Input.BeginFrame();
            c.Scenes.ProcessPendingLoad();
            Guard(_processEvents);
            RunHooks(FramePhase.BeforeUpdate);
            c.Lifecycle.RunStarts();
            c.Lifecycle.RunUpdates();
            Publish(_update);
            RunHooks(FramePhase.Update);
            c.Schedulers.Tick(_report);
            c.Routines.Step();
            c.Lifecycle.RunLateUpdates();
            Publish(_lateUpdate);
            RunHooks(FramePhase.LateUpdate);
            c.Lifecycle.RunAfterUpdates();
            RunHooks(FramePhase.AfterUpdate);
            RunHooks(FramePhase.Layout);
            Render();
            c.Lifecycle.ProcessDestroyQueue();
            RunHooks(FramePhase.EndOfFrame);
        }
        finally
        {
            InFrame = false;
        }
    }

    private void Render()
    {
        var c = _context;
        var backend = c.Renderer;
        var size = c.ScreenSize;
        backend.BeginFrame((int)size.X, (int)size.Y, c.ClearColor);
        try
        {
            Guard(_renderUi);
            RunHooks(FramePhase.AfterRender);
        }
        finally
        {
            backend.EndFrame();
        }
    }

    private void Publish(Subject<long> subject)
    {
        try { subject.OnNext(_context.Time.FrameCount); } catch (Exception e) { _context.ReportException(e); }
    }

    private void RunHooks(FramePhase phase)
    {
        var list = _hooks[(int)phase];
        if (list.Count == 0) return;
        var hooks = _running[(int)phase] ??= list.ToArray();
        foreach (var hook in hooks) Guard(hook);
    }

    private void Guard(Action action)
    {
        try { action(); } catch (Exception e) { _context.ReportException(e); }
    }
}
