namespace Zarne.Home;

/// <summary>
/// A page was asked to open with a request it cannot read (a jump from content with no data where the
/// page needs some). It is a content fault: the router ends it in the error dialog with its way back.
/// </summary>
public sealed class PageRequestRefusedException(Type page, Type reads, PageRequest request)
    : UnknownContentValueException(UnknownContentValueException.AnyTable, "request of " + page.Name, request)
{
    public Type Page { get; } = page;

    /// <summary>The record the page reads.</summary>
    public Type Reads { get; } = reads;

    public PageRequest Request { get; } = request;

    public override string Message => $"{Page.Name} opens with a {Reads.Name} of its own, not with {Request}";
}
