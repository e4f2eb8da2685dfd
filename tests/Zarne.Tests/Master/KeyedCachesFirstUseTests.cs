/*
 * Fills each kind of keyed cache with small rows and compares lookups, order and counts with
 * values worked out by hand or by LINQ. Most tests follow the same path: fill, read once so that
 * the map exists, add more rows, then read again, which covers both the first build and the later
 * updates. The last test has several threads make the first read together.
 */
using Zarne.Master.Framework;

namespace Zarne.Tests.Master;

/// <summary>
/// The keyed caches keep their rows while loading and make their maps when first asked: a duplicate unique key must
/// still fail at its row, a repeated key still wins in its first place, and threads asking at once share one map.
/// </summary>
public class KeyedCachesFirstUseTests
{
    /// <summary>
    /// As a record it compares by value, so Assert.Equal accepts an equal copy while Assert.Same
    /// demands the very object that was added.
    /// </summary>
    private sealed record Row(int K, int K2, int N);

    /// <summary>
    /// N is the row's position from 0 and K2 cycles through 0, 1, 2, so "4 4" gives (4, 0, 0) and
    /// (4, 1, 1): equal keys, yet distinguishable rows.
    /// </summary>
    private static List<Row> Rows(string keys) =>
        keys.Split(' ').Select((k, n) => new Row(int.Parse(k), n % 3, n)).ToList();

    // The keys in file order, and the index of the row that must fail, or -1.
    [Theory]
    [InlineData("1 2 3 7 9", -1)]
    [InlineData("1 2 3 3", 3)]
    [InlineData("4 4", 1)]
    [InlineData("5 6 2 7 1", -1)]
    [InlineData("3 1 2 1", 3)]
    [InlineData("5 6 7 2 6", 4)]
    [InlineData("9 8 7 6 5 4 3 2 1 10 11 12 9", 12)]
    public void A_duplicate_unique_key_fails_at_its_row_whether_the_keys_ascend_or_not(string keys, int failsAt)
    {
        var rows = Rows(keys);
        var byInt = new UniqueMap<int, Row>("T", r => r.K);
        var byText = new UniqueMap<string, Row>("T", r => r.K.ToString());
        byInt.Prepare(rows.Count);
        byText.Prepare(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            if (i == failsAt)
            {
                // The throw must come from Add itself, at this row and not at a later read.
                // Nothing has read a map yet, so the duplicate is caught during loading.
                Assert.Contains("T", Assert.Throws<MasterDuplicateKeyException>(() => byInt.Add(rows[i])).Message);
                Assert.Throws<MasterDuplicateKeyException>(() => byText.Add(rows[i]));
                return;
            }
            byInt.Add(rows[i]);
            byText.Add(rows[i]);
        }
        // Reached only when no row was due to fail; an index past the end of the keys would
        // otherwise go unnoticed.
        Assert.Equal(-1, failsAt);
        // Keys come in file order, not sorted: "5 6 2 7 1" must come back just so.
        Assert.Equal(rows.Select(r => r.K), byInt.Map.Keys);
        Assert.Equal(rows, byInt.AllRows());
        Assert.Equal(rows, byText.AllRows());
        Assert.Equal(rows.Count, byInt.Count);
        foreach (var row in rows) Assert.Same(row, byInt.Get(row.K));
        Assert.Null(byInt.Get(100));
    }

    [Fact]
    public void A_unique_row_added_after_the_map_was_made_is_in_it()
    {
        var map = FilledCache.Of(new UniqueMap<int, Row>("T", r => r.K), Rows("1 2"));
        // This read makes the map, so the rows added below have to go into one that already
        // exists.
        Assert.Null(map.Get(3));
        map.Add(new Row(3, 0, 9));
        Assert.Equal(9, map.Get(3)!.N);
        map.Add(new Row(0, 0, 10));
        // Key 0 stays last, where it was added, though it is the smallest.
        Assert.Equal([1, 2, 3, 0], map.Map.Keys);
        Assert.Throws<MasterDuplicateKeyException>(() => map.Add(new Row(2, 0, 11)));
    }

