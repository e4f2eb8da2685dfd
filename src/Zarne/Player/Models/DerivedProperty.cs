using Zarne.Engine.Rx;

namespace Zarne.Player.Models;

/// <summary>
/// A read-only reactive value that follows a source stream; it stays subscribed to the source until
/// disposed, and a new observer gets the current value first.
/// </summary>
public sealed class DerivedProperty<T> : IReadOnlyReactiveProperty<T>, IDisposable
{
    private readonly ReactiveProperty<T> _value;
    private readonly IDisposable _source;

    public DerivedProperty(IObservable<T> source, T initial = default!)
    {
        _value = new ReactiveProperty<T>(initial);
        _source = source.Subscribe(v => _value.Value = v);
    }

    public T Value => _value.Value;

    public IDisposable Subscribe(IObserver<T> observer) => _value.Subscribe(observer);

    public void Dispose()
    {
        _source.Dispose();
        _value.Dispose();
    }
}
