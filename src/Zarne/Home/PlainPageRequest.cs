namespace Zarne.Home;

/// <summary>A page asked for by its type alone; a page that needs more refuses it.</summary>
public sealed record PlainPageRequest(PageType Page) : PageRequest
{
    public override PageType PageType => Page;
}
