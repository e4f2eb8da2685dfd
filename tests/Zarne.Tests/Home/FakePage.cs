/*
 * Stands in for a real page in router tests. Each overridden call first appends a line such as
 * "open:Top" to Calls, then does what the test has set, or falls back to PageBase. Calls can be
 * replaced, so several pages can write into one list and the order of calls between them can be
 * checked.
 */
using System.Reactive;
using Zarne.Home;

namespace Zarne.Tests.Home;

/// <summary>A page that writes every call of the router into the bed's list; its answers are settable.</summary>
internal sealed class FakePage(PageType type, BGMType bgm = BGMType.Home, BGType bg = BGType.Default) : PageBase(Zarne.TestSupport.TestScene.Home())
{
    public List<string> Calls { get; set; } = new();
    /// <summary>
    /// While Entry, Leave or Preparation is null, or returns null, the answer comes from PageBase.
    /// </summary>
    public Func<IObservable<bool>>? Entry { get; set; }
    public Func<PageType, IObservable<bool>>? Leave { get; set; }
    public Func<PageRequest, IObservable<Unit>>? Preparation { get; set; }
    public Exception? CloseError { get; set; }
    public Exception? OpenError { get; set; }

    /// <summary>The requests the router opened the page with.</summary>
    public List<PageRequest> OpenedRequests { get; } = new();

    public override PageType PageType => type;
    public override BGMType BGMType => bgm;
    public override BGType BGType => bg;

    public override IObservable<bool> IsTransition()
    {
        Calls.Add("entry:" + type);
        return Entry?.Invoke() ?? base.IsTransition();
    }

    public override IObservable<bool> IsBackTransition(PageType destination)
    {
        Calls.Add($"leave:{type}>{destination}");
        return Leave?.Invoke(destination) ?? base.IsBackTransition(destination);
    }

    public override IObservable<Unit> PrepareRequest(PageRequest request)
    {
        Calls.Add("prepare:" + type);
        return Preparation?.Invoke(request) ?? base.PrepareRequest(request);
    }

    public override void PreOpenRequest(PageRequest request)
    {
        Calls.Add("preopen:" + type);
        base.PreOpenRequest(request);
    }

    public override void OpenRequest(PageRequest request)
    {
        Calls.Add("open:" + type);
        // The request is recorded before a set error is thrown, so a failed opening still shows in
        // Calls and OpenedRequests.
        OpenedRequests.Add(request);
        if (OpenError is { } e) throw e;
        base.OpenRequest(request);
    }

    /// <summary>
    /// Unlike the other calls, this one does not go on to PageBase: it records, then throws
    /// CloseError if set.
    /// </summary>
    public override void Close(PageType destination)
    {
        Calls.Add($"close:{type}>{destination}");
        if (CloseError is { } e) throw e;
    }

    public override void RegisterToBackStack()
    {
        Calls.Add("register:" + type);
        base.RegisterToBackStack();
    }
}
