/*
 * Resolves a slash-separated path by object name: the first segment picks a root, searching the
 * active scene before the persistent one, and each later segment picks a child of the object
 * reached so far. The public methods share one private walk, which also words the reason that Find
 * puts in its exception.
 */
using Zarne.Engine.Core;

namespace Zarne.Engine.Hosting;

/// <summary>Resolves node paths from the roots of the active and the persistent scene.</summary>
public static class NodeFinder
{
    public static GameObject Find(EngineContext context, string path)
    {
        if (TryFind(context, path, out var go, out var detail)) return go!;
        throw new NodeNotFoundException(path, detail);
    }

    public static bool TryFind(EngineContext context, string path, out GameObject? found) => TryFind(context, path, out found, out _);

    private static bool TryFind(EngineContext context, string path, out GameObject? found, out string detail)
    {
        found = null;
        // Empty segments are dropped, so "/Canvas//Ok/" resolves like "Canvas/Ok", and "/" counts
        // as empty.
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) { detail = "empty path"; return false; }
        Transform? t = null;
        foreach (var scene in new[] { context.Scenes.ActiveScene, context.Scenes.Persistent })
        {
            // The first live match is final: if a later segment fails, no other root of that name
            // is tried.
            foreach (var root in scene.RootList)
                if (root.GameObject.Name == parts[0] && !root.IsDestroyed) { t = root; break; }
            if (t is not null) break;
        }
        if (t is null) { detail = $"no root object '{parts[0]}'"; return false; }
        for (int i = 1; i < parts.Length; i++)
        {
            var next = t.Find(parts[i]);
            if (next is null) { detail = $"'{t.GetPath()}' has no child '{parts[i]}'"; return false; }
            t = next;
        }
        found = t.GameObject;
        detail = "";
        return true;
    }
}
