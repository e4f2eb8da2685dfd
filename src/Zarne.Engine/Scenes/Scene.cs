using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;

namespace Zarne.Engine.Scenes;

/// <summary>A loaded scene: its root objects and its service scope.</summary>
public sealed class Scene
{
    internal readonly List<Transform> RootList = new();

    internal Scene(string name, IServiceScope? scope)
    {
        Name = name;
        Scope = scope;
    }

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    internal IServiceScope? Scope { get; set; }

    /// <summary>Services of this scene's scope (the root services for the persistent scene).</summary>
    public IServiceProvider? Services => Scope?.ServiceProvider;

    public IReadOnlyList<Transform> Roots => RootList;

    public GameObject[] GetRootGameObjects() => RootList.Select(t => t.GameObject).ToArray();

    internal void AddRoot(Transform t)
    {
        t.RootScene = this;
        RootList.Add(t);
    }

    internal void RemoveRoot(Transform t)
    {
        RootList.Remove(t);
        if (t.RootScene == this) t.RootScene = null;
    }

    internal int IndexOfRoot(Transform t) => RootList.IndexOf(t);

    public override string ToString() => Name;
}
