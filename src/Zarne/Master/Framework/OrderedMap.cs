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
/// hash buckets at all and is searched from the front. An entry keeps no hash code: the keys are
/// ints nearly always, whose hash is the key, and a kept code made each entry a third larger.
/// </remarks>
public sealed partial class OrderedMap<TKey, TValue> : IReadOnlyDictionary<TKey, TValue> where TKey : notnull
{
    private const int LinearLimit = 8;

    private Entry[] _entries = [];
    // Index + 1 of the last entry of each bucket's chain; 0 ends a chain.
    private int[]? _buckets;
    private int _count;

    public OrderedMap() { }

    /// <summary>A map with room for <paramref name="capacity"/> entries before it grows.</summary>
    public OrderedMap(int capacity)
    {
        if (capacity > 0) Resize(capacity);
    }

    public int Count => _count;

    public TValue this[TKey key] =>
        Find(key) is var i and >= 0 ? _entries[i].Value : throw new KeyNotFoundException($"The given key '{key}' was not present in the dictionary.");

    public IEnumerable<TKey> Keys => new KeyView(this);
    public IEnumerable<TValue> Values => new ValueView(this);

    /// <summary>The value at a position of the iteration order.</summary>
    public TValue ValueAt(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The map holds {_count} entries");
        return _entries[index].Value;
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
        value = _entries[i].Value;
        return true;
    }

    public TValue? GetOrDefault(TKey key) => Find(key) is var i and >= 0 ? _entries[i].Value : default;

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        for (var i = 0; i < _count; i++) yield return new KeyValuePair<TKey, TValue>(_entries[i].Key, _entries[i].Value);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Room for <paramref name="capacity"/> entries in all, so a load of known size does not regrow.</summary>
    internal void EnsureCapacity(int capacity)
    {
        if (capacity > _entries.Length) Resize(capacity);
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
        if (i >= 0) _entries[i].Value = value;
        else Append(key, value);
    }

    internal TValue GetOrAdd(TKey key, Func<TValue> create)
    {
        var i = Find(key);
        if (i >= 0) return _entries[i].Value;
        var value = create();
        Append(key, value);
        return value;
    }

    private static int Hash(TKey key) => EqualityComparer<TKey>.Default.GetHashCode(key);

    private int Find(TKey key)
    {
        var entries = _entries;
        if (_buckets is null)
        {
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
        if (_count == _entries.Length) Resize(_count == 0 ? 1 : Math.Max(4, _count * 2));
        ref var entry = ref _entries[_count];
        entry.Key = key;
        entry.Value = value;
        if (_buckets is not null) Link(_count, _buckets);
        _count++;
    }

    private void Resize(int capacity)
    {
        Array.Resize(ref _entries, capacity);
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
