/*
 * Null-tolerant lookups in which a missing map behaves like an empty one: ContainsKeySafe answers
 * false, and TryGetValueSafe answers false with the default value. The map is checked before the
 * key, so a null key throws only when there is a map to search.
 */
namespace Zarne;

public static partial class DictionaryExtension
{
    public static bool ContainsKeySafe<K, V>(this IDictionary<K, V>? map, K key) where K : notnull
    {
        if (map == null) return false;
        ArgumentNullException.ThrowIfNull(key);
        return map.ContainsKey(key);
    }

    public static bool ContainsKeySafe<K, V>(this IReadOnlyDictionary<K, V>? map, K key) where K : notnull
    {
        if (map == null) return false;
        ArgumentNullException.ThrowIfNull(key);
        return map.ContainsKey(key);
    }

    /// <summary>
    /// Dictionary implements both interfaces, so without this overload a call on one would be
    /// ambiguous. The cast picks the IDictionary version and keeps the method from calling itself.
    /// </summary>
    public static bool ContainsKeySafe<K, V>(this Dictionary<K, V>? map, K key) where K : notnull =>
        ContainsKeySafe((IDictionary<K, V>?)map, key);

    public static bool TryGetValueSafe<K, V>(this IDictionary<K, V>? map, K key, out V? value) where K : notnull
    {
        value = default;
        if (map == null) return false;
        ArgumentNullException.ThrowIfNull(key);
        // On a miss the out value keeps the default set at the top.
        if (!map.TryGetValue(key, out var v)) return false;
        value = v;
        return true;
    }

    public static bool TryGetValueSafe<K, V>(this IReadOnlyDictionary<K, V>? map, K key, out V? value) where K : notnull
    {
        value = default;
        if (map == null) return false;
        ArgumentNullException.ThrowIfNull(key);
        if (!map.TryGetValue(key, out var v)) return false;
        value = v;
        return true;
    }

    public static bool TryGetValueSafe<K, V>(this Dictionary<K, V>? map, K key, out V? value) where K : notnull =>
        TryGetValueSafe((IDictionary<K, V>?)map, key, out value);
}
