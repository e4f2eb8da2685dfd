using System.Runtime.CompilerServices;
using Zarne.Engine.Core;

namespace Zarne.Engine.UI.Layout;

/// <summary>
/// Lays out the UI of one engine in the frame's layout phase. A tree of layout controllers is measured
/// again only when one of its inputs may have changed (an object's size settings, a text, an image, a
/// layout element, the children or their activity, the root's size) and laid out again only when what
/// it measured changed or a rebuild was asked for; so a scrolled list costs a check, and tweens of
/// positions inside a group are not fought every frame.
/// </summary>
internal sealed partial class LayoutSystem
{
    private static readonly ConditionalWeakTable<EngineContext, LayoutSystem> Systems = new();

    private readonly List<Component> _controllers = new();
    private readonly HashSet<RectTransform> _roots = new();
    private readonly HashSet<RectTransform> _forced = new();
    private readonly Dictionary<RectTransform, TreeState> _trees = new();
    private readonly List<ILayoutElement> _elements = new();
    private long _pass;

    private LayoutSystem(EngineContext context) => context.Loop.Register(FramePhase.Layout, Run);

    public static LayoutSystem For(EngineContext context) => Systems.GetValue(context, static c => new LayoutSystem(c));

    public void Register(Component controller)
    {
        if (!_controllers.Contains(controller)) _controllers.Add(controller);
        _forced.Add(FindRoot((RectTransform)controller.Transform));
    }

    public void Unregister(Component controller)
    {
        _controllers.Remove(controller);
        if (!controller.GameObject.IsDestroyed && controller.Transform.Parent is RectTransform parent)
            _forced.Add(FindRoot(parent));
    }

    public void MarkForRebuild(RectTransform rect) => _forced.Add(FindRoot(rect));

    private void Run()
    {
        _roots.Clear();
        foreach (var c in _controllers)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) _roots.Add(FindRoot((RectTransform)c.Transform));
        _pass++;
        foreach (var root in _roots)
        {
            bool force = _forced.Contains(root);
            // A tree that was not a tree in the last pass (moved, shown again) is measured afresh.
            if (!force && _trees.TryGetValue(root, out var state) && state.Pass == _pass - 1 && state.IsUnchanged(root))
            {
                state.Pass = _pass;
                continue;
            }
            // Objects new to the tree were never placed: lay it out even when its measure is what it was.
            if (!force && _trees.TryGetValue(root, out var seen) && !seen.HasSameNodes(root)) force = true;
            Rebuild(root, force);
            if (_trees.TryGetValue(root, out state)) state.Pass = _pass;
        }
        _forced.Clear();
        // a destroyed tree's state would hold its scene after the scene is gone
        foreach (var key in _trees.Keys)
            if (key.IsDestroyed) _trees.Remove(key);
        if (_trees.Count > _roots.Count * 2 + 16)
            foreach (var stale in _trees.Keys.Where(k => !_roots.Contains(k)).ToList()) _trees.Remove(stale);
    }

    /// <summary>Measures <paramref name="root"/>'s tree and lays it out when forced or when the measure changed.</summary>
    public void Rebuild(RectTransform root, bool force)
    {
        if (root.IsDestroyed || !root.GameObject.ActiveInHierarchy) return;
        CalculateHorizontal(root);
        CalculateVertical(root);
        int before = Fingerprint(root);
        if (!_trees.TryGetValue(root, out var state)) _trees[root] = state = new TreeState();
        if (force || !state.HasFingerprint || state.Fingerprint != before)
        {
            SetHorizontal(root);
            CalculateVertical(root);
            SetVertical(root);
            CalculateHorizontal(root);
            CalculateVertical(root);
            state.Fingerprint = Fingerprint(root);
            state.HasFingerprint = true;
        }
        // Only a whole tree may take the changes as seen: a forced rebuild of a part leaves them to its tree.
        if (FindRoot(root) == root) state.Capture(root);
        _elements.Clear(); // the last object measured is not kept past its measure
    }

    /// <summary>The topmost object above <paramref name="rect"/> reached through parents that are layout groups.</summary>
    private static RectTransform FindRoot(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform parent && HasGroup(parent)) root = parent;
        return root;
    }

    // Index loops throughout: this runs over every node of every layout tree each frame.
    private static bool HasGroup(Transform t)
    {
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutGroup and Behaviour { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private static RectTransform? LayoutChild(RectTransform rect, int i) =>
        rect.ChildList[i] is RectTransform rt && rt.GameObject.ActiveInHierarchy ? rt : null;

    private void CalculateHorizontal(RectTransform rect)
    {
        if (HasGroup(rect))
        {
            for (int i = 0; i < rect.ChildList.Count; i++)
                if (LayoutChild(rect, i) is { } child) CalculateHorizontal(child);
        }
        var elements = Elements(rect);
        for (int i = 0; i < elements.Count; i++) elements[i].CalculateLayoutInputHorizontal();
    }

    private void CalculateVertical(RectTransform rect)
    {
        if (HasGroup(rect))
        {
            for (int i = 0; i < rect.ChildList.Count; i++)
                if (LayoutChild(rect, i) is { } child) CalculateVertical(child);
        }
        var elements = Elements(rect);
        for (int i = 0; i < elements.Count; i++) elements[i].CalculateLayoutInputVertical();
    }

    private static void SetHorizontal(RectTransform rect) => Control(rect, static c => c.SetLayoutHorizontal());

    private static void SetVertical(RectTransform rect) => Control(rect, static c => c.SetLayoutVertical());

    // Self controllers size the rect before the groups on it place its children.
    private static void Control(RectTransform rect, Action<ILayoutController> step)
    {
        var comps = rect.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutSelfController c and Behaviour { IsActiveAndEnabled: true }) step(c);
        bool group = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ILayoutController c and not ILayoutSelfController and Behaviour { IsActiveAndEnabled: true })
            {
                step(c);
                group |= c is ILayoutGroup;
            }
        }
        if (!group) return;
        for (int i = 0; i < rect.ChildList.Count; i++)
            if (LayoutChild(rect, i) is { } child) Control(child, step);
    }

    private List<ILayoutElement> Elements(RectTransform rect)
    {
        _elements.Clear();
        var comps = rect.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutElement e and Behaviour { IsActiveAndEnabled: true }) _elements.Add(e);
        return _elements; // callers finish with it before the next call
    }

    private static int Fingerprint(RectTransform root)
    {
        var h = new HashCode();
        Add(ref h, root);
        return h.ToHashCode();

        static void Add(ref HashCode h, RectTransform rt)
        {
            var r = rt.Rect;
            h.Add(r.Width);
            h.Add(r.Height);
            h.Add(LayoutUtility.GetMinWidth(rt));
            h.Add(LayoutUtility.GetPreferredWidth(rt));
            h.Add(LayoutUtility.GetFlexibleWidth(rt));
            h.Add(LayoutUtility.GetMinHeight(rt));
            h.Add(LayoutUtility.GetPreferredHeight(rt));
            h.Add(LayoutUtility.GetFlexibleHeight(rt));
            if (!HasGroup(rt)) return;
            int n = 0;
            var children = rt.ChildList;
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (!LayoutUtility.TakesPart(child)) continue;
                n++;
                Add(ref h, (RectTransform)child);
            }
            h.Add(n);
        }
    }
}
