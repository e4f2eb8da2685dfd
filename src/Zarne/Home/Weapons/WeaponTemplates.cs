/*
 * Pairs each weapon view's template path with its builder, and lets Ensure register them when a
 * path is first needed.
 */
using Zarne.Engine.Core;

namespace Zarne.Home.Weapons;

/// <summary>The weapon pages' view templates, registered under their paths on first use.</summary>
public static class WeaponTemplates
{
    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] all =
    [
        (WeaponListView.TemplatePath, WeaponListView.BuildTemplate),
        (WeaponSellView.TemplatePath, WeaponSellView.BuildTemplate),
    ];

    public static IEnumerable<string> Paths => all.Select(t => t.Path);

    public static string Ensure(string path)
    {
        var templates = EngineRoot.Context.Templates;
        // One missing path registers the whole table, skipping entries already there; a path
        // outside the table is returned unregistered.
        if (!templates.Contains(path))
            foreach (var (p, build) in all)
                if (!templates.Contains(p)) templates.Register(p, build);
        return path;
    }
}
