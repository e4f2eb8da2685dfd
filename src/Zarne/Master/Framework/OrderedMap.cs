using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zarne.Master.Framework;

/// <summary>
/// A read-only view of a map that iterates in first-insertion order; a replaced value keeps the
/// place of the one it replaces. Only the table caches write to it, while loading.
/// </summary>
public sealed class OrderedMap<TKey, TValue> : IReadOnlyDictionary<TKey, TValue> where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> _map = new();

    public int Count => _map.Count;
    public TValue this[TKey key] => _map[key];
    public IEnumerable<TKey> Keys => _map.Keys;
    public IEnumerable<TValue> Values => _map.Values;

    /// <summary>The value at a position of the iteration order.</summary>
    public TValue ValueAt(int index) => _map.GetAt(index).Value;

    public bool ContainsKey(TKey key) => _map.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _map.TryGetValue(key, out value);

    public TValue? GetOrDefault(TKey key) => _map.TryGetValue(key, out var v) ? v : default;

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _map.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal bool TryAdd(TKey key, TValue value) => _map.TryAdd(key, value);

    /// <summary>Insert or replace; a replaced entry keeps its place.</summary>
    internal void Set(TKey key, TValue value) => _map[key] = value;

    internal TValue GetOrAdd(TKey key, Func<TValue> create)
    {
        if (_map.TryGetValue(key, out var v)) return v;
        v = create();
        _map.Add(key, v);
        return v;
    }
}
