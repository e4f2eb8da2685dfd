using Zarne.Engine.Core;

namespace Zarne;

public static class SceneObjectExtensions
{
    /// <summary>The object's component of type T, added when it has none (a destroyed one counts as none).</summary>
    public static T GetOrAddComponent<T>(this GameObject go) where T : Component, new() =>
        go.GetComponent<T>() ?? go.AddComponent<T>();
}
