/*
 * Keeps the tree of transforms: a child holds its parent and stands in that parent's ChildList,
 * while a root stands in its scene's root list. SetParent checks a move, changes both ends of the
 * link, restores the world placement if asked, then has Lifecycle refresh activity. AttachTo and
 * DetachForDestroy serve new and dying objects and skip those checks and the refresh. The rest
 * reads the tree or reorders siblings.
 */
using System.Numerics;
using System.Text;
using Zarne.Engine.Scenes;

namespace Zarne.Engine.Core;

public partial class Transform
{
    private Transform? _parent;
    internal readonly List<Transform> ChildList = new();

    /// <summary>Set only on root objects: the scene that holds them.</summary>
    internal Scene? RootScene;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public int ChildCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];
    public IReadOnlyList<Transform> Children => ChildList;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    internal void AttachTo(Transform parent)
    {
        _parent = parent;
        parent.ChildList.Add(this);
        UiTreeChanged();
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (IsDestroyed) throw new InvalidOperationException($"{Name} has been destroyed");
        if (parent is not null)
        {
            if (parent.Context != Context) throw new InvalidOperationException("Cannot parent across engine contexts");
            if (parent.IsDestroyed) throw new InvalidOperationException($"Cannot parent {Name} to destroyed {parent.Name}");
            // Walks up from the new parent to keep the tree free of cycles: with A above B,
            // A.SetParent(B) visits B, then A, and throws.
            for (var p = parent; p is not null; p = p._parent)
                if (p == this) throw new InvalidOperationException($"Cannot parent {GameObject.Path} under its own subtree {parent.GameObject.Path}");
        }

        // World placement and scene both depend on the old parents, so they are read before the
        // link is cut.
        var world = worldPositionStays ? LocalToWorldMatrix : default;
        var scene = GameObject.Scene;
        if (_parent is not null) _parent.ChildList.Remove(this);
        else RootScene?.RemoveRoot(this);

        _parent = parent;
        if (parent is not null) parent.ChildList.Add(this);
        else scene.AddRoot(this);
        UiTreeChanged();

        if (worldPositionStays)
        {
            // The new local matrix is the old world times the inverse of the parent's world: x 5
            // under an unrotated, unscaled parent at x 3 becomes local x 2. If the parent cannot
            // be inverted, as with zero scale, the old local values stay.
            var parentWorld = parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
            if (Matrix4x4.Invert(parentWorld, out var inv) && Matrix4x4.Decompose(world * inv, out var s, out var r, out var pos))
                SetLocalTrs(pos, r, s);
        }
        // Last, so hooks run by the change find the node in its final place.
        Context.Lifecycle.RefreshActivity(GameObject);
    }

    public int GetSiblingIndex() => _parent is not null ? _parent.ChildList.IndexOf(this) : RootScene?.IndexOfRoot(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = _parent is not null ? _parent.ChildList : RootScene?.RootList;
        if (list is null) return;
        list.Remove(this);
        // Clamped after the removal: of three siblings two are left, so int.MaxValue gives index
        // 2, the end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        UiTreeChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a relative path of names ("A/B/C"); inactive ones included.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var t = this;
        // Empty parts are dropped, so an empty path returns this transform. Each level takes the
        // first match, with no way back to a later sibling of the same name.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.ChildList)
                if (c.GameObject.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>"Root/Child/Grandchild" from the scene root.</summary>
    public string GetPath()
    {
        if (_parent is null) return GameObject.Name;
        var sb = new StringBuilder();
        Append(this, sb);
        return sb.ToString();

        static void Append(Transform t, StringBuilder sb)
        {
            if (t._parent is not null) { Append(t._parent, sb); sb.Append('/'); }
            sb.Append(t.GameObject.Name);
        }
    }

    internal void DetachForDestroy()
    {
        if (_parent is not null) _parent.ChildList.Remove(this);
        else RootScene?.RemoveRoot(this);
        _parent = null;
        UiTreeChanged();
    }
}
