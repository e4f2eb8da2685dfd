namespace Zarne.Engine.Content;

/// <summary>
/// Builds every bundle of a platform and the manifest bundle named after it ("Android"), which lists
/// the bundles in the order added with their hashes and their full dependency lists.
/// </summary>
public sealed class AssetBundleSetWriter
{
    private readonly List<(AssetBundleWriter Bundle, List<string> Dependencies)> _bundles = [];

    public AssetBundleSetWriter(string platformName) => PlatformName = ArchivePath.Require(platformName, "platform name");

    public string PlatformName { get; }

    public AssetBundleSetWriter Add(AssetBundleWriter bundle, params string[] directDependencies)
    {
        if (bundle.Name == PlatformName || _bundles.Any(b => b.Bundle.Name == bundle.Name))
            throw new ArgumentException($"bundle {bundle.Name} is already in the set", nameof(bundle));
        _bundles.Add((bundle, directDependencies.Distinct().ToList()));
        return this;
    }

    /// <summary>The manifest's entries: names in order, hashes, direct and transitive dependencies.</summary>
    internal List<ManifestBundleJson> ManifestEntries()
    {
        var direct = _bundles.ToDictionary(b => b.Bundle.Name, b => b.Dependencies, StringComparer.Ordinal);
        foreach (var (bundle, deps) in _bundles)
        {
            foreach (var d in deps.Where(d => !direct.ContainsKey(d)))
                throw new InvalidOperationException($"bundle {bundle.Name} depends on {d}, which is not in the set");
        }
        return _bundles.Select(b => new ManifestBundleJson
        {
            Name = b.Bundle.Name,
            Hash = b.Bundle.ComputeHash().ToString(),
            DirectDependencies = [.. b.Dependencies],
            Dependencies = AllDependencies(b.Bundle.Name, direct),
        }).ToList();
    }

    /// <summary>Depth-first, first-seen order; a cycle stops at bundles already seen and never lists the bundle itself.</summary>
    internal static List<string> AllDependencies(string root, IReadOnlyDictionary<string, List<string>> direct)
    {
        var result = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { root };
        var stack = new Stack<string>();
        foreach (var d in Enumerable.Reverse(direct[root])) stack.Push(d);
        while (stack.Count > 0)
        {
            string next = stack.Pop();
            if (!seen.Add(next)) continue;
            result.Add(next);
            foreach (var d in Enumerable.Reverse(direct[next])) stack.Push(d);
        }
        return result;
    }

    public AssetBundleWriter BuildManifestBundle() =>
        new AssetBundleWriter(PlatformName).AddManifest(AssetBundleManifest.Write(ManifestEntries()));

    /// <summary>Writes each bundle at outputFolder/name and the manifest bundle at outputFolder/platform; the bundles, manifest last.</summary>
    public IReadOnlyList<BuiltBundle> Build(string outputFolder)
    {
        var built = new List<BuiltBundle>();
        foreach (var writer in _bundles.Select(b => b.Bundle).Append(BuildManifestBundle()))
        {
            string path = Path.Combine(outputFolder, writer.Name);
            long size = writer.Save(path);
            built.Add(new BuiltBundle(writer.Name, writer.ComputeHash(), size, path));
        }
        return built;
    }
}
