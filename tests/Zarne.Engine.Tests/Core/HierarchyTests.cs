/*
 * Builds small object trees on a headless host and checks what the hierarchy answers: path lookup,
 * sibling order, component searches up and down the tree, and the transforms after a change of
 * parent. No test runs a frame, so these results must hold as soon as the call returns. Positions
 * that went through a parent's scale and offset are compared with a tolerance by the nested
 * comparer.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.Core;

public sealed class HierarchyTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Paths_find_children_and_sibling_order_can_be_changed()
    {
        var a = new GameObject("A", _host.Context);
        var b = new GameObject("B", a.Transform);
        var c1 = new GameObject("C1", b.Transform);
        var c2 = new GameObject("C2", b.Transform);
        var c3 = new GameObject("C3", b.Transform);

        Assert.Same(c2.Transform, a.Transform.Find("B/C2"));
        Assert.Null(a.Transform.Find("B/Missing"));
        Assert.Equal("A/B/C3", c3.Path);

        c3.Transform.SetAsFirstSibling();
        Assert.Equal(["C3", "C1", "C2"], b.Transform.Children.Select(t => t.GameObject.Name));
        c3.Transform.SetAsLastSibling();
        // The order is C1, C2, C3 here; index 1 puts C1 behind C2, which gives C2, C1, C3.
        c1.Transform.SetSiblingIndex(1);
        Assert.Equal(["C2", "C1", "C3"], b.Transform.Children.Select(t => t.GameObject.Name));
    }

    [Fact]
    public void Component_queries_honour_inactive_objects()
    {
        var a = new GameObject("A", _host.Context, rectTransform: true);
        var b = new GameObject("B", a.Transform);
        var img = b.AddComponent<Image>();
        // Only B is switched off. A stays active, so what the searches below miss is missed
        // because of B alone.
        b.SetActive(false);

        Assert.Null(a.GetComponentInChildren<Image>());
        Assert.Same(img, a.GetComponentInChildren<Image>(includeInactive: true));
        Assert.Empty(a.GetComponentsInChildren<Image>());
        Assert.Single(a.GetComponentsInChildren<Graphic>(includeInactive: true));
        var group = a.AddComponent<CanvasGroup>();
        Assert.Same(group, b.GetComponentInParent<CanvasGroup>(includeInactive: true));
        // The upward search starts at the object itself: with inactive objects included B's own
        // rect is the answer, without them B is passed over and A's is found.
        Assert.Same(b.RectTransform, b.GetComponentInParent<RectTransform>(includeInactive: true));
        Assert.Same(a.RectTransform, b.GetComponentInParent<RectTransform>());
    }

    [Fact]
    public void Reparenting_under_own_subtree_fails()
    {
        var a = new GameObject("A", _host.Context);
        var b = new GameObject("B", a.Transform);
        // Accepting this would close a loop between A and B. The message has to carry the path of
        // the refused parent.
        var e = Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        Assert.Contains("A/B", e.Message);
    }

    [Fact]
    public void World_position_stays_on_reparent_when_asked()
    {
        var p = new GameObject("P", _host.Context);
        p.Transform.LocalPosition = new Vector3(100, 50, 0);
        p.Transform.LocalScale = new Vector3(2, 2, 1);
        var c = new GameObject("C", _host.Context);
        c.Transform.LocalPosition = new Vector3(10, 10, 0);

        // The local position is worked back through the parent: (10 - 100) / 2 = -45 and (10 - 50)
        // / 2 = -20.
        c.Transform.SetParent(p.Transform, worldPositionStays: true);
        Assert.Equal(new Vector3(10, 10, 0), c.Transform.Position, new Vec3Comparer());
        Assert.Equal(new Vector3(-45, -20, 0), c.Transform.LocalPosition, new Vec3Comparer());

        var d = new GameObject("D", _host.Context);
        d.Transform.LocalPosition = new Vector3(10, 10, 0);
        // Here the local position is kept and the world position moves: 100 + 10 * 2 = 120 and 50
        // + 10 * 2 = 70.
        d.Transform.SetParent(p.Transform, worldPositionStays: false);
        Assert.Equal(new Vector3(10, 10, 0), d.Transform.LocalPosition);
        Assert.Equal(new Vector3(120, 70, 0), d.Transform.Position, new Vec3Comparer());
    }

    /// <summary>
    /// Takes two vectors less than 0.001 apart as equal, which absorbs float rounding. The hash is
    /// constant because vectors that count as equal must share one.
    /// </summary>
    private sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
