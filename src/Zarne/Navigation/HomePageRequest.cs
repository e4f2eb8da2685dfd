using Zarne.Home;

namespace Zarne.Navigation;

/// <summary>A home page to open, as the router's page switch takes it.</summary>
public sealed record HomePageRequest(
    PageRequest Request,
    bool RegisterToBackStack = true,
    bool ByAccordionMenu = false,
    bool ForceTransition = false)
{
    public PageType Page => Request.PageType;
}
