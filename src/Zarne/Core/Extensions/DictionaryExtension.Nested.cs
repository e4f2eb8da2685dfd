// Generated shape: one group of overloads per nesting depth (1 to 5).
namespace Zarne;

/// <summary>Lookups and inserts on nested maps that never fail on a missing key.</summary>
public static partial class DictionaryExtension
{
    /// <summary>
    /// A missing key yields default(V), null for a reference type and 0 for int, so a stored
    /// default looks the same as no entry. On a nested map, one key returns the live inner map, not
    /// a copy.
    /// </summary>
    public static V? GetOrDefault<K1, V>(this Dictionary<K1, V> map, K1 k1) where K1 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        return map.TryGetValue(k1, out var v) ? v : default;
    }

    public static void AddSafe<K1, V>(this Dictionary<K1, V> map, K1 k1, V value) where K1 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // The indexer replaces an existing value where Add would throw on the duplicate key.
        map[k1] = value;
    }

    /// <summary>
    /// Ends the chain of deeper ClearAll overloads. It drops the values without disposing or
    /// emptying them.
    /// </summary>
    public static void ClearAll<K1, V>(this Dictionary<K1, V> map) where K1 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        map.Clear();
    }

    public static V? GetOrDefault<K1, K2, V>(this Dictionary<K1, Dictionary<K2, V>> map, K1 k1, K2 k2) where K1 : notnull where K2 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // A missing outer key ends the lookup with default and creates no inner map, so reading
        // leaves the structure as it was.
        return map.TryGetValue(k1, out var inner) ? inner.GetOrDefault(k2) : default;
    }

    public static void AddSafe<K1, K2, V>(this Dictionary<K1, Dictionary<K2, V>> map, K1 k1, K2 k2, V value) where K1 : notnull where K2 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        if (!map.TryGetValue(k1, out var inner))
        {
            // The new inner map uses the default key comparer, even if the outer map was built
            // with another.
            inner = new Dictionary<K2, V>();
            // Attached before the value is written, so a null k2 throws in the next step and
            // leaves an empty inner map under k1.
            map.Add(k1, inner);
        }
        inner.AddSafe(k2, value);
    }

    public static bool ContainsKey<K1, K2, V>(this Dictionary<K1, Dictionary<K2, V>> map, K1 k1, K2 k2) where K1 : notnull where K2 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // Tests presence, not value: an entry holding null counts here, though GetOrDefault
        // returns null for it as it does for a missing one.
        return map.TryGetValue(k1, out var inner) && inner.ContainsKey(k2);
    }

    public static void ClearAll<K1, K2, V>(this Dictionary<K1, Dictionary<K2, V>> map) where K1 : notnull where K2 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // Must run before the outer Clear, which would leave no inner maps to visit. Code still
        // holding an inner map sees it emptied too.
        foreach (var inner in map.Values) inner.ClearAll();
        map.Clear();
    }

    public static V? GetOrDefault<K1, K2, K3, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, V>>> map, K1 k1, K2 k2,
        K3 k3) where K1 : notnull where K2 : notnull where K3 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // Each depth resolves k1 and hands the remaining keys to the overload one level shallower,
        // down to the single-key lookup.
        return map.TryGetValue(k1, out var inner) ? inner.GetOrDefault(k2, k3) : default;
    }

    public static void AddSafe<K1, K2, K3, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, V>>> map, K1 k1, K2 k2, K3 k3,
        V value) where K1 : notnull where K2 : notnull where K3 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        if (!map.TryGetValue(k1, out var inner))
        {
            // Only the second level is made here; the two-key AddSafe makes the third if k2 is
            // missing.
            inner = new Dictionary<K2, Dictionary<K3, V>>();
            map.Add(k1, inner);
        }
        inner.AddSafe(k2, k3, value);
    }

    public static bool ContainsKey<K1, K2, K3, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, V>>> map, K1 k1, K2 k2,
        K3 k3) where K1 : notnull where K2 : notnull where K3 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // The && stops at the first missing level, so no deeper map is touched.
        return map.TryGetValue(k1, out var inner) && inner.ContainsKey(k2, k3);
    }

    public static void ClearAll<K1, K2, K3, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3,
        V>>> map) where K1 : notnull where K2 : notnull where K3 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // Binds to the two-level overload, which empties the innermost maps before their parents.
        foreach (var inner in map.Values) inner.ClearAll();
        map.Clear();
    }

    public static V? GetOrDefault<K1, K2, K3, K4, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, Dictionary<K4, V>>>> map, K1 k1, K2 k2, K3 k3,
        K4 k4) where K1 : notnull where K2 : notnull where K3 : notnull where K4 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // A default result does not tell which of the four keys was missing; ContainsKey tells
        // only whether the full path exists.
        return map.TryGetValue(k1, out var inner) ? inner.GetOrDefault(k2, k3, k4) : default;
    }

    public static void AddSafe<K1, K2, K3, K4, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, Dictionary<K4, V>>>> map, K1 k1, K2 k2, K3 k3, K4 k4,
        V value) where K1 : notnull where K2 : notnull where K3 : notnull where K4 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        if (!map.TryGetValue(k1, out var inner))
        {
            inner = new Dictionary<K2, Dictionary<K3, Dictionary<K4, V>>>();
            map.Add(k1, inner);
        }
        // On an empty map, keys 1, 2, 3, 4 create maps under 1, then 1/2, then 1/2/3, and the
        // value goes in under 4. A second call with the same keys creates nothing and overwrites
        // the value.
        inner.AddSafe(k2, k3, k4, value);
    }

    public static bool ContainsKey<K1, K2, K3, K4, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, Dictionary<K4, V>>>> map, K1 k1, K2 k2, K3 k3,
        K4 k4) where K1 : notnull where K2 : notnull where K3 : notnull where K4 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        return map.TryGetValue(k1, out var inner) && inner.ContainsKey(k2, k3, k4);
    }

    public static void ClearAll<K1, K2, K3, K4, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, Dictionary<K4,
        V>>>> map) where K1 : notnull where K2 : notnull where K3 : notnull where K4 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // Emptying the inner maps does not change the outer map itself, so enumerating its Values
        // stays valid.
        foreach (var inner in map.Values) inner.ClearAll();
        map.Clear();
    }

    public static V? GetOrDefault<K1, K2, K3, K4, K5, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, Dictionary<K4, Dictionary<K5, V>>>>> map, K1 k1,
        K2 k2, K3 k3, K4 k4, K5 k5) where K1 : notnull where K2 : notnull where K3 : notnull where K4 : notnull where K5 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // An inner map stored as null is not treated as missing: the shallower overload's guard
        // throws ArgumentNullException.
        return map.TryGetValue(k1, out var inner) ? inner.GetOrDefault(k2, k3, k4, k5) : default;
    }

    public static void AddSafe<K1, K2, K3, K4, K5, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, Dictionary<K4, Dictionary<K5, V>>>>> map, K1 k1, K2 k2,
        K3 k3, K4 k4, K5 k5, V value) where K1 : notnull where K2 : notnull where K3 : notnull where K4 : notnull where K5 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // Existing branches are reused, so a new value joins its siblings instead of replacing
        // them.
        if (!map.TryGetValue(k1, out var inner))
        {
            inner = new Dictionary<K2, Dictionary<K3, Dictionary<K4, Dictionary<K5, V>>>>();
            map.Add(k1, inner);
        }
        inner.AddSafe(k2, k3, k4, k5, value);
    }

    public static bool ContainsKey<K1, K2, K3, K4, K5, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, Dictionary<K4, Dictionary<K5, V>>>>> map, K1 k1,
        K2 k2, K3 k3, K4 k4, K5 k5) where K1 : notnull where K2 : notnull where K3 : notnull where K4 : notnull where K5 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // Reaches the dictionary's own single-key ContainsKey after four levels have been
        // resolved.
        return map.TryGetValue(k1, out var inner) && inner.ContainsKey(k2, k3, k4, k5);
    }

    public static void ClearAll<K1, K2, K3, K4, K5, V>(this Dictionary<K1, Dictionary<K2, Dictionary<K3, Dictionary<K4, Dictionary<K5,
        V>>>>> map) where K1 : notnull where K2 : notnull where K3 : notnull where K4 : notnull where K5 : notnull
    {
        ArgumentNullException.ThrowIfNull(map);
        // Five levels is the deepest overload. On a map nested deeper, the sixth level is just a
        // value of the fifth, so it is detached but not emptied.
        foreach (var inner in map.Values) inner.ClearAll();
        map.Clear();
    }

}
