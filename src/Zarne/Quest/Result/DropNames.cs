using Zarne.Player.Models;

namespace Zarne.Quest.Result;

/// <summary>The name a drop or reward shows on the result's drop list.</summary>
public static class DropNames
{
    public static string Of(ResourceModel drop)
    {
        ArgumentNullException.ThrowIfNull(drop);
        // A unit is called by its nickname on the list; every other kind by its resource name.
        return (ResourceType)drop.resourceType == ResourceType.Unit && Zarne.Master.Unit.Get(drop.resourceId) is { } unit
            ? unit.nickname
            : ResourceName.GetName(drop.resourceType, drop.resourceId);
    }
}
