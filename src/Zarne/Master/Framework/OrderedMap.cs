using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zarne.Master.Framework;

/// <summary>
/// A read-only view of a map that iterates in first-insertion order; a replaced value keeps the
/// place of the one it replaces. Only the table caches write to it, while loading.
/// </summary>
/// <remarks>
/// Nothing is ever removed, so the entries sit in one array in insertion order. The nested caches
/// make tens of thousands of small maps, so a map of up to <see cref="LinearLimit"/> entries has no
/// hash buckets at all and is searched from the front, and a map of one entry (most inner maps whose
/// keys are unique) keeps it in two fields instead of an array. An entry keeps no hash code: the keys are
/// ints nearly always, whose hash is the key, and a kept code made each entry a third larger.
/// </remarks>
public sealed partial class OrderedMap<TKey, TValue> : IReadOnlyDictionary<TKey, TValue> where TKey : notnull
{
    private const int LinearLimit = 8;

    private Entry[] _entries = [];
    // Index + 1 of the last entry of each bucket's chain; 0 ends a chain.
    private int[]? _buckets;
    private int _count;
    // The only entry while there is no array: then the map holds at most one.
    private TKey _onlyKey = default!;
    private TValue _onlyValue = default!;

    public OrderedMap() { }

    /// <summary>A map with room for <paramref name="capacity"/> entries before it grows.</summary>
    public OrderedMap(int capacity)
    {
        if (capacity > 1) Resize(capacity);
    }

    public int Count => _count;

    public TValue this[TKey key] =>
        Find(key) is var i and >= 0 ? ValueOf(i) : throw new KeyNotFoundException($"The given key '{key}' was not present in the dictionary.");

    public IEnumerable<TKey> Keys => new KeyView(this);
    public IEnumerable<TValue> Values => new ValueView(this);

    /// <summary>The value at a position of the iteration order.</summary>
    public TValue ValueAt(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The map holds {_count} entries");
        return ValueOf(index);
    }

    public bool ContainsKey(TKey key) => Find(key) >= 0;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var i = Find(key);
        if (i < 0)
        {
            value = default;
            return false;
        }
        value = ValueOf(i);
        return true;
    }

    public TValue? GetOrDefault(TKey key) => Find(key) is var i and >= 0 ? ValueOf(i) : default;

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        for (var i = 0; i < _count; i++) yield return new KeyValuePair<TKey, TValue>(KeyOf(i), ValueOf(i));
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Room for <paramref name="capacity"/> entries in all, so a load of known size does not regrow.</summary>
    internal void EnsureCapacity(int capacity)
    {
        if (capacity > 1 && capacity > _entries.Length) Resize(capacity);
    }

    internal bool TryAdd(TKey key, TValue value)
    {
        if (Find(key) >= 0) return false;
        Append(key, value);
        return true;
    }

    /// <summary>Insert or replace; a replaced entry keeps its place.</summary>
    internal void Set(TKey key, TValue value)
    {
        var i = Find(key);
        if (i < 0) Append(key, value);
        else if (_entries.Length == 0) _onlyValue = value;
        else _entries[i].Value = value;
    }

    internal TValue GetOrAdd(TKey key, Func<TValue> create)
    {
        var i = Find(key);
        if (i >= 0) return ValueOf(i);
        var value = create();
        Append(key, value);
        return value;
    }

    private static int Hash(TKey key) => EqualityComparer<TKey>.Default.GetHashCode(key);

    private TKey KeyOf(int i) => _entries.Length == 0 ? _onlyKey : _entries[i].Key;

    private TValue ValueOf(int i) => _entries.Length == 0 ? _onlyValue : _entries[i].Value;

    private int Find(TKey key)
    {
        var entries = _entries;
        if (_buckets is null)
        {
            if (entries.Length == 0) return _count == 1 && EqualityComparer<TKey>.Default.Equals(_onlyKey, key) ? 0 : -1;
            for (var i = 0; i < _count; i++)
            {
                if (EqualityComparer<TKey>.Default.Equals(entries[i].Key, key)) return i;
            }
            return -1;
        }
        for (var i = _buckets[Bucket(Hash(key), _buckets.Length)] - 1; i >= 0; i = entries[i].Next)
        {
            if (EqualityComparer<TKey>.Default.Equals(entries[i].Key, key)) return i;
        }
        return -1;
    }

    private void Append(TKey key, TValue value)
    {
        if (_count == 0 && _entries.Length == 0)
        {
            _onlyKey = key;
            _onlyValue = value;
            _count = 1;
            return;
        }
        if (_count >= _entries.Length) Resize(Math.Max(4, _count * 2));
        ref var entry = ref _entries[_count];
        entry.Key = key;
        entry.Value = value;
        if (_buckets is not null) Link(_count, _buckets);
        _count++;
    }

    private void Resize(int capacity)
    {
        var only = _entries.Length == 0 && _count == 1;
        Array.Resize(ref _entries, capacity);
        if (only)
        {
            _entries[0].Key = _onlyKey;
            _entries[0].Value = _onlyValue;
            _onlyKey = default!;
            _onlyValue = default!;
        }
        if (capacity <= LinearLimit) return;
        // A power of two at least the capacity keeps the load factor at most one.
        var buckets = new int[(int)Math.Min(1 << 30, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)capacity))];
        for (var i = 0; i < _count; i++) Link(i, buckets);
        _buckets = buckets;
    }

    private void Link(int index, int[] buckets)
    {
        ref var head = ref buckets[Bucket(Hash(_entries[index].Key), buckets.Length)];
        _entries[index].Next = head - 1;
        head = index + 1;
    }

    // Fibonacci hashing spreads sequential ids and poor hash codes alike over a power-of-two table.
    private static int Bucket(int hash, int length) =>
        (int)(((uint)hash * 0x9E3779B9u) >> (32 - System.Numerics.BitOperations.Log2((uint)length))) & (length - 1);

    private struct Entry
    {
        public TKey Key;
        public TValue Value;
        public int Next;
    }
}
