using System.Reactive;
using Zarne.Home;

namespace Zarne.Tests.Home;

/// <summary>A page that writes every call of the router into the bed's list; its answers are settable.</summary>
internal sealed class FakePage(PageType type, BGMType bgm = BGMType.Home, BGType bg = BGType.Default) : PageBase
{
    public List<string> Calls { get; set; } = new();
    public Func<IObservable<bool>>? Entry { get; set; }
    public Func<PageType, IObservable<bool>>? Leave { get; set; }
    public Func<IReadOnlyDictionary<string, object>?, IObservable<Unit>>? Preparation { get; set; }
    public Exception? CloseError { get; set; }
    public Exception? OpenError { get; set; }
    public List<IReadOnlyDictionary<string, object>?> OpenedWith { get; } = new();
    public List<PageRequest> RequestsOpenedWith { get; } = new();

    /// <summary>The requests the router opened the page with, typed or keyed.</summary>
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

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        Calls.Add("prepare:" + type);
        return Preparation?.Invoke(data) ?? base.Prepare(data);
    }

    public override void PreOpen(IReadOnlyDictionary<string, object>? data)
    {
        Calls.Add("preopen:" + type);
        base.PreOpen(data);
    }

    public override void OpenRequest(PageRequest request)
    {
        OpenedRequests.Add(request);
        base.OpenRequest(request);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        Calls.Add("open:" + type);
        OpenedWith.Add(data);
        if (OpenError is { } e) throw e;
        base.Open(data);
    }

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
