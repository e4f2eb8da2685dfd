using Zarne.Home;

namespace Zarne.Navigation;

/// <summary>A home page to open, as the router's page switch takes it.</summary>
public sealed record HomePageRequest(
    PageType Page,
    IReadOnlyDictionary<string, object>? Data = null,
    bool RegisterToBackStack = true,
    bool ByAccordionMenu = false,
    bool ForceTransition = false);
