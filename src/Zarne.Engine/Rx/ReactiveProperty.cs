using System.Reactive.Subjects;

namespace Zarne.Engine.Rx;

/// <summary>A value that tells its subscribers the current value at once and every change after.</summary>
public sealed class ReactiveProperty<T> : IReadOnlyReactiveProperty<T>, IDisposable
{
    private readonly BehaviorSubject<T> _subject;
    private readonly IEqualityComparer<T> _comparer;

    public ReactiveProperty(T initial = default!, IEqualityComparer<T>? comparer = null)
    {
        _subject = new BehaviorSubject<T>(initial);
        _comparer = comparer ?? EqualityComparer<T>.Default;
    }

    public T Value
    {
        get => _subject.Value;
        set
        {
            if (_comparer.Equals(_subject.Value, value)) return;
            _subject.OnNext(value);
        }
    }

    /// <summary>Sends the value even when it equals the current one.</summary>
    public void SetValueAndForceNotify(T value) => _subject.OnNext(value);

    public IDisposable Subscribe(IObserver<T> observer) => _subject.Subscribe(observer);

    public void Dispose()
    {
        _subject.OnCompleted();
        _subject.Dispose();
    }

    public override string ToString() => Value?.ToString() ?? "null";
}
