using Zarne.Player;

namespace Zarne.UI.Icons;

/// <summary>Whether a unit is away on an expedition: in the player's list of units sent out.</summary>
internal static class Expeditions
{
    public static bool JudgeZoqing(LocalUser user, int unitId) =>
        user.UserExpedition.ZoqUnitIdList is { } list && list.Contains(unitId);
}
