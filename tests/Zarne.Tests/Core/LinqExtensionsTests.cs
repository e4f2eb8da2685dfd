namespace Zarne.Tests.Core;

public class LinqExtensionsTests
{
    [Fact]
    public void Null_and_empty_sequences()
    {
        int[]? none = null;
        int calls = 0;
        none.ForEach(_ => calls++);
        none.ForEachWithIncr((_, _) => calls++);
        Assert.Equal(0, calls);
        Assert.True(none.IsNullOrNotAny());
        Assert.True(Array.Empty<int>().IsNullOrNotAny());
        Assert.Equal(0, none.Random(new SeededRandom(1)));
    }

    [Fact]
    public void Range_is_inclusive_and_fails_past_the_end()
    {
        var list = new List<int> { 10, 11, 12 };
        var seen = new List<int>();
        list.Range(1, 2, seen.Add);
        Assert.Equal(new[] { 11, 12 }, seen);
        list.Range(2, 1, seen.Add);
        Assert.Equal(2, seen.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Range(0, list.Count, _ => { }));
    }

    [Fact]
    public void OrderBy_is_stable_in_both_directions()
    {
        var items = new[] { ("a", 1), ("b", 2), ("c", 1), ("d", 2) };
        Assert.Equal("bdac", string.Concat(items.OrderBy(x => x.Item2, false).Select(x => x.Item1)));
        Assert.Equal("acbd", string.Concat(items.OrderBy(x => x.Item2, true).Select(x => x.Item1)));
    }

    [Fact]
    public void ConcatSafe_returns_the_other_sequence_itself()
    {
        var b = new List<int> { 1 };
        Assert.Same(b, LinqExtensions.ConcatSafe(null, b));
        Assert.Same(b, b.ConcatSafe(Array.Empty<int>()));
        Assert.Empty(LinqExtensions.ConcatSafe<int>(null, null));
        Assert.Equal(new[] { 1, 1 }, b.ConcatSafe(b));
    }

    [Fact]
    public void Distinct_keeps_the_first_of_a_key()
    {
        var items = new[] { ("x", 1), ("y", 1), ("z", 2) };
        Assert.Equal(new[] { "x", "z" }, items.Distinct(i => i.Item2).Select(i => i.Item1));
    }

    [Fact]
    public void Find_and_ElementOrder()
    {
        var list = new[] { 3, 4, 5 };
        Assert.Equal(4, list.Find(x => x % 2 == 0));
        Assert.Equal(0, list.Find(x => x > 10));
        Assert.Equal(0, list.ElementOrder(x => x == 3));
        Assert.Equal(-1, list.ElementOrder(x => x == 9));
        Assert.Throws<NullReferenceException>(() => ((int[])null!).Find(x => true));
    }

    [Fact]
    public void IndexOf_returns_the_first_position()
    {
        var list = new LinkedList<string>(new[] { "a", "b", "a" });
        Assert.Equal(0, list.IndexOf("a"));
        Assert.Equal(-1, list.IndexOf("z"));
    }

    [Fact]
    public void DisposeSafe_of_null_does_nothing()
    {
        IDisposable? none = null;
        none.DisposeSafe();
        var d = new CountingDisposable();
        d.DisposeSafe();
        Assert.Equal(1, d.Count);
    }

    private sealed class CountingDisposable : IDisposable
    {
        public int Count;
        public void Dispose() => Count++;
    }
}