    // The keys in file order; the keys as the map gives them, and the row number each one holds.
    [Theory]
    [InlineData("1 2 1", "1 2", "2 1")]
    [InlineData("1 1 1 2", "1 2", "2 3")]
    [InlineData("3 1 2 3 1 3", "3 1 2", "5 4 2")]
    [InlineData("2 2 1 2 1 1", "2 1", "3 5")]
    public void A_repeated_last_wins_key_keeps_the_last_row_in_the_first_ones_place(string keys, string order, string winners)
    {
        // For "3 1 2 3 1 3", key 3 stands at rows 0, 3 and 5, key 1 at 1 and 4, key 2 at 2. The
        // order is therefore 3 1 2 and the winners are 5 4 2.
        var map = FilledCache.Of(new KeyedMap<int, Row>(r => r.K), Rows(keys));
        var want = order.Split(' ').Select(int.Parse).ToArray();
        var rows = winners.Split(' ').Select(int.Parse).ToArray();

        Assert.Equal(want, map.Map.Keys);
        Assert.Equal(rows, map.AllRows().Cast<Row>().Select(r => r.N));
        Assert.Equal(want.Length, map.Count);
        for (var i = 0; i < want.Length; i++) Assert.Equal(rows[i], map.Get(want[i])!.N);

        // The same rule after the map exists: the first key takes the new row without moving, and
        // the unknown key 100 goes to the end.
        map.Add(new Row(want[0], 0, 99));
        map.Add(new Row(100, 0, 100));
        Assert.Equal([.. want, 100], map.Map.Keys);
        Assert.Equal(99, map.Get(want[0])!.N);
    }

    [Fact]
    public void Groups_and_two_key_levels_take_rows_added_after_they_were_made()
    {
        var groups = FilledCache.Of(new GroupMap<int, Row>(r => r.K), Rows("1 1 2"));
        var levels = FilledCache.Of(new KeyedMap<int, int, Row>(r => r.K, r => r.K2), Rows("1 1 2"));
        // These reads make the maps from (1, 0, 0), (1, 1, 1) and (2, 2, 2) before more rows
        // arrive.
        Assert.Equal([0, 1], groups.Gets(1).Select(r => r.N));
        Assert.Equal(2, levels.Map[1].Count);

        // The same row affects the two caches differently. The group appends it, going from 3 rows
        // to 4, while the two-level map already holds keys (1, 0), so row 7 replaces row 0 in its
        // place and the count stays 3.
        groups.Add(new Row(1, 0, 7));
        levels.Add(new Row(1, 0, 7));
        Assert.Equal([0, 1, 7], groups.Gets(1).Select(r => r.N));
        Assert.Equal(4, groups.Count);
        Assert.Equal([7, 1], levels.Gets(1).Select(r => r.N));
        Assert.Equal(3, levels.Count);
    }

    // The full keys asked for first make the map by all three keys; the levels are asked for first or not at all.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_three_key_row_added_after_its_maps_were_made_is_found_by_its_keys_and_replaces_its_twin(bool levelsFirst)
    {
        // The third key is N % 2, so the rows have the keys (1, 0, 0), (1, 1, 1) and (2, 2, 0).
        var three = FilledCache.Of(new KeyedMap<int, int, int, Row>(r => r.K, r => r.K2, r => r.N % 2), Rows("1 1 2"));
        if (levelsFirst) Assert.Equal(2, three.Map[1].Count);
        Assert.Equal(1, three.Get(1, 1, 1)!.N);
        Assert.Null(three.Get(3, 0, 1));
        Assert.Equal(3, three.Count);

        // Its keys are (3, 0, 1), which were just looked up and absent, so the count rises to 4.
        // The next row has keys (1, 1, 1) and replaces the row with N 1.
        three.Add(new Row(3, 0, 7));
        three.Add(new Row(1, 1, 9));

        Assert.Equal(7, three.Get(3, 0, 1)!.N);
        Assert.True(three.ContainsKey(3, 0, 1));
        Assert.Equal(9, three.Get(1, 1, 1)!.N);
        Assert.Equal(4, three.Count);
        Assert.Equal([0, 9], three.Gets(1).Select(r => r.N));
        Assert.Equal([1, 2, 3], three.Map.Keys);
    }

