using Zarne.Engine;

namespace Zarne.Navigation;

/// <summary>
/// The one navigation service: a connection per destination, the latest answering, and one
/// not-connected path that logs and shows the notice. <see cref="Current"/> is the installed one, for
/// the views and rules that are not built by the container.
/// </summary>
public sealed class Navigator(INotConnectedNotice notice) : INavigator
{
    private static readonly Zarne.Engine.Core.Ambient<Navigator?> InstalledSlot = new();
    private static Navigator? installed { get => InstalledSlot.Value; set => InstalledSlot.Value = value; }
    private static readonly Navigator unconnected = new(new LogOnlyNotConnectedNotice());

    private readonly object gate = new();
    private readonly Dictionary<object, List<Connection>> connections = new();

    /// <summary>A navigator no scene built, with no popup layer for its notice.</summary>
    public Navigator() : this(new LogOnlyNotConnectedNotice()) { }

    /// <summary>The navigator the game installed; before that one that has nothing connected.</summary>
    public static INavigator Current => installed ?? unconnected;

    /// <summary>Makes <paramref name="navigator"/> the <see cref="Current"/> one until the result is disposed.</summary>
    public static IDisposable Install(Navigator navigator)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        var previous = installed;
        installed = navigator;
        return new Undo(() =>
        {
            if (ReferenceEquals(installed, navigator)) installed = previous;
        });
    }

    public IDisposable Connect<TRequest>(Destination<TRequest> destination, Action<TRequest> open, Func<bool>? canOpen = null)
    {
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentNullException.ThrowIfNull(open);
        var connection = new Connection(request => open((TRequest)request!), canOpen ?? (() => true));
        lock (gate)
        {
            if (!connections.TryGetValue(destination, out var list)) connections[destination] = list = [];
            list.Add(connection);
        }
        return new Undo(() =>
        {
            lock (gate)
                if (connections.TryGetValue(destination, out var list)) list.Remove(connection);
        });
    }

    public bool IsConnected<TRequest>(Destination<TRequest> destination) => Find(destination) is not null;

    public bool CanOpen<TRequest>(Destination<TRequest> destination) => Find(destination)?.CanOpen() ?? false;

    public bool Open<TRequest>(Destination<TRequest> destination, TRequest request, Action? onNotConnected = null)
    {
        if (Find(destination) is not { } connection)
        {
            NotConnected(destination.Name, onNotConnected);
            return false;
        }
        connection.Open(request);
        return true;
    }

    private void NotConnected(string destination, Action? onClose)
    {
        Log.Warning($"{destination} is not part of this build");
        notice.Show(destination, onClose);
    }

    private Connection? Find(object destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        lock (gate)
            return connections.TryGetValue(destination, out var list) && list.Count > 0 ? list[^1] : null;
    }

    private sealed record Connection(Action<object?> Open, Func<bool> CanOpen);

    private sealed class Undo(Action undo) : IDisposable
    {
        private Action? pending = undo;

        public void Dispose() => Interlocked.Exchange(ref pending, null)?.Invoke();
    }
}
