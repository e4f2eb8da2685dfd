using Zarne.Engine.Core;

namespace Zarne.Client.Scripting;

/// <summary>
/// A node path whose "**" segments stand for any run of nodes, none included: the story reader's next button is
/// "Default/**/AdvView/NextButton" whether a screen's shape lays the reader in the fitted area or on the whole canvas.
/// </summary>
public static class NodePathPattern
{
    public const string AnyRun = "**";

    public static bool HasAnyRun(string path) => path.Split('/').Contains(AnyRun);

    /// <summary>Every live node the pattern names, in the order the hierarchy lists them (the active scene's first).</summary>
    public static IEnumerable<GameObject> Matches(EngineContext context, string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var seen = new HashSet<Transform>();
        var roots = context.Scenes.ActiveScene.Roots.Concat(context.Scenes.Persistent.Roots).ToList();
        return roots.SelectMany(root => Match(root, parts, 0)).Where(seen.Add).Select(t => t.GameObject);
    }

    // The transforms under (and including) t that parts[at..] names, t standing for parts[at].
    private static IEnumerable<Transform> Match(Transform t, string[] parts, int at)
    {
        if (t.IsDestroyed) return [];
        var children = t.Children.ToList();
        if (parts[at] == AnyRun)
        {
            // None: t stands for what follows the run; one or more: t is in the run, and its children go on with it.
            var none = at + 1 == parts.Length ? [t] : Match(t, parts, at + 1);
            return none.Concat(children.SelectMany(c => Match(c, parts, at)));
        }
        if (t.GameObject.Name != parts[at]) return [];
        return at + 1 == parts.Length ? [t] : children.SelectMany(c => Match(c, parts, at + 1));
    }
}
