using Zarne.Player.Models;

namespace Zarne.Home.Atelier;

/// <summary>The workshop of <paramref name="ResourceType"/>; <paramref name="ForceUpdate"/> false keeps the list as it was left.</summary>
public sealed record AtelierTopRequest(ResourceType ResourceType = ResourceType.Weapon, bool ForceUpdate = true) : PageRequest
{
    public override PageType PageType => PageType.AtelierTop;
}
