using System.Numerics;
using System.Runtime.InteropServices;
using Zarne.Engine.Core;

namespace Zarne.Engine.UI;

/// <summary>
/// Walks the scene trees once and lists every drawable graphic in draw order: canvases by sorting
/// order (nested ones with their parent unless they override), then depth-first sibling order, an object with a
/// <see cref="DrawPlacement"/> next to its target instead of in its own place.
/// </summary>
internal sealed class UiTraversal
{
    private UiItem[] _items = new UiItem[256];
    private int[] _order = new int[256];
    private readonly List<(int Sorting, int Seq)> _batches = new();
    private int[] _rank = new int[16];
    private int[] _start = new int[16];
    private (int Sorting, int Seq)[] _sortedBatches = new (int, int)[16];
    private int _count;
    private int _used;
    private bool _reordered;
    private Transform? _subtreeRoot;

    public int Count => _count;

    /// <summary>The <paramref name="i"/>th graphic in draw order.</summary>
    public ref UiItem this[int i] => ref _items[_reordered ? _order[i] : i];

    private struct State
    {
        public int Batch;
        public int Sorting;
        public float Alpha;
        public bool Blocks;
        public bool Interactable;
        public bool HasClip;
        public Rect Clip;
    }

    public void Run(EngineContext context)
    {
        _count = 0;
        _reordered = false;
        _batches.Clear();
        _subtreeRoot = null;
        var start = new State { Batch = -1, Alpha = 1f, Blocks = true, Interactable = true };
        foreach (var root in context.Scenes.ActiveScene.RootList) Visit(root, Matrix4x4.Identity, default, start);
        foreach (var root in context.Scenes.Persistent.RootList) Visit(root, Matrix4x4.Identity, default, start);
        Sort();
        ForgetUnused();
    }

    /// <summary>Lists the graphics of one subtree as a camera sees it, the subtree's own hiding ignored.</summary>
    public void RunSubtree(Transform root)
    {
        _count = 0;
        _reordered = false;
        _batches.Clear();
        _batches.Add((0, 0));
        _subtreeRoot = root;
        var parent = root.Parent;
        var parentWorld = parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
        var parentRect = parent is RectTransform prt ? prt.Rect : default;
        var start = new State { Batch = 0, Alpha = 1f, Blocks = true, Interactable = true };
        Visit(root, parentWorld, parentRect, start, subtreeRoot: true);
        Sort();
        ForgetUnused();
    }

    // A longer list of an earlier frame (a battle's) would keep its graphics, and with them a scene left behind.
    private void ForgetUnused()
    {
        if (_count < _used) Array.Clear(_items, _count, _used - _count);
        _used = _count;
    }

