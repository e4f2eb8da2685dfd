using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne;

public static partial class Misc
{
    /// <summary>
    /// Calls <paramref name="functor"/> on every active, enabled T of every active object of the
    /// loaded scenes, each object once; a handler that throws is logged and the rest go on.
    /// </summary>
    public static void ExecuteEventsToAllSceneObjects<T>(EngineContext context, Action<T> functor) where T : class
    {
        ArgumentNullException.ThrowIfNull(functor);
        var seen = new HashSet<GameObject>();
        var objects = new List<GameObject>();
        foreach (var scene in new[] { context.Scenes.ActiveScene, context.Scenes.Persistent })
        {
            foreach (var root in scene.Roots.ToArray())
                Collect(root, seen, objects);
        }
        foreach (var go in objects)
        {
            foreach (var handler in go.GetComponents<T>())
            {
                if (handler is Behaviour { IsActiveAndEnabled: false }) continue;
                try { functor(handler); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
    }

    private static void Collect(Transform t, HashSet<GameObject> seen, List<GameObject> into)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        if (seen.Add(t.GameObject)) into.Add(t.GameObject);
        foreach (var child in t.Children) Collect(child, seen, into);
    }
}
