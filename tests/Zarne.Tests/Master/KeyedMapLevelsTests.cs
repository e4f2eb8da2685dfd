using Zarne.Master.Framework;

namespace Zarne.Tests.Master;

/// <summary>
/// The maps by three to five keys keep their rows by all keys at once and make the levels when asked: the levels,
/// lookups, counts and row order must be those of maps filled level by level, row by row.
/// </summary>
public class KeyedMapLevelsTests
{
    private sealed record Row(int A, int B, int C, int D, int E, int N);

    // Each row's keys as "a.b.c.d.e"; rows of a first key apart from each other, keys repeated to be replaced,
    // later levels coming back after others.
    public static TheoryData<string> Files => new()
    {
        "1.1.1.1.1",
        "1.1.1.1.1 1.1.1.1.1 1.1.1.1.1",
        "1.1.1.1.1 1.1.2.1.1 1.2.1.1.1 2.1.1.1.1",
        "2.1.1.1.1 1.5.1.1.1 2.1.2.1.1 1.5.1.1.1 3.9.9.9.9 2.1.1.1.1 1.4.1.1.1",
        "7.1.1.1.1 7.1.1.2.1 7.1.1.1.2 7.2.1.1.1 7.1.1.2.1 7.1.2.1.1 7.1.1.1.2",
        string.Join(' ', Enumerable.Range(0, 60).Select(i => $"{i % 3}.{i % 7}.{i % 4}.{i % 2}.{i % 5}")),
    };

    private static List<Row> Rows(string file) =>
        file.Split(' ').Select((keys, n) =>
        {
            var k = keys.Split('.').Select(int.Parse).ToArray();
            return new Row(k[0], k[1], k[2], k[3], k[4], n);
        }).ToList();

    [Theory]
    [MemberData(nameof(Files))]
    public void Three_keys_give_the_levels_of_maps_filled_row_by_row(string file)
    {
        var rows = Rows(file);
        var want = new OrderedMap<int, OrderedMap<int, OrderedMap<int, Row>>>();
        foreach (var r in rows) want.GetOrAdd(r.A, static () => new()).GetOrAdd(r.B, static () => new()).Set(r.C, r);
        var map = FilledCache.Of(new KeyedMap<int, int, int, Row>(r => r.A, r => r.B, r => r.C), rows);

        Assert.Equal(Flatten(want), Flatten(map.Map));
        Assert.Same(map.Map, map.Map);
        Assert.Equal(want.Values.SelectMany(m => m.Values).SelectMany(m => m.Values), map.AllRows());
        Assert.Equal(want.Values.Sum(m => m.Values.Sum(m3 => m3.Count)), map.Count);
        foreach (var r in rows)
        {
            Assert.Same(want[r.A][r.B][r.C], map.Get(r.A, r.B, r.C));
            Assert.True(map.ContainsKey(r.A, r.B, r.C));
            Assert.Equal(want[r.A][r.B].Values, map.Get(r.A, r.B)!.Values);
            Assert.Equal(want[r.A].Values.SelectMany(m => m.Values), map.Gets(r.A));
            Assert.Null(map.Get(r.A, r.B, 100));
            Assert.Null(map.Get(r.A, 100));
        }
        Assert.Null(map.Get(100));
        Assert.Empty(map.Gets(100));
        Assert.False(map.ContainsKey(100, 1, 1));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Four_and_five_keys_give_the_levels_of_maps_filled_row_by_row(string file)
    {
        var rows = Rows(file);
        var want4 = new OrderedMap<int, OrderedMap<int, OrderedMap<int, OrderedMap<int, Row>>>>();
        var want5 = new OrderedMap<int, OrderedMap<int, OrderedMap<int, OrderedMap<int, OrderedMap<int, Row>>>>>();
        foreach (var r in rows)
        {
            want4.GetOrAdd(r.A, static () => new()).GetOrAdd(r.B, static () => new()).GetOrAdd(r.C, static () => new()).Set(r.D, r);
            want5.GetOrAdd(r.A, static () => new()).GetOrAdd(r.B, static () => new()).GetOrAdd(r.C, static () => new())
                .GetOrAdd(r.D, static () => new()).Set(r.E, r);
        }
        var map4 = FilledCache.Of(new KeyedMap<int, int, int, int, Row>(r => r.A, r => r.B, r => r.C, r => r.D), rows);
        var map5 = FilledCache.Of(new KeyedMap<int, int, int, int, int, Row>(r => r.A, r => r.B, r => r.C, r => r.D, r => r.E), rows);

        Assert.Equal(Flatten(want4), Flatten(map4.Map));
        Assert.Equal(Flatten(want5), Flatten(map5.Map));
        Assert.Equal(Flatten(want4).Select(e => e.Row), map4.AllRows());
        Assert.Equal(Flatten(want5).Select(e => e.Row), map5.AllRows());
        Assert.Equal(Flatten(want4).Count, map4.Count);
        Assert.Equal(Flatten(want5).Count, map5.Count);
        foreach (var r in rows)
        {
            Assert.Same(want4[r.A][r.B][r.C][r.D], map4.Get(r.A, r.B, r.C, r.D));
            Assert.Same(want5[r.A][r.B][r.C][r.D][r.E], map5.Get(r.A, r.B, r.C, r.D, r.E));
            Assert.Equal(want5[r.A][r.B][r.C].Keys, map5.Get(r.A, r.B, r.C)!.Keys);
            Assert.Equal(want5[r.A][r.B].Keys, map5.Get(r.A, r.B)!.Keys);
            Assert.Null(map4.Get(r.A, r.B, r.C, 100));
            Assert.Null(map5.Get(r.A, r.B, r.C, r.D, 100));
        }
        Assert.Null(map4.Get(100));
        Assert.Null(map5.Get(100, 1));
        Assert.Null(map5.Get(1, 100, 1));
    }

    [Fact]
    public void A_row_added_after_the_levels_were_made_is_in_them()
    {
        var map = new KeyedMap<int, int, int, Row>(r => r.A, r => r.B, r => r.C);
        map.Add(new Row(1, 1, 1, 0, 0, 0));
        Assert.Single(map.Map);
        map.Add(new Row(1, 2, 1, 0, 0, 1));
        map.Add(new Row(1, 1, 1, 0, 0, 2));

        Assert.Equal([1, 2], map.Map[1].Keys);
        Assert.Equal([2, 1], map.AllRows().Cast<Row>().Select(r => r.N));
    }

    // Every row with the keys that lead to it, in the levels' order.
    private static List<(string Keys, Row Row)> Flatten<TKey, TValue>(OrderedMap<TKey, TValue> map, string path = "")
        where TKey : notnull
    {
        var rows = new List<(string, Row)>();
        foreach (var (key, value) in map)
        {
            var at = $"{path}{key}.";
            switch (value)
            {
                case Row row: rows.Add((at, row)); break;
                case OrderedMap<int, Row> m: rows.AddRange(Flatten(m, at)); break;
                case OrderedMap<int, OrderedMap<int, Row>> m: rows.AddRange(Flatten(m, at)); break;
                case OrderedMap<int, OrderedMap<int, OrderedMap<int, Row>>> m: rows.AddRange(Flatten(m, at)); break;
                case OrderedMap<int, OrderedMap<int, OrderedMap<int, OrderedMap<int, Row>>>> m: rows.AddRange(Flatten(m, at)); break;
                default: throw new InvalidOperationException(value?.GetType().Name);
            }
        }
        return rows;
    }
}
