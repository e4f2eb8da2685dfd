using Zarne.Engine.Core;

namespace Zarne;

/// <summary>Looks up components in the loaded scenes, the way an engine's find-object-of-type does.</summary>
public static class SceneObjects
{
    /// <summary>The first enabled <typeparamref name="T"/> on an active object of the active scene, then of the kept objects.</summary>
    public static T? FindFirst<T>(EngineContext context) where T : class
    {
        ArgumentNullException.ThrowIfNull(context);
        foreach (var scene in new[] { context.Scenes.ActiveScene, context.Scenes.Persistent })
        {
            foreach (var root in scene.Roots)
                if (Find<T>(root) is { } found) return found;
        }
        return null;
    }

    private static T? Find<T>(Transform t) where T : class
    {
        if (!t.GameObject.ActiveInHierarchy || t.IsDestroyed) return null;
        foreach (var c in t.GameObject.GetComponents<T>())
            if (c is not Behaviour { Enabled: false }) return c;
        foreach (var child in t.Children)
            if (Find<T>(child) is { } found) return found;
        return null;
    }
}
