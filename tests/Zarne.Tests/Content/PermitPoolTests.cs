/*
 * Checks ThreadSafeCounter, a pool that lends a fixed number of reusable buffers to load requests.
 * Asking only queues a request; ProcessRequests hands out free slots, by priority and then by
 * lower id, and ReturnPermission frees a slot again. The tests use three slots and record each
 * grant as it arrives, so the order of the list is the order of service.
 */
using Zarne.Content;
using Zarne.Engine.Content;

namespace Zarne.Tests.Content;

public sealed class PermitPoolTests
{
    /// <summary>
    /// Carries only what the pool sorts by, an id and a changeable priority. GetAssetBundle throws,
    /// so a test would fail if the pool tried to use the bundle.
    /// </summary>
    private sealed class Req(long id, LoadPriority priority) : IAssetBundleRequest
    {
        public bool isDone => false;
        public float progress => 0;
        public Exception? error => null;
        public LoadPriority priority { get; set; } = priority;
        public long requestID { get; } = id;
        public AssetBundle GetAssetBundle() => throw new NotSupportedException();
        public void UpdatePriority(LoadPriority p) => priority = p;
        public void Dispose() { }
    }

    private readonly ThreadSafeCounter<byte[]> _pool;
    private readonly List<(long Id, int Slot)> _grants = [];
    private int _made;

    /// <summary>
    /// Each buffer is one byte longer than the one before, and _made shows how many were built: all
    /// three at construction, none on request.
    /// </summary>
    public PermitPoolTests() => _pool = new ThreadSafeCounter<byte[]>(3, () => new byte[++_made]);

    /// <summary>
    /// Disposing the result withdraws the request if it is still waiting.
    /// </summary>
    private IDisposable Ask(Req r) => _pool.RequestPermission(r).Subscribe(p => _grants.Add((r.requestID, p.index)));

    [Fact]
    public void Buffers_are_made_once_per_slot_and_grants_wait_for_servicing()
    {
        Assert.Equal(3, _made);
        Ask(new Req(1, LoadPriority.Normal));
        Assert.Empty(_grants);
        _pool.ProcessRequests();
        Assert.Equal([(1L, 0)], _grants);
        Assert.Equal(1, _pool.Count);
        Assert.Equal(0, _pool.WaitingCount);
    }

    [Fact]
    public void High_priority_goes_first_then_lower_id_and_a_raised_priority_moves_forward()
    {
        var late = new Req(9, LoadPriority.Normal);
        Ask(new Req(3, LoadPriority.Normal));
        Ask(new Req(2, LoadPriority.Normal));
        Ask(new Req(5, LoadPriority.High));
        Ask(late);
        // Raised after queueing, so the order must be decided when requests are served and not
        // when they are added.
        late.UpdatePriority(LoadPriority.High);
        _pool.ProcessRequests();
        // The high ones go first, 5 before 9, then 2 before 3 among the normal ones. Three slots
        // serve three requests, so 3 keeps waiting.
        Assert.Equal([5L, 9L, 2L], _grants.Select(g => g.Id));
        Assert.Equal(1, _pool.WaitingCount);
    }

    [Fact]
    public void A_fourth_request_waits_for_a_returned_permit_and_gets_the_freed_slot()
    {
        var permits = new List<ThreadSafeCounter<byte[]>.Permission>();
        for (int i = 1; i <= 4; i++) _pool.RequestPermission(new Req(i, LoadPriority.Normal)).Subscribe(permits.Add);
        _pool.ProcessRequests();
        Assert.Equal([0, 1, 2], permits.Select(p => p.index));
        // With all slots lent out, another pass must grant nothing.
        _pool.ProcessRequests();
        Assert.Equal(3, permits.Count);
        _pool.ReturnPermission(permits[1]);
        Assert.Equal(2, _pool.Count);
        _pool.ProcessRequests();
        // Slot 1 was returned, so the fourth request gets index 1 and the same buffer object, not
        // a new one.
        Assert.Equal(1, permits[3].index);
        Assert.Same(permits[1].item, permits[3].item);
    }

    [Fact]
    public void A_withdrawn_request_is_never_served_and_takes_no_slot()
    {
        var withdrawn = Ask(new Req(1, LoadPriority.High));
        Ask(new Req(2, LoadPriority.Normal));
        withdrawn.Dispose();
        _pool.ProcessRequests();
        // The withdrawn request had the higher priority, yet slot 0 goes to the other one, so it
        // left no gap.
        Assert.Equal([(2L, 0)], _grants);
        Assert.Equal(1, _pool.Count);
    }
}
