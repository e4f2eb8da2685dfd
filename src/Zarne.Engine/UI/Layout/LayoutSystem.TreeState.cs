using System.Runtime.InteropServices;
using Zarne.Engine.Core;

namespace Zarne.Engine.UI.Layout;

internal sealed partial class LayoutSystem
{
    /// <summary>
    /// What a layout tree looked like when it was last measured: its nodes in walk order with their
    /// activity, children and components, and the root's size. While all of that holds and no node
    /// was flagged as changed, measuring again would give the same result.
    /// </summary>
    private sealed class TreeState
    {
        private static readonly System.Reflection.Assembly Engine = typeof(LayoutSystem).Assembly;

        private readonly List<Node> _nodes = new();
        private float _rootWidth;
        private float _rootHeight;
        // Layout parts from outside the engine may compute their sizes from anything: measure them always.
        private bool _foreign;

        public int Fingerprint;
        public bool HasFingerprint;
        /// <summary>The layout pass that last saw this tree as a tree.</summary>
        public long Pass;

        private struct Node
        {
            public Transform Transform;
            public bool Active;
            public bool Group;
            public int Children;
            public int Components;
        }

        public void Capture(RectTransform root)
        {
            _nodes.Clear();
            _foreign = false;
            var r = root.Rect;
            _rootWidth = r.Width;
            _rootHeight = r.Height;
            Add(root);
        }

        private void Add(Transform t)
        {
            var go = t.GameObject;
            bool active = go.ActiveInHierarchy;
            bool group = active && t is RectTransform && HasGroup(t);
            var comps = go.Components;
            _nodes.Add(new Node { Transform = t, Active = active, Group = group, Children = t.ChildList.Count, Components = comps.Count });
            if (t is RectTransform rt) rt.LayoutInputChanged = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is ILayoutElement or ILayoutController or ILayoutIgnorer && comps[i].GetType().Assembly != Engine)
                    _foreign = true;
            }
            if (!group) return;
            var children = t.ChildList;
            for (int i = 0; i < children.Count; i++) Add(children[i]);
        }

        public bool IsUnchanged(RectTransform root)
        {
            if (_foreign || _nodes.Count == 0) return false;
            var r = root.Rect;
            if (r.Width != _rootWidth || r.Height != _rootHeight) return false;
            var nodes = CollectionsMarshal.AsSpan(_nodes);
            int next = 0;
            return Matches(nodes, root, ref next) && next == nodes.Length;
        }

        /// <summary>
        /// Whether the tree holds the objects it held when captured, in the same places: an object new to it (a row
        /// rebuilt with the sizes of the one it replaced) has never been placed, whatever its measure.
        /// </summary>
        public bool HasSameNodes(RectTransform root)
        {
            if (_nodes.Count == 0) return true;
            var nodes = CollectionsMarshal.AsSpan(_nodes);
            int next = 0;
            return Matches(nodes, root, ref next, inputs: false) && next == nodes.Length;
        }

        private static bool Matches(Span<Node> nodes, Transform t, ref int next, bool inputs = true)
        {
            if (next >= nodes.Length) return false;
            ref var n = ref nodes[next++];
            if (!ReferenceEquals(n.Transform, t)) return false;
            var go = t.GameObject;
            var children = t.ChildList;
            if (go.ActiveInHierarchy != n.Active || children.Count != n.Children) return false;
            if (inputs && (go.Components.Count != n.Components || t is RectTransform { LayoutInputChanged: true })) return false;
            if (!n.Group) return true;
            for (int i = 0; i < children.Count; i++)
                if (!Matches(nodes, children[i], ref next, inputs)) return false;
            return true;
        }
    }
}
