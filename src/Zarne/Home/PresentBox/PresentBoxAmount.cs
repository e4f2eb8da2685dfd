using System.Globalization;
using Zarne.Player.Models;

namespace Zarne.Home.PresentBox;

/// <summary>The amount text of a present row; things counted one by one show none.</summary>
public static class PresentBoxAmount
{
    public static string Text(ResourceType type, int amount) => type switch
    {
        ResourceType.Item or ResourceType.Gold or ResourceType.Stamina or ResourceType.Crystal
            or ResourceType.UserExp or ResourceType.FriendPoint or ResourceType.EventPoint
            => string.Format(CultureInfo.InvariantCulture, "x{0}", amount),
        _ => string.Empty,
    };
}
