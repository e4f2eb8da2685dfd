/*
 * Pairs a description of how a table's rows are kept with a factory for the cache that keeps them
 * so. A table declaration picks one shape, and MasterTable later asks it for a cache by table name
 * and shows its description. The key selectors serve twice: the cache runs them on rows, while the
 * compiler passes their source text, from which Name and Names take the words of the description.
 */
using System.Runtime.CompilerServices;

namespace Zarne.Master.Framework;

/// <summary>The cache shapes a table can declare.</summary>
public static class Shape<TRow> where TRow : class
{
    /// <summary>
    /// The table name goes on to the map here, while the other shapes ignore it. The text in k is
    /// filled in at the call site: a selector held in a variable getKey would read "unique by
    /// getKey".
    /// </summary>
    public static CacheShape<TRow, UniqueMap<TKey, TRow>> Unique<TKey>(Func<TRow, TKey> key,
        [CallerArgumentExpression(nameof(key))] string k = "") where TKey : notnull =>
        new($"unique by {Name(k)}", table => new UniqueMap<TKey, TRow>(table, key));

    public static CacheShape<TRow, KeyedMap<TKey, TRow>> LastWins<TKey>(Func<TRow, TKey> key,
        [CallerArgumentExpression(nameof(key))] string k = "") where TKey : notnull =>
        new($"by {Name(k)}, the last row wins", _ => new KeyedMap<TKey, TRow>(key));

    /// <summary>
    /// The order of the selectors matters: the first is the outer level of the map and the second
    /// the inner one, and the description names them in that order.
    /// </summary>
    public static CacheShape<TRow, KeyedMap<TKey1, TKey2, TRow>> LastWins<TKey1, TKey2>(
        Func<TRow, TKey1> key1, Func<TRow, TKey2> key2,
        [CallerArgumentExpression(nameof(key1))] string k1 = "", [CallerArgumentExpression(nameof(key2))] string k2 = "")
        where TKey1 : notnull where TKey2 : notnull =>
        new($"by {Names(k1, k2)}, the last row wins", _ => new KeyedMap<TKey1, TKey2, TRow>(key1, key2));

    public static CacheShape<TRow, KeyedMap<TKey1, TKey2, TKey3, TRow>> LastWins<TKey1, TKey2, TKey3>(
        Func<TRow, TKey1> key1, Func<TRow, TKey2> key2, Func<TRow, TKey3> key3,
        [CallerArgumentExpression(nameof(key1))] string k1 = "", [CallerArgumentExpression(nameof(key2))] string k2 = "",
        [CallerArgumentExpression(nameof(key3))] string k3 = "")
        where TKey1 : notnull where TKey2 : notnull where TKey3 : notnull =>
        new($"by {Names(k1, k2, k3)}, the last row wins", _ => new KeyedMap<TKey1, TKey2, TKey3, TRow>(key1, key2, key3));

    public static CacheShape<TRow, KeyedMap<TKey1, TKey2, TKey3, TKey4, TRow>> LastWins<TKey1, TKey2, TKey3, TKey4>(
        Func<TRow, TKey1> key1, Func<TRow, TKey2> key2, Func<TRow, TKey3> key3, Func<TRow, TKey4> key4,
        [CallerArgumentExpression(nameof(key1))] string k1 = "", [CallerArgumentExpression(nameof(key2))] string k2 = "",
        [CallerArgumentExpression(nameof(key3))] string k3 = "", [CallerArgumentExpression(nameof(key4))] string k4 = "")
        where TKey1 : notnull where TKey2 : notnull where TKey3 : notnull where TKey4 : notnull =>
        new($"by {Names(k1, k2, k3, k4)}, the last row wins",
            _ => new KeyedMap<TKey1, TKey2, TKey3, TKey4, TRow>(key1, key2, key3, key4));

    /// <summary>
    /// Five selectors go to the map whose full-key lookup needs all five values; rows agreeing in
    /// only four of them are kept apart.
    /// </summary>
    public static CacheShape<TRow, KeyedMap<TKey1, TKey2, TKey3, TKey4, TKey5, TRow>> LastWins<TKey1, TKey2, TKey3, TKey4, TKey5>(
        Func<TRow, TKey1> key1, Func<TRow, TKey2> key2, Func<TRow, TKey3> key3, Func<TRow, TKey4> key4, Func<TRow, TKey5> key5,
        [CallerArgumentExpression(nameof(key1))] string k1 = "", [CallerArgumentExpression(nameof(key2))] string k2 = "",
        [CallerArgumentExpression(nameof(key3))] string k3 = "", [CallerArgumentExpression(nameof(key4))] string k4 = "",
        [CallerArgumentExpression(nameof(key5))] string k5 = "")
        where TKey1 : notnull where TKey2 : notnull where TKey3 : notnull where TKey4 : notnull where TKey5 : notnull =>
        new($"by {Names(k1, k2, k3, k4, k5)}, the last row wins",
            _ => new KeyedMap<TKey1, TKey2, TKey3, TKey4, TKey5, TRow>(key1, key2, key3, key4, key5));

    public static CacheShape<TRow, GroupMap<TKey, TRow>> Grouped<TKey>(Func<TRow, TKey> key,
        [CallerArgumentExpression(nameof(key))] string k = "") where TKey : notnull =>
        new($"grouped by {Name(k)} in file order", _ => new GroupMap<TKey, TRow>(key));

    public static CacheShape<TRow, RowList<TRow>> List() => new("one list in file order", _ => new RowList<TRow>());

    /// <summary>
    /// The key may be null here, as it is only compared and never looked up; the default comparer
    /// puts null first. Its type must be comparable, or ordering two or more rows throws.
    /// </summary>
    public static CacheShape<TRow, SortedRows<TKey, TRow>> SortedBy<TKey>(Func<TRow, TKey> key,
        [CallerArgumentExpression(nameof(key))] string k = "") =>
        new($"one array sorted by {Name(k)}", _ => new SortedRows<TKey, TRow>(key));

    // "r => r.quest_id" gives "quest_id".
    private static string Name(string expression)
    {
        // Only what follows the last dot is kept, so "r => r.a.b" gives "b"; text without a dot
        // comes back whole.
        var dot = expression.LastIndexOf('.');
        return dot < 0 ? expression : expression[(dot + 1)..].Trim();
    }

    /// <summary>
    /// For "r =&gt; r.a" and "r =&gt; r.b" this gives "a, then b", which LastWins turns into "by a,
    /// then b, the last row wins".
    /// </summary>
    private static string Names(params string[] expressions) => string.Join(", then ", expressions.Select(Name));
}
