using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Zarne.Content;

/// <summary>
/// A pool of permits, each lending a buffer made once per slot. Requests are granted only when the
/// pool is serviced (once per frame, after all updates), by priority, then by request id. Despite
/// its name it takes no lock: it lives on the main thread.
/// </summary>
public sealed class ThreadSafeCounter<T>
{
    private readonly int maxCount;
    private int count;
    private readonly T[] items;
    private readonly bool[] usingBufferInfo;
    private readonly List<PermissionRequest> requests = [];
    private readonly List<KeyValuePair<PermissionRequest, Permission>> tempAcceptedRequests = [];

    public ThreadSafeCounter(int max, Func<T> factory)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(max);
        maxCount = max;
        items = new T[max];
        for (int i = 0; i < max; i++) items[i] = factory();
        usingBufferInfo = new bool[max];
    }

    /// <summary>Permits in use.</summary>
    public int Count => count;

    public int MaxCount => maxCount;

    public int WaitingCount => requests.Count;

    /// <summary>One permit, then completion; ending the subscription before servicing withdraws the request.</summary>
    public IObservable<Permission> RequestPermission(IAssetBundleRequest www) =>
        Observable.Create<Permission>(observer =>
        {
            var request = new PermissionRequest(www, observer);
            requests.Add(request);
            return Disposable.Create(() => requests.Remove(request));
        });

    public void ProcessRequests()
    {
        if (requests.Count == 0 || count >= maxCount) return;
        // Priorities are read now, so a raised one moves a waiting request forward.
        requests.Sort(static (a, b) =>
        {
            int byPriority = ((int)b.www.priority).CompareTo((int)a.www.priority);
            return byPriority != 0 ? byPriority : a.www.requestID.CompareTo(b.www.requestID);
        });
        foreach (var request in requests)
        {
            if (count >= maxCount) break;
            int slot = Array.IndexOf(usingBufferInfo, false);
            usingBufferInfo[slot] = true;
            count++;
            tempAcceptedRequests.Add(KeyValuePair.Create(request, new Permission(items[slot], slot)));
        }
        var grants = tempAcceptedRequests.ToArray();
        tempAcceptedRequests.Clear();
        foreach (var (request, permission) in grants)
        {
            request.observer.OnNext(permission);
            request.observer.OnCompleted();
        }
    }

    public void ReturnPermission(Permission permission)
    {
        if (!usingBufferInfo[permission.index]) return;
        usingBufferInfo[permission.index] = false;
        count--;
    }

    /// <summary>A granted slot and the buffer it lends.</summary>
    public sealed record Permission(T item, int index);

    public sealed record PermissionRequest(IAssetBundleRequest www, IObserver<Permission> observer);
}
