/*
 * Holds a figure's atlas pages and regions, and indexes the regions by exact, case-sensitive name
 * once at construction.
 */
namespace Zarne.Engine.Skeletal;

/// <summary>The pages and regions a figure's attachments draw from.</summary>
public sealed class SkeletonAtlas(IReadOnlyList<AtlasPage> pages, IReadOnlyList<AtlasRegion> regions)
{
    /// <summary>
    /// ToDictionary throws if two regions share a name.
    /// </summary>
    private readonly Dictionary<string, AtlasRegion> _byName = regions.ToDictionary(r => r.Name, StringComparer.Ordinal);

    public IReadOnlyList<AtlasPage> Pages { get; } = pages;
    public IReadOnlyList<AtlasRegion> Regions { get; } = regions;

    public AtlasRegion? FindRegion(string name) => _byName.GetValueOrDefault(name);
}
