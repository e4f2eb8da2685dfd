using System.Reactive.Subjects;
using Zarne.Quest;

namespace Zarne.Battle.Slots;

/// <summary>The effects in force on a slot: adding one enters it, removing one exits it.</summary>
public sealed class StatusEffectList : IReadOnlyList<StatusEffect>, IDisposable
{
    private readonly List<StatusEffect> _items = new();
    private readonly Subject<int> _countChanged = new();

    public int Count => _items.Count;
    public StatusEffect this[int index] => _items[index];

    /// <summary>Tells the new count after every add and remove.</summary>
    public IObservable<int> ObserveCountChanged() => _countChanged;

    public void Add(StatusEffect effect)
    {
        _items.Add(effect);
        effect.Enter();
        _countChanged.OnNext(_items.Count);
    }

    public bool Remove(StatusEffect effect)
    {
        if (!_items.Remove(effect)) return false;
        effect.Exit();
        _countChanged.OnNext(_items.Count);
        return true;
    }

    public bool Contains(StatusEffect effect) => _items.Contains(effect);

    public IEnumerator<StatusEffect> GetEnumerator() => _items.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        _countChanged.OnCompleted();
        _countChanged.Dispose();
    }
}
