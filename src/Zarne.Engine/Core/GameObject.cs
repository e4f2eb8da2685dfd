/*
 * Holds an object's identity, its component list and its two activity values: the flag set on the
 * object itself and a cached result that also counts its ancestors. Both constructors make the
 * transform first, then place it among the scene's roots or under a parent, so Scene and Path can
 * work through it. SetActive changes only the flag and leaves the cache and the hooks to
 * Lifecycle.RefreshActivity.
 */
using Zarne.Engine.Scenes;
using Zarne.Engine.UI;

namespace Zarne.Engine.Core;

/// <summary>A scene object: a name, an active flag, a transform in the tree and its components.</summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = new(2);
    private bool _activeSelf = true;
    internal bool ActiveInHierarchyCache;
    internal bool PendingDestroy;

    /// <summary>Creates a root object in the active scene.</summary>
    public GameObject(string name, EngineContext context, bool rectTransform = false)
    {
        ArgumentNullException.ThrowIfNull(context);
        Name = name;
        Context = context;
        Transform = CreateTransform(rectTransform);
        context.Scenes.ActiveScene.AddRoot(Transform);
        ActiveInHierarchyCache = true;
        context.UiTreeVersion++;
    }

    /// <summary>Creates a child of <paramref name="parent"/>; it is a UI object when the parent is, unless told.</summary>
    public GameObject(string name, Transform parent, bool? rectTransform = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (parent.IsDestroyed) throw new InvalidOperationException($"Cannot create '{name}' under destroyed {parent.GameObject.Path}");
        Name = name;
        Context = parent.Context;
        // Null follows the parent's kind, while an explicit false gives a plain transform even
        // under a RectTransform.
        Transform = CreateTransform(rectTransform ?? parent is RectTransform);
        Transform.AttachTo(parent);
        // AttachTo runs no activity refresh, so the cache is copied by hand; the new object has no
        // behaviours to sync yet.
        ActiveInHierarchyCache = parent.GameObject.ActiveInHierarchy;
    }

    public string Name { get; set; }
    public EngineContext Context { get; }
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCache;
    public bool IsDestroyed { get; internal set; }
    public Scene Scene => Transform.Root.RootScene!;
    public string Path => Transform.GetPath();
    internal IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Must be stored before the refresh, which computes the cache from ActiveSelf.
        _activeSelf = value;
        Context.Lifecycle.RefreshActivity(this);
    }

    public override string ToString() => Path;

    private Transform CreateTransform(bool rect)
    {
        Transform t = rect ? new RectTransform() : new Transform();
        t.Attach(this);
        _components.Add(t);
        return t;
    }

    internal void RemoveComponentEntry(Component c)
    {
        _components.Remove(c);
        Context.UiTreeVersion++;
    }
}
