using Zarne.Navigation;
using Zarne.Player;

namespace Zarne.Home;

/// <summary>
/// The jumps a player taps (banners, missions, campaigns) over the transition table, which refuses
/// kinds it has no page for by throwing: here such a kind is logged and changes nothing, and the
/// crystal purchase, which is a screen and not a page, is opened directly.
/// </summary>
public static class JumpTaps
{
    /// <summary>The page jump of a pointer, or none when the table has none or refuses it.</summary>
    /// <param name="missions">the player's quest progress a quest jump is decided on; none where quest jumps are not allowed</param>
    public static TransitionData? Data(TransitionType type, int value, UserQuestProgressHelper? missions)
    {
        try
        {
            return TransitionManager.GetTransitionData(type, value, missions);
        }
        catch (Exception e) when (e is UnknownContentValueException or InvalidOperationException)
        {
            Refused(type, e);
            return null;
        }
    }

    /// <summary>The confirmation text of a mission's jump, or none for a kind without words.</summary>
    public static string? Message(TransitionType type, int value, UserQuestProgressHelper progress)
    {
        try
        {
            return TransitionManager.GetTransitionMessage(type, value, progress);
        }
        catch (UnknownContentValueException e)
        {
            Refused(type, e);
            return null;
        }
    }

    /// <summary>Whether a campaign row of this kind has a jump to offer.</summary>
    public static bool CampaignHasJump(TransitionType type) => type == TransitionType.PurchaseShop || CampaignData(type) is not null;

    /// <summary>Runs a campaign row's jump; false when the kind has none.</summary>
    public static bool OpenCampaign(TransitionType type, INavigator navigator)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        if (type == TransitionType.PurchaseShop)
        {
            navigator.OpenCrystalPurchase();
            return true;
        }
        if (CampaignData(type) is not { } jump) return false;
        navigator.OpenPage(jump);
        return true;
    }

    private static TransitionData? CampaignData(TransitionType type)
    {
        try
        {
            return TransitionManager.CampaignTransition(type);
        }
        catch (UnknownContentValueException e)
        {
            Refused(type, e);
            return null;
        }
    }

    private static void Refused(TransitionType type, Exception e) =>
        Zarne.Engine.Log.Warning($"No jump for transition kind {(int)type}: {e.Message}");
}
