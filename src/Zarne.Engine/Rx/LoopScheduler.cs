using System.Reactive.Concurrency;
using System.Reactive.Disposables;

namespace Zarne.Engine.Rx;

/// <summary>
/// An Rx scheduler whose clock is one of the frame clocks and whose work runs on the frame loop.
/// Work may be posted from any thread; it runs in the next scheduler pass on the loop.
/// </summary>
public sealed class LoopScheduler : IScheduler, ISchedulerPeriodic, IStopwatchProvider, IServiceProvider
{
    public static readonly DateTimeOffset Epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly Func<double> _seconds;
    private readonly object _gate = new();
    private readonly PriorityQueue<Item, (long Ticks, long Seq)> _queue = new();
    private long _seq;

    internal LoopScheduler(string name, Func<double> seconds)
    {
        Name = name;
        _seconds = seconds;
    }

    public string Name { get; }
    public DateTimeOffset Now => Epoch + Elapsed;
    private TimeSpan Elapsed => TimeSpan.FromTicks((long)Math.Round(_seconds() * TimeSpan.TicksPerSecond));

    public int PendingCount { get { lock (_gate) return _queue.Count; } }

    /// <summary>
    /// Whether work is queued that the next pass runs: a result a pool job posted before its count in flight ended
    /// is still to be applied on the loop.
    /// </summary>
    public bool HasDue
    {
        get
        {
            long now = Elapsed.Ticks;
            lock (_gate) return _queue.TryPeek(out _, out var key) && key.Ticks <= now;
        }
    }

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Enqueue(Elapsed.Ticks, state, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Enqueue(Elapsed.Ticks + Math.Max(0, dueTime.Ticks), state, action);

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Enqueue((dueTime - Epoch).Ticks, state, action);

    public IDisposable SchedulePeriodic<TState>(TState state, TimeSpan period, Func<TState, TState> action)
    {
        if (period <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(period), period, "The period must be positive");
        var cancel = new CancelFlag();
        var current = state;
        long due = Elapsed.Ticks + period.Ticks;
        void Arm()
        {
            Enqueue<object?>(due, null, (_, _) =>
            {
                if (cancel.Cancelled) return Disposable.Empty;
                current = action(current);
                due += period.Ticks;
                Arm();
                return Disposable.Empty;
            }, cancel);
        }
        Arm();
        return cancel;
    }

    public IStopwatch StartStopwatch() => new LoopStopwatch(this);

    public object? GetService(Type serviceType) =>
        serviceType == typeof(ISchedulerPeriodic) || serviceType == typeof(IStopwatchProvider) ? this : null;

    private CancelFlag Enqueue<TState>(long dueTicks, TState state, Func<IScheduler, TState, IDisposable> action, CancelFlag? flag = null)
    {
        flag ??= new CancelFlag();
        var item = new Item(flag, s => action(s, state));
        lock (_gate) _queue.Enqueue(item, (dueTicks, _seq++));
        return flag;
    }

    /// <summary>Runs the work that is due, in due order; work posted while running waits for the next pass.</summary>
    internal void Tick(Action<Exception> report)
    {
        long now = Elapsed.Ticks;
        long limit;
        lock (_gate) limit = _seq;
        while (true)
        {
            Item item;
            lock (_gate)
            {
                if (!_queue.TryPeek(out item!, out var key) || key.Ticks > now || key.Seq >= limit) return;
                _queue.Dequeue();
            }
            if (item.Flag.Cancelled) continue;
            try { item.Flag.Inner = item.Run(this); }
            catch (Exception e) { report(e); }
        }
    }

    private sealed record Item(CancelFlag Flag, Func<IScheduler, IDisposable> Run);

    private sealed class CancelFlag : IDisposable
    {
        public volatile bool Cancelled;
        public IDisposable? Inner;
        public void Dispose()
        {
            Cancelled = true;
            Inner?.Dispose();
        }
    }

    private sealed class LoopStopwatch(LoopScheduler owner) : IStopwatch
    {
        private readonly TimeSpan _start = owner.Elapsed;
        public TimeSpan Elapsed => owner.Elapsed - _start;
    }
}
