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
            for (var i = 0; i < map._count; i++) yield return map._entries[i].Key;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private sealed class ValueView(OrderedMap<TKey, TValue> map) : IReadOnlyCollection<TValue>
    {
        public int Count => map._count;

        public IEnumerator<TValue> GetEnumerator()
        {
            for (var i = 0; i < map._count; i++) yield return map._entries[i].Value;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
