/*
 * Keeps the awake, enabled and started state of behaviours in line with their flags and calls
 * their hooks. Activity changes, new components and ended construction scopes lead to Sync, which
 * puts a newly enabled behaviour in the start queue, or back in the loop if it has started before.
 * Each frame RunStarts moves queued behaviours into the loop, the three update passes walk it, and
 * ProcessDestroyQueue empties the destroy queue. Hooks may re-enter this class, so state is
 * changed before a hook is called, and lists are copied, swapped or left with holes while they are
 * walked.
 */
using System.Buffers;

namespace Zarne.Engine.Core;

/// <summary>Drives the hooks of every behaviour of one context: awake, enable, start, the updates, disable, destroy.</summary>
internal sealed class Lifecycle
{
    private readonly EngineContext _context;
    /// <summary>
    /// Started, enabled behaviours in the order they joined. A removed one leaves null, so the
    /// indices kept in LoopSlot stay valid during a pass.
    /// </summary>
    private readonly List<Behaviour?> _loop = new();
    private int _holes;
    private List<Behaviour> _startQueue = new();
    private List<Behaviour> _startBuffer = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<Behaviour> _deferred = new();
    private int _constructionDepth;

    public Lifecycle(EngineContext context) => _context = context;

    public int BehaviourCount => _loop.Count - _holes;

    public IDisposable BeginConstruction()
    {
        _constructionDepth++;
        return new Scope(this);
    }

    private void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        while (_deferred.Count > 0)
        {
            // Sync runs hooks that may open a scope of their own and add to _deferred, so a copy
            // is walked. For a behaviour deferred twice, the second Sync finds nothing left to
            // change.
            var batch = _deferred.ToArray();
            _deferred.Clear();
            foreach (var b in batch) Sync(b);
        }
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and runs the hooks that follow.</summary>
    public void RefreshActivity(GameObject go)
    {
        if (go.IsDestroyed) return;
        _context.UiTreeVersion++;
        // The whole subtree gets its new activity before the first hook runs, so no hook sees a
        // half-updated tree.
        UpdateActiveCache(go.Transform);
        SyncSubtree(go.Transform);
    }

    private static void UpdateActiveCache(Transform t)
    {
        var go = t.GameObject;
        go.ActiveInHierarchyCache = go.ActiveSelf && (t.Parent is null || t.Parent.GameObject.ActiveInHierarchyCache);
        foreach (var c in t.ChildList) UpdateActiveCache(c);
    }

    private void SyncSubtree(Transform t)
    {
        // A hook may change the lists: each is gone over as a copy, rented so that switching a subtree allocates nothing.
        var comps = t.GameObject.Components;
        int n = comps.Count;
        // The transform is a component too, so a count of one means there is no behaviour to sync.
        if (n > 1)
        {
            var copy = ArrayPool<Component>.Shared.Rent(n);
            try
            {
                for (int i = 0; i < n; i++) copy[i] = comps[i];
                for (int i = 0; i < n; i++)
                    if (copy[i] is Behaviour b) Sync(b);
            }
            finally { ArrayPool<Component>.Shared.Return(copy, clearArray: true); }
        }
        int count = t.ChildList.Count;
        if (count == 0) return;
        var children = ArrayPool<Transform>.Shared.Rent(count);
        try
        {
            t.ChildList.CopyTo(children);
            // A hook may have moved or destroyed a child since the copy; a moved one was refreshed
            // by its own SetParent.
            for (int i = 0; i < count; i++)
                if (children[i].Parent == t) SyncSubtree(children[i]);
        }
        finally { ArrayPool<Transform>.Shared.Return(children, clearArray: true); }
    }

    /// <summary>Brings one behaviour's awake/enable state in line with its flags.</summary>
    public void Sync(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (_constructionDepth > 0) { _deferred.Add(b); return; }
        var go = b.GameObject;
        // Awake waits for the object to be active but not for Enabled, and runs once.
        if (go.ActiveInHierarchy && !b.Awoken)
        {
            b.Awoken = true;
            Invoke(b, static x => x.CallAwake());
            if (b.IsDestroyed) return;
        }
        // Worked out after Awake, which may have changed the flags.
        bool want = go.ActiveInHierarchy && b.Enabled && !go.IsDestroyed;
        if (want && !b.EnabledState)
        {
            b.EnabledState = true;
            _context.UiTreeVersion++;
            if (b.Started)
            {
                AddToLoop(b);
            }
            else if (!b.StartQueued) { b.StartQueued = true; _startQueue.Add(b); }
            Invoke(b, static x => x.CallOnEnable());
        }
        else if (!want && b.EnabledState)
        {
            b.EnabledState = false;
            _context.UiTreeVersion++;
            RemoveFromLoop(b);
            Invoke(b, static x => x.DisableInternal());
        }
    }

    private void AddToLoop(Behaviour b)
    {
        if (b.LoopSlot >= 0) return;
        b.LoopSlot = _loop.Count;
        _loop.Add(b);
    }

    private void RemoveFromLoop(Behaviour b)
    {
        if (b.LoopSlot < 0) return;
        _loop[b.LoopSlot] = null;
        b.LoopSlot = -1;
        _holes++;
    }