    private void Visit(Transform t, in Matrix4x4 parentWorld, in Rect parentRect, State st, bool subtreeRoot = false, bool placed = false)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (t.HiddenByCameras > 0 && !subtreeRoot) return;
        if (!placed && t.Placement is { } elsewhere && Redirected(elsewhere)) return;
        var placedHere = t.PlacedHere is { Count: > 0 } list ? list : null;
        var outer = st;
        if (placedHere is not null) VisitPlaced(placedHere, DrawPlacement.Side.Before, outer);
        Matrix4x4 world;
        Rect rect;
        if (t is RectTransform rt) rt.ComputeWorld(parentRect, parentWorld, out rect, out world);
        else world = t.ComputeLocal(parentRect, out rect) * parentWorld;
        Graphic? graphic = null;
        RectMask? mask = null;
        var comps = ComponentList.Of(go);
        for (int i = 1; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas { IsActiveAndEnabled: true } canvas when st.Batch < 0 || canvas.OverrideSorting:
                    st.Batch = _batches.Count;
                    st.Sorting = canvas.RawSortingOrder;
                    _batches.Add((st.Sorting, st.Batch));
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    if (g.IgnoreParentGroups) { st.Alpha = g.Alpha; st.Blocks = g.BlocksRaycasts; st.Interactable = g.Interactable; }
                    else { st.Alpha *= g.Alpha; st.Blocks &= g.BlocksRaycasts; st.Interactable &= g.Interactable; }
                    break;
                case RectMask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
                case Graphic { IsActiveAndEnabled: true } gr:
                    graphic ??= gr;
                    break;
            }
        }
        if (graphic is not null && st.Batch >= 0) Add(graphic, world, rect, st);
        if (mask is not null)
        {
            var bounds = Bounds(rect, world);
            st.Clip = st.HasClip ? st.Clip.Intersect(bounds) : bounds;
            st.HasClip = true;
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(children[i], world, rect, st);
        if (placedHere is not null) VisitPlaced(placedHere, DrawPlacement.Side.After, outer);
    }

    /// <summary>Draws the objects placed at this side of a target, each from its own parent's place, in the target's batch.</summary>
    private void VisitPlaced(List<DrawPlacement> placements, DrawPlacement.Side side, in State st)
    {
        for (int i = 0; i < placements.Count; i++)
        {
            var p = placements[i];
            if (p.Placement != side || !Redirected(p)) continue;
            var parent = p.Transform.Parent;
            var parentWorld = parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
            var parentRect = parent is RectTransform prt ? prt.Rect : default;
            Visit(p.Transform, parentWorld, parentRect, st, placed: true);
        }
    }

    /// <summary>Whether a placement holds in this walk: both ends are drawn in it and the target is not inside the object.</summary>
    private bool Redirected(DrawPlacement p)
    {
        if (!p.IsActiveAndEnabled || p.Target is not { IsDestroyed: false } target) return false;
        if (!target.GameObject.ActiveInHierarchy || target.IsChildOf(p.Transform)) return false;
        return Reachable(target) && Reachable(p.Transform);
    }

    /// <summary>Whether this walk draws the object: inside the subtree being drawn and not hidden by a camera on the way.</summary>
    private bool Reachable(Transform t)
    {
        for (var n = t; n is not null; n = n.Parent)
        {
            if (n == _subtreeRoot) return true;
            if (n.HiddenByCameras > 0) return false;
        }
        return _subtreeRoot is null;
    }

    private void Add(Graphic g, in Matrix4x4 world, in Rect rect, in State st)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        ref var it = ref _items[_count];
        it.Graphic = g;
        it.World = world;
        it.Rect = rect;
        it.Bounds = Bounds(rect, world);
        it.SortingOrder = st.Sorting;
        it.HasClip = st.HasClip;
        it.Clip = st.Clip;
        it.Alpha = st.Alpha;
        it.BlocksRaycasts = st.Blocks;
        it.Interactable = st.Interactable;
        it.Batch = st.Batch;
        _count++;
    }

    private void Sort()
    {
        int batches = _batches.Count;
        if (batches <= 1) return;
        // Batches by sorting order, ties by the order they were met; items keep traversal order within.
        if (_rank.Length < batches)
        {
            _rank = new int[batches * 2];
            _start = new int[batches * 2];
            _sortedBatches = new (int, int)[batches * 2];
        }
        var order = _sortedBatches.AsSpan(0, batches);
        CollectionsMarshal.AsSpan(_batches).CopyTo(order);
        order.Sort(static (a, b) => a.Sorting != b.Sorting ? a.Sorting.CompareTo(b.Sorting) : a.Seq.CompareTo(b.Seq));
        for (int r = 0; r < batches; r++) _rank[order[r].Seq] = r;
        // A counting sort of indices: the items themselves are large and stay where they are.
        Array.Clear(_start, 0, batches);
        for (int i = 0; i < _count; i++) _start[_rank[_items[i].Batch]]++;
        for (int r = 0, sum = 0; r < batches; r++) (_start[r], sum) = (sum, sum + _start[r]);
        if (_order.Length < _count) _order = new int[_items.Length];
        for (int i = 0; i < _count; i++) _order[_start[_rank[_items[i].Batch]]++] = i;
        _reordered = true;
    }

    public static Rect Bounds(in Rect r, in Matrix4x4 m)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
