namespace Zarne.Engine.Rx;

/// <summary>A read-only view of a <see cref="ReactiveProperty{T}"/>.</summary>
public interface IReadOnlyReactiveProperty<out T> : IObservable<T>
{
    T Value { get; }
}
