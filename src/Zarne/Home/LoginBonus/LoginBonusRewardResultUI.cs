/*
 * Fills the panel that announces today's reward: Set draws the icon through LoginBonusPage and
 * writes the text that Format builds. Set does not touch visibility; LoginBonusView fills the
 * hidden panel first and activates it later. LoginBonusTemplates.ResultPanel assigns the fields,
 * so Set needs a panel built there.
 */
using System.Globalization;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player.Models;

namespace Zarne.Home.LoginBonus;

/// <summary>Today's reward panel: the reward's icon and its message.</summary>
public sealed class LoginBonusRewardResultUI : MonoBehaviour
{
    /// <summary>
    /// The word is a format string: argument 0 is the resource name, argument 1 the amount with its
    /// counter word.
    /// </summary>
    public const string MessageWord = "loginbonus_reward_msg1";

    internal RectTransform itemPos = null!;
    internal RawImage imgItemIcon = null!;
    internal Text txtMsg = null!;

    public string Message => txtMsg.Value;

    public bool IsShown => GameObject.ActiveSelf;

    public void Set(Zarne.Master.LoginBonusReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        LoginBonusPage.CreateRewardIcon(itemPos, imgItemIcon, reward.resource_type, reward.resource_id, CurrencyIconType.x128_WithFrame);
        txtMsg.Value = Format(reward.resource_type, reward.resource_id, reward.amount);
    }

    /// <summary>The reward message: the resource's name, then the amount directly followed by its counter word.</summary>
    public static string Format(int resourceType, int resourceId, int amount) => string.Format(CultureInfo.InvariantCulture,
        WordManager.GetWord(MessageWord), ResourceName.GetShownName(resourceType, resourceId),
        amount.ToString(CultureInfo.InvariantCulture) + ResourceName.GetAmountUnitString(resourceType, resourceId));
}
