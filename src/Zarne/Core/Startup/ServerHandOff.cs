using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;

namespace Zarne;

/// <summary>
/// The server the game plays against, as the host hands it over. The host may still be starting it
/// while the title opens; its roots and keys are put in place on the main thread when it is there,
/// and no call to the game server is made before.
/// </summary>
public sealed class ServerHandOff
{
    private readonly Task<Action> _pending;

    /// <param name="pending">
    /// Completes, once the server runs, with the work that points the roots and keys at it (run once,
    /// on the main thread). A host that cannot start its server reports that itself: a task that never
    /// completes leaves the game waiting.
    /// </param>
    public ServerHandOff(Task<Action> pending) => _pending = pending ?? throw new ArgumentNullException(nameof(pending));

    /// <summary>A server whose roots and keys are already in place.</summary>
    public static ServerHandOff Known() => new(Task.FromResult<Action>(static () => { })) { IsKnown = true };

    /// <summary>True once the roots and keys are in place; read on the main thread.</summary>
    public bool IsKnown { get; private set; }

    /// <summary>Emits once on the main thread when the server is known, at once when it already is.</summary>
    public IObservable<Unit> WhenKnown(IScheduler mainThread) => Observable.Defer(() => IsKnown
        ? Observable.Return(Unit.Default)
        : _pending.ToObservable().ObserveOn(mainThread).Select(use =>
        {
            if (!IsKnown)
            {
                use();
                IsKnown = true;
            }
            return Unit.Default;
        }));

    /// <summary>Stops a call that would be built on roots not yet known.</summary>
    public void EnsureKnown(string path)
    {
        if (!IsKnown) throw new InvalidOperationException($"The call \"{path}\" was made before the game server was known");
    }
}
