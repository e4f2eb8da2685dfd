namespace Zarne.Engine.Tweening;

public abstract partial class Tween
{
    internal Action? onStart;
    internal Action? onPlay;
    internal Action? onPause;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    // Listeners of the observable and awaitable forms; kept apart from the user's callbacks.
    internal event Action? Completed;
    internal event Action? Killed;

    private IDisposable? _link;

    internal void SetLinkStream(IObservable<System.Reactive.Unit> destroyed)
    {
        ArgumentNullException.ThrowIfNull(destroyed);
        _link?.Dispose();
        _link = null;
        if (!isActive) return;
        var subscription = destroyed.Subscribe(_ => KillFromLink(), KillFromLink);
        if (isActive) _link = subscription;
        else subscription.Dispose();
    }

    // A linked tween inside a sequence takes the whole sequence with it: the sequence cannot go on without it.
    private void KillFromLink()
    {
        Tween root = this;
        while (root.parent != null) root = root.parent;
        if (root.isActive) root.KillInternal();
    }

    internal void KillInternal()
    {
        if (!isActive) return;
        isActive = false;
        isPlaying = false;
        _link?.Dispose();
        _link = null;
        OnKilling();
        onKill?.Invoke();
        Killed?.Invoke();
    }

    /// <summary>Runs just before the tween's own kill callback (a sequence kills its children here).</summary>
    internal virtual void OnKilling() { }

    private void RaiseComplete()
    {
        onComplete?.Invoke();
        Completed?.Invoke();
    }
}
