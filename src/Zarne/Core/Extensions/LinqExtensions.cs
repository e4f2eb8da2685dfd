/*
 * Extends LINQ with loops, lookups and key-based variants. Null handling differs by method: the
 * loops, the emptiness test, ConcatSafe and Random accept a null source, while the ordering,
 * distinct and search helpers throw. OrderBy and Distinct are evaluated lazily by whoever
 * enumerates the result, whereas the loops and searches run at once. ConcatSafe builds on
 * IsNullOrNotAny, and Distinct on DistinctSelector.
 */
namespace Zarne;

/// <summary>Sequence helpers that accept a null sequence or add an index or a key selector.</summary>
public static class LinqExtensions
{
    public static void ForEach<T>(this IEnumerable<T>? source, Action<T> action)
    {
        if (source == null) return;
        foreach (var item in source) action(item);
    }

    public static void ForEachWithIncr<T>(this IEnumerable<T>? source, Action<int, T> action)
    {
        if (source == null) return;
        // Count and ElementAt may each enumerate a source that is not a list from its start, so
        // the source must yield the same items on every pass.
        int count = source.Count();
        for (int i = 0; i < count; i++) action(i, source.ElementAt(i));
    }

    public static bool IsNullOrNotAny<T>(this IEnumerable<T>? source) => source == null || !source.Any();

    public static void Range<T>(this IEnumerable<T>? source, int start, int end, Action<T> action)
    {
        // Both ends are included: 2 and 4 visit positions 2, 3 and 4. A reversed range does
        // nothing, even on a null source. A position past the end throws after the earlier items
        // have been handled.
        if (start > end) return;
        ArgumentNullException.ThrowIfNull(source);
        for (int i = start; i <= end; i++) action(source.ElementAt(i));
    }

    /// <summary>Stable in both directions: equal keys keep their order.</summary>
    public static IEnumerable<T> OrderBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector, bool ascending)
    {
        ArgumentNullException.ThrowIfNull(source);
        // Descending is a sort of its own, not a reversal: keys 1a, 1b, 2 give 2, 1a, 1b, where
        // reversing would swap the equal pair.
        return ascending
            ? Enumerable.OrderBy(source, keySelector)
            : Enumerable.OrderByDescending(source, keySelector);
    }

    public static IEnumerable<T> ConcatSafe<T>(this IEnumerable<T>? first, IEnumerable<T>? second)
    {
        // Each test enumerates as far as the first item, and the result is enumerated again later.
        // When one side is empty, the other is returned itself, not a copy.
        bool firstEmpty = first.IsNullOrNotAny();
        bool secondEmpty = second.IsNullOrNotAny();
        if (firstEmpty && secondEmpty) return Enumerable.Empty<T>();
        if (firstEmpty) return second!;
        if (secondEmpty) return first!;
        return first!.Concat(second!);
    }

    public static IEnumerable<T> Distinct<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector)
    {
        ArgumentNullException.ThrowIfNull(source);
        // The comparer argument selects LINQ's own Distinct, so this is not a recursive call.
        return source.Distinct(new DistinctSelector<T, TKey>(keySelector));
    }

    public static T? Find<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        if (source == null) throw new NullReferenceException(nameof(source));
        foreach (var item in source)
            if (predicate(item)) return item;
        // For value types a miss looks like a found default, such as 0; ElementOrder tells the two
        // apart with -1.
        return default;
    }

    public static int ElementOrder<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        if (source == null) throw new NullReferenceException(nameof(source));
        int i = 0;
        foreach (var item in source)
        {
            if (predicate(item)) return i;
            i++;
        }
        return -1;
    }

    public static T? Random<T>(this IEnumerable<T>? source, IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (source == null) return default;
        int count = source.Count();
        if (count == 0) return default;
        // The upper bound is exclusive, so 5 items give positions 0 to 4.
        return source.ElementAt(random.Range(0, count));
    }

    public sealed class DistinctSelector<T, TKey> : IEqualityComparer<T>
    {
        private readonly Func<T, TKey> func;

        public DistinctSelector(Func<T, TKey> func) => this.func = func;

        public bool Equals(T? x, T? y) => EqualityComparer<TKey>.Default.Equals(func(x!), func(y!));

        /// <summary>
        /// Must agree with Equals: equal keys give equal hashes, and a null key hashes to 0 and
        /// equals only another null key.
        /// </summary>
        public int GetHashCode(T obj) => func(obj)?.GetHashCode() ?? 0;
    }
}
