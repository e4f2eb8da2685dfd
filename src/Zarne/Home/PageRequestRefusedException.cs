namespace Zarne.Home;

/// <summary>
/// A page was asked to open with a request it cannot read (a jump with no data, or another page's record, where the
/// page needs its own). A fault of whoever asked, not of the content: the router ends it in the error dialog with its
/// way back, and the exception says which page and which record.
/// </summary>
public sealed class PageRequestRefusedException(Type page, Type reads, PageRequest request)
    : InvalidOperationException($"{page?.Name} opens with a {reads?.Name} of its own, not with {request}")
{
    public Type Page { get; } = page ?? throw new ArgumentNullException(nameof(page));

    /// <summary>The record the page reads.</summary>
    public Type Reads { get; } = reads ?? throw new ArgumentNullException(nameof(reads));

    public PageRequest Request { get; } = request;
}
