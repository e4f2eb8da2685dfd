/*
 * Lets a map's keys and values be walked in insertion order by index, without copying them.
 */
using System.Collections;

namespace Zarne.Master.Framework;

public sealed partial class OrderedMap<TKey, TValue>
{
    // Counted views, so that ToArray and the like size their result once.
    private sealed class KeyView(OrderedMap<TKey, TValue> map) : IReadOnlyCollection<TKey>
    {
        public int Count => map._count;

        public IEnumerator<TKey> GetEnumerator()
        {
            // The count is read again at each step, so an entry appended during the walk is still
            // reached.
            for (var i = 0; i < map._count; i++) yield return map.KeyOf(i);
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private sealed class ValueView(OrderedMap<TKey, TValue> map) : IReadOnlyCollection<TValue>
    {
        public int Count => map._count;

        public IEnumerator<TValue> GetEnumerator()
        {
            for (var i = 0; i < map._count; i++) yield return map.ValueOf(i);
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
