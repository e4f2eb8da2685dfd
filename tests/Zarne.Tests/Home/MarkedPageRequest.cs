using Zarne.Home;

namespace Zarne.Tests.Home;

/// <summary>A request for any page that tells one visit from another by its mark.</summary>
internal sealed record MarkedPageRequest(PageType Page, int Mark) : PageRequest
{
    public override PageType PageType => Page;
}
