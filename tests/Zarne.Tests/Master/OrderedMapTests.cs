/*
 * Checks OrderedMap, a map that keeps its entries in the order of their first insertion. The tests
 * fill it through Set, TryAdd and GetOrAdd, then read it by key, by position and by enumeration,
 * because these views must agree. Sizes and capacities vary so that each way of storing and
 * searching the entries is covered, and one key type forces hash collisions.
 */
using Zarne.Master.Framework;

namespace Zarne.Tests.Master;

public class OrderedMapTests
{
    // A map of one entry keeps it without an array, small maps are searched linearly and larger ones hashed;
    // these sizes cross both lines.
    public static TheoryData<int, int> Sizes => new()
    {
        { 1, 0 }, { 1, 1 }, { 2, 1 }, { 2, 0 }, { 8, 0 }, { 9, 0 }, { 9, 1 }, { 100, 0 }, { 5000, 0 }, { 100, 100 }, { 5000, 64 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Keeps_first_insertion_order_and_replaces_in_place(int size, int capacity)
    {
        // The capacity is a starting size and no limit: 9 entries with capacity 1, or 5000 with
        // 64, must make the map grow.
        var map = new OrderedMap<int, string>(capacity);
        // Keys in a scrambled order, each set twice: the second value wins, the first place stays.
        var keys = Enumerable.Range(0, size).Select(i => (int)((i * 7919L) % size) * 3 - size).ToArray();
        // None of the sizes shares a factor with 7919, so the keys are distinct. Size 9 gives -9,
        // 15, 12 and so on, which is neither sorted nor the order of i.
        foreach (var k in keys) map.Set(k, "first " + k);
        // The second pass runs backwards, so a map that moved an entry on replacement would end up
        // in reversed order.
        foreach (var k in keys.Reverse()) map.Set(k, "last " + k);

        Assert.Equal(size, map.Count);
        Assert.Equal(keys, map.Keys);
        Assert.Equal(keys.Select(k => "last " + k), map.Values);
        Assert.Equal(keys.Select(k => new KeyValuePair<int, string>(k, "last " + k)), map);
        for (var i = 0; i < size; i++)
        {
            Assert.Equal("last " + keys[i], map[keys[i]]);
            Assert.Equal("last " + keys[i], map.ValueAt(i));
            Assert.True(map.ContainsKey(keys[i]));
        }
        // Keys run from -size to 2 * size - 3, so size * 10 and -size - 1 lie outside on either
        // side.
        Assert.False(map.ContainsKey(size * 10));
        Assert.Null(map.GetOrDefault(size * 10));
        Assert.False(map.TryGetValue(-size - 1, out _));
        Assert.Throws<KeyNotFoundException>(() => map[size * 10]);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(300)]
    public void Add_refuses_a_present_key_and_get_or_add_creates_once(int size)
    {
        var map = new OrderedMap<string, List<int>>();
        for (var i = 0; i < size; i++)
        {
            Assert.True(map.TryAdd("k" + i, [i]));
            // The refused list holds -1, which would show up in the lists compared below if it had
            // replaced the first.
            Assert.False(map.TryAdd("k" + i, [-1]));
        }
        var created = 0;
        // The first half of the keys is present and must not call the factory; the second half
        // calls it once per key. Add works on the returned list, so it must be the very one the
        // map stores.
        for (var i = 0; i < size * 2; i++) map.GetOrAdd("k" + i, () => { created++; return []; }).Add(i);

        Assert.Equal(size, created);
        Assert.Equal(size * 2, map.Count);
        // "k0" has one 0 from TryAdd and one from this loop, while "k" + size was created empty
        // and got its own number alone.
        Assert.Equal([0, 0], map["k0"]);
        Assert.Equal([size], map["k" + size]);
    }

    [Fact]
    public void Keys_whose_hash_codes_collide_stay_apart()
    {
        var map = new OrderedMap<Clashing, int>();
        for (var i = 0; i < 50; i++) map.Set(new Clashing(i), i);
        // These keys are new instances, equal to the earlier ones by Id, so the pass must replace
        // 50 entries and add none.
        for (var i = 0; i < 50; i++) map.Set(new Clashing(i), i * 2);

        Assert.Equal(50, map.Count);
        Assert.All(Enumerable.Range(0, 50), i => Assert.Equal(i * 2, map[new Clashing(i)]));
    }

    private readonly record struct Clashing(int Id)
    {
        /// <summary>
        /// Fifty ids share three hash codes, 16 or 17 keys to a code. Equality generated by the
        /// record still compares Id, so the map has to check the key itself after the hash.
        /// </summary>
        public override int GetHashCode() => Id % 3;
    }
}