    [Fact]
    public void Threads_asking_for_a_map_at_once_all_get_the_same_one_with_every_row()
    {
        const int Threads = 8;
        // Runs of two rows of a key, and keys that come once, after the runs' keys.
        var rows = Rows(string.Join(' ', Enumerable.Range(0, 2000).Select(i => i / 3 + (i % 3 == 2 ? 1000 : 0))));
        // UniqueMap refuses repeated keys, so it gets only the first row of each.
        var ascending = rows.DistinctBy(r => r.K).OrderBy(r => r.K).ToList();
        var unique = FilledCache.Of(new UniqueMap<int, Row>("T", r => r.K), ascending);
        var last = FilledCache.Of(new KeyedMap<int, Row>(r => r.K), rows);
        var groups = FilledCache.Of(new GroupMap<int, Row>(r => r.K), rows);
        var two = FilledCache.Of(new KeyedMap<int, int, Row>(r => r.K, r => r.K2), rows);
        var three = FilledCache.Of(new KeyedMap<int, int, int, Row>(r => r.K, r => r.K2, r => r.N % 2), rows);
        // The expected groups, worked out apart from the caches; GroupBy keeps file order within a
        // key.
        var byKey = rows.GroupBy(r => r.K).ToDictionary(g => g.Key, g => g.ToList());
        // Returns the map objects themselves, so their identity can be compared between threads.
        Func<object>[] asks = [() => unique.Map, () => last.Map, () => groups.Map, () => two.Map, () => three.Map];

        // Holds the threads until all eight are ready, so that their first reads overlap.
        using var barrier = new Barrier(Threads);
        var seen = new object[Threads][];
        var errors = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        var threads = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            // An exception escaping a thread would end the test process, so failures are collected
            // and asserted after the joins.
            try
            {
                barrier.SignalAndWait();
                // Each thread starts at another table, so that some make a map while others make another.
                var got = new object[asks.Length];
                for (var i = 0; i < asks.Length; i++)
                {
                    // Thread 3 asks in the order 3, 4, 0, 1, 2. With eight threads and five maps,
                    // some also start at the same one, such as threads 0 and 5.
                    var at = (i + t) % asks.Length;
                    got[at] = asks[at]();
                }
                // Each thread writes only its own slot, and the slots are read after the joins, so
                // no lock is needed.
                seen[t] = got;
                foreach (var row in ascending) Assert.Same(row, unique.Get(row.K));
                foreach (var (k, group) in byKey)
                {
                    // The last row of a key is the one the last-wins maps must hold.
                    var row = group[^1];
                    Assert.Same(row, last.Get(k));
                    Assert.Same(row, two.Get(k, row.K2));
                    Assert.Same(row, three.Get(k, row.K2, row.N % 2));
                    Assert.Equal(group, groups.Gets(k));
                }
            }
            catch (Exception e)
            {
                errors.Enqueue(e);
            }
        })).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        // Checked first, because a thread that failed early leaves its slot in seen null.
        Assert.Empty(errors);
        for (var m = 0; m < asks.Length; m++) Assert.All(seen, maps => Assert.Same(seen[0][m], maps[m]));
        // The 2000 rows have 1333 keys: 667 that come twice and 666 that come once. The last-wins
        // map counts keys, the group map rows.
        Assert.Equal(byKey.Count, last.Count);
        Assert.Equal(rows.Count, groups.Count);
    }
}
