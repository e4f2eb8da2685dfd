using Zarne.Client.Server;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The drawn assets' packs kept between test processes, in a folder of their own: what one device kept the next is
/// given, a pack of changed sources replaces the old ones, a folder that is missing or going costs only time, and the
/// builds least recently used go while one in use stays.
/// </summary>
public sealed class SharedContentCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zarne-cache-test-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Device(string name, params (string Pack, byte Fill)[] packs)
    {
        var device = Path.Combine(_root, "devices", name);
        var cache = Path.Combine(device, EmbeddedStandIn.FolderName, EmbeddedStandIn.ContentCacheFolderName);
        Directory.CreateDirectory(cache);
        foreach (var (pack, fill) in packs) File.WriteAllBytes(Path.Combine(cache, pack), [fill, fill, fill]);
        return device;
    }

    private static Dictionary<string, byte> PacksOf(string device) =>
        Directory.EnumerateFiles(Path.Combine(device, EmbeddedStandIn.FolderName, EmbeddedStandIn.ContentCacheFolderName))
            .ToDictionary(p => Path.GetFileName(p), p => File.ReadAllBytes(p)[0]);

    private string Kept(string build) => Path.Combine(_root, "kept", build);

    [Fact]
    public void A_kept_pack_reaches_the_next_device_and_a_pack_of_changed_sources_replaces_the_old()
    {
        var cache = new SharedContentCache(Path.Combine(_root, "kept"), "b1", keptBuilds: 8);
        cache.Keep(Device("first", ("assets-a.pack", 1)));

        var second = Device("second");
        cache.Fill(second);
        Assert.Equal(new Dictionary<string, byte> { ["assets-a.pack"] = 1 }, PacksOf(second));

        // the device drew its own for sources changed meanwhile; a copy a killed process left aside goes with the old pack
        File.WriteAllBytes(Path.Combine(Kept("b1"), "assets-a.pack.0123.tmp"), [9]);
        File.WriteAllBytes(Path.Combine(second, EmbeddedStandIn.FolderName, EmbeddedStandIn.ContentCacheFolderName, "assets-b.pack"), [2, 2, 2]);
        cache.Keep(second);
        Assert.Equal(["assets-b.pack"], Directory.EnumerateFiles(Kept("b1")).Select(Path.GetFileName));

        var third = Device("third", ("assets-b.pack", 7));
        cache.Fill(third);
        // what the device holds already is not overwritten
        Assert.Equal(new Dictionary<string, byte> { ["assets-b.pack"] = 7 }, PacksOf(third));
    }

    [Fact]
    public void Nothing_kept_or_a_folder_that_takes_nothing_costs_only_the_drawing()
    {
        var cache = new SharedContentCache(Path.Combine(_root, "kept"), "b1", keptBuilds: 8);
        var device = Device("device");
        cache.Fill(device);
        Assert.Empty(PacksOf(device));
        // a device whose stand-in never started keeps nothing
        cache.Keep(Path.Combine(_root, "devices", "never"));
        Assert.False(Directory.Exists(Kept("b1")));

        // the kept folder's place is taken by a file
        File.WriteAllText(Path.Combine(_root, "taken"), "");
        var blocked = new SharedContentCache(Path.Combine(_root, "taken"), "b1", keptBuilds: 8);
        var drawn = Device("drawn", ("assets-a.pack", 1));
        blocked.Keep(drawn);
        blocked.Fill(drawn);
        Assert.Equal(new Dictionary<string, byte> { ["assets-a.pack"] = 1 }, PacksOf(drawn));
    }

    [Fact]
    public void The_builds_least_recently_used_go_and_one_that_just_filled_a_device_stays()
    {
        var root = Path.Combine(_root, "kept");
        var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var (build, day) in new[] { ("b1", 1), ("b2", 2), ("b3", 3) })
        {
            Directory.CreateDirectory(Kept(build));
            File.WriteAllBytes(Path.Combine(Kept(build), "assets-" + build + ".pack"), [1]);
            Directory.SetLastWriteTimeUtc(Kept(build), longAgo.AddDays(day));
        }

        // the oldest build's tests are running: its boot has just taken its pack
        new SharedContentCache(root, "b1", keptBuilds: 2).Fill(Device("running"));
        new SharedContentCache(root, "b4", keptBuilds: 2).Keep(Device("new build", ("assets-b4.pack", 4)));

        Assert.Equal(["b1", "b4"], Directory.EnumerateDirectories(root).Select(Path.GetFileName).Order());
    }
}
