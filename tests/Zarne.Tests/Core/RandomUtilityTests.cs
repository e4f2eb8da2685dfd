namespace Zarne.Tests.Core;

public sealed class RandomUtilityTests
{
    [Theory]
    [InlineData(new[] { 0, 5, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new int[0], 0)]
    public void Degenerate_tables(int[] weights, int expected)
    {
        var random = new SeededRandom(1);
        for (int i = 0; i < 50; i++) Assert.Equal(expected, RandomUtility.GetIndex(weights, random));
    }

    [Fact]
    public void Every_draw_maps_to_its_weight()
    {
        // Drive every r from 1 to the total through a scripted source: each position gets exactly its weight.
        var weights = new[] { 2, 0, 3, 1 };
        var counts = new int[weights.Length];
        var script = new ScriptedRandom(Enumerable.Range(1, 6));
        for (int i = 0; i < 6; i++) counts[RandomUtility.GetIndex(weights, script)]++;
        Assert.Equal(weights, counts);
        Assert.Equal((1, 7), script.LastBounds);
    }

    private sealed class ScriptedRandom : IRandom
    {
        private readonly Queue<int> _values;
        public (int, int) LastBounds;
        public ScriptedRandom(IEnumerable<int> values) => _values = new Queue<int>(values);
        public int Range(int minInclusive, int maxExclusive)
        {
            LastBounds = (minInclusive, maxExclusive);
            return _values.Dequeue();
        }
        public float Value() => 0;
    }
}
