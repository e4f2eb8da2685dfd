/*
 * Pins down the dictionary extensions that work through nested maps by a chain of keys, from one
 * level to five. Reads must leave the map as it was, while AddSafe builds the levels it lacks. The
 * last two tests separate the forms that accept a null map from those that throw.
 */
namespace Zarne.Tests.Core;

public class DictionaryExtensionTests
{
    [Fact]
    public void Missing_inner_key_gives_default_and_adds_nothing()
    {
        // Key 1 exists without "b" and key 2 is absent, so the lookups miss once at the inner
        // level and once at the outer.
        var map = new Dictionary<int, Dictionary<string, int>> { [1] = new() { ["a"] = 5 } };
        Assert.Equal(0, map.GetOrDefault(1, "b"));
        Assert.Equal(0, map.GetOrDefault(2, "a"));
        Assert.Equal(5, map.GetOrDefault(1, "a"));
        // The counts are still one, so neither failed lookup left an entry behind.
        Assert.Single(map);
        Assert.Single(map[1]);
    }

    [Fact]
    public void AddSafe_creates_levels_and_overwrites()
    {
        var map = new Dictionary<int, Dictionary<int, Dictionary<int, string>>>();
        map.AddSafe(1, 2, 3, "x");
        map.AddSafe(1, 2, 3, "y");
        Assert.Equal("y", map[1][2][3]);
        Assert.True(map.ContainsKey(1, 2, 3));
        Assert.False(map.ContainsKey(1, 9, 3));
    }

    [Fact]
    public void ClearAll_empties_inner_maps_other_holders_see()
    {
        var inner = new Dictionary<int, string> { [1] = "a" };
        var map = new Dictionary<int, Dictionary<int, string>> { [0] = inner };
        // Clearing just the outer map would leave inner filled for whoever still holds it.
        map.ClearAll();
        Assert.Empty(map);
        Assert.Empty(inner);
    }

    [Fact]
    public void Five_levels_round_trip()
    {
        var map = new Dictionary<int, Dictionary<int, Dictionary<int, Dictionary<int, Dictionary<int, long>>>>>();
        map.AddSafe(1, 2, 3, 4, 5, 42L);
        Assert.Equal(42L, map.GetOrDefault(1, 2, 3, 4, 5));
        Assert.Equal(0L, map.GetOrDefault(1, 2, 3, 4, 6));
    }

    [Fact]
    public void Safe_forms_accept_a_null_map()
    {
        Dictionary<string, int>? map = null;
        Assert.False(map.ContainsKeySafe("a"));
        Assert.False(map.TryGetValueSafe("a", out var v));
        Assert.Equal(0, v);
        IReadOnlyDictionary<string, int>? ro = null;
        Assert.False(ro.ContainsKeySafe("a"));
    }

    [Fact]
    public void Null_map_and_null_key_fail()
    {
        Dictionary<string, int> map = null!;
        // ThrowsAny also accepts derived types, such as ArgumentNullException.
        Assert.ThrowsAny<ArgumentException>(() => map.GetOrDefault("a"));
        var real = new Dictionary<string, int>();
        Assert.ThrowsAny<ArgumentException>(() => real.AddSafe(null!, 1));
        Assert.ThrowsAny<ArgumentException>(() => real.ContainsKeySafe(null!));
    }
}