    /// <summary>
    /// Called only at the start of RunUpdates, when no pass is walking the loop. Order is kept: [A,
    /// null, C] becomes [A, C], and C's slot goes from 2 to 1.
    /// </summary>
    private void Compact()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < _loop.Count; r++)
        {
            var b = _loop[r];
            if (b is null) continue;
            b.LoopSlot = w;
            _loop[w++] = b;
        }
        _loop.RemoveRange(w, _loop.Count - w);
        _holes = 0;
    }

    public void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            (_startQueue, _startBuffer) = (_startBuffer, _startQueue);
            // The swap sends behaviours enabled by a Start into the other list, so this one does
            // not change while it is walked.
            foreach (var b in _startBuffer)
            {
                b.StartQueued = false;
                // One disabled before its turn is dropped here; with StartQueued cleared, enabling
                // it again queues it again.
                if (!b.EnabledState || b.Started) continue;
                // Set before the call, so a Start that throws is not tried again, and the
                // behaviour still joins the loop.
                b.Started = true;
                Invoke(b, static x => x.CallStart());
                if (b.EnabledState) AddToLoop(b);
            }
            _startBuffer.Clear();
            // Behaviours enabled by a Start wait for the next frame, as any other enabled during the frame.
            break;
        }
    }

    public void RunUpdates()
    {
        Compact();
        // Fixed before the pass: a started behaviour re-enabled during an Update is appended past
        // n and waits a frame for its Update, though RunLateUpdates, which counts anew, reaches it
        // in this one.
        int n = _loop.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _loop[i];
            if (b is null || !b.EnabledState) continue;
            try { b.CallUpdate(); } catch (Exception e) { _context.ReportException(e); }
        }
    }

    public void RunLateUpdates()
    {
        int n = _loop.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _loop[i];
            if (b is null || !b.EnabledState) continue;
            try { b.CallLateUpdate(); } catch (Exception e) { _context.ReportException(e); }
        }
    }

    public void RunAfterUpdates()
    {
        int n = _loop.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _loop[i];
            if (b is null || !b.EnabledState) continue;
            try { b.CallAfterUpdate(); } catch (Exception e) { _context.ReportException(e); }
        }
    }

    private void Invoke(Behaviour b, Action<Behaviour> hook)
    {
        try { hook(b); } catch (Exception e) { _context.ReportException(e); }
    }

    public void QueueDestroy(GameObject go)
    {
        go.PendingDestroy = true;
        _destroyQueue.Add(go);
    }

    /// <summary>
    /// Components get no pending mark, so one may be queued twice; DestroyComponentNow skips the
    /// second.
    /// </summary>
    public void QueueDestroy(Component c) => _destroyQueue.Add(c);

    /// <summary>End of frame: destroys what was queued, and what OnDestroy queues in turn.</summary>
    public void ProcessDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c) DestroyComponentNow(c);
            }
        }
    }

    /// <summary>Destroys at once: disable every behaviour of the subtree, then OnDestroy children first.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var nodes = new List<Transform>();
        Collect(go.Transform, nodes);
        go.IsDestroyed = true; // blocks re-enabling from hooks below
        _context.UiTreeVersion++;
        // Sync reads this cache, so one caused by the hooks below finds the subtree inactive,
        // though only the top object is marked destroyed so far.
        foreach (var t in nodes) t.GameObject.ActiveInHierarchyCache = false;
        foreach (var t in nodes)
        {
            foreach (var c in t.GameObject.Components.ToArray())
            {
                if (c is Behaviour b && b.EnabledState)
                {
                    b.EnabledState = false;
                    RemoveFromLoop(b);
                    Invoke(b, static x => x.DisableInternal());
                }
            }
        }
        // Collect lists parents before children, so walking backwards destroys children first: R,
        // A, A1, B is handled as B, A1, A, R.
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var obj = nodes[i].GameObject;
            obj.IsDestroyed = true;
            foreach (var c in obj.Components.ToArray())
            {
                if (c.IsDestroyed) continue;
                // A behaviour that never awoke gets no OnDestroy. The destroyed flag follows the
                // hook, so OnDestroy can still look up its own component.
                if (c is Behaviour b && b.Awoken) Invoke(b, static x => x.CallOnDestroy());
                c.IsDestroyed = true;
                c.OnRemoved();
            }
        }
        go.Transform.DetachForDestroy();
        // Observers are told last, when the whole subtree is marked destroyed and detached.
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            try { nodes[i].GameObject.NotifyDestroyed(); } catch (Exception e) { _context.ReportException(e); }
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        _context.UiTreeVersion++;
        if (c is Behaviour b)
        {
            if (b.EnabledState)
            {
                b.EnabledState = false;
                RemoveFromLoop(b);
                Invoke(b, static x => x.DisableInternal());
            }
            if (b.Awoken) Invoke(b, static x => x.CallOnDestroy());
        }
        c.IsDestroyed = true;
        c.OnRemoved();
        c.GameObject.RemoveComponentEntry(c);
    }

    private static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        foreach (var c in t.ChildList) Collect(c, into);
    }

    private sealed class Scope(Lifecycle owner) : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or an enclosing scope would end
            // early.
            if (_done) return;
            _done = true;
            owner.EndConstruction();
        }
    }
}
