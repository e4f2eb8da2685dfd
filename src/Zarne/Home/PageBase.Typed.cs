using System.Reactive;

namespace Zarne.Home;

/// <summary>
/// A page that opens with its own request record <typeparamref name="TRequest"/> and gets what it works
/// with through its constructor. The router hands the record over as it was sent or kept on the back stack.
/// </summary>
public abstract class PageBase<TRequest> : PageBase where TRequest : PageRequest
{
    protected PageBase(HomeServices services) : base(services)
    {
    }

    /// <summary>The request of the visit being prepared or shown; null before the first.</summary>
    public TRequest? Request { get; private set; }

    /// <summary>What the page opens with when it is asked for by its type alone; null when it needs a request.</summary>
    protected virtual TRequest? DefaultRequest => null;

    public sealed override IObservable<Unit> PrepareRequest(PageRequest request)
    {
        Request = Read(request);
        return Prepare(Request);
    }

    public sealed override void PreOpenRequest(PageRequest request) => PreOpen(Request is { } r && ReferenceEquals(r, request) ? r : Read(request));

    public sealed override void OpenRequest(PageRequest request)
    {
        Request = Request is { } r && ReferenceEquals(r, request) ? r : Read(request);
        Open(Request);
    }

    /// <summary>The work before the page shows; the default fades the cover in and loads the page's background.</summary>
    protected virtual IObservable<Unit> Prepare(TRequest request) => PrepareBackground();

    /// <summary>Right before <see cref="Open(TRequest)"/>; the default fades the cover out and shows the loaded background.</summary>
    protected virtual void PreOpen(TRequest request) => ShowBackground();

    /// <summary>Shows the page; the default shows the header with its back button only.</summary>
    protected virtual void Open(TRequest request) => ShowBackOnlyHeader();

    /// <summary>The way back reopens the page with this visit's request.</summary>
    public override void RegisterToBackStack() => RegisterRequestToBackStack();

    /// <summary>Keeps this visit's request on the back stack.</summary>
    protected void RegisterRequestToBackStack() => BackManager.Register(Request ?? (PageRequest)PageRequest.Of(PageType));

    private TRequest Read(PageRequest request) => request switch
    {
        TRequest typed when typed.PageType == PageType => typed,
        PlainPageRequest plain when plain.PageType == PageType && DefaultRequest is { } fallback => fallback,
        _ => throw new PageRequestRefusedException(GetType(), typeof(TRequest), request),
    };
}
