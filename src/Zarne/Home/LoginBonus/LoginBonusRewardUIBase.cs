using System.Globalization;
using System.Numerics;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.LoginBonus;

/// <summary>One day cell of a login-bonus sheet: its day, its reward icon and the stamp of a collected day.</summary>
public abstract class LoginBonusRewardUIBase : MonoBehaviour
{
    public const string DaySuffixWord = "loginbonus_day_suffix";

    internal RawImage imgRewordIcon = null!;
    internal RawImage imgGetStamp = null!;
    internal RawImage imgRewordIconFrame = null!;
    internal RawImage imgDayBG = null!;
    internal RectTransform unitIconParent = null!;
    internal Text? dayText;
    // The amount under the icon: a day's reward reads as how much, not only what.
    internal Text? countText;
    internal bool isDaySuffix = true;
    // Stands in for the stamp's animator: only today's cell may play the stamp.
    internal bool stampAnimatorEnabled;

    public bool IsStampShown => imgGetStamp.GameObject.ActiveSelf;

    public bool IsStampAnimatorEnabled => stampAnimatorEnabled;

    public string DayText => dayText?.Value ?? "";

    public string CountText => countText?.Value ?? "";

    /// <summary>Where the walking character stands on this cell, in world space.</summary>
    public virtual Vector3 CharacterPosition => Vector3.Zero;

    public virtual void Set(LoginBonusModelBase model, Zarne.Master.LoginBonusReward reward)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(reward);
        if (dayText is not null)
            dayText.Value = reward.day.ToString(CultureInfo.InvariantCulture) + (isDaySuffix ? WordManager.GetWord(DaySuffixWord) : "");
        imgGetStamp.GameObject.SetActive(reward.day < model.Day);
        stampAnimatorEnabled = reward.day == model.Day;
        if (countText is not null) countText.Value = "×" + reward.amount.ToString("#,0", CultureInfo.InvariantCulture);
        CreateRewardIcon(unitIconParent, imgRewordIcon, reward.resource_type, reward.resource_id);
    }

    protected virtual void CreateRewardIcon(RectTransform parent, RawImage image, int resourceType, int resourceId) =>
        LoginBonusPage.CreateRewardIcon(parent, image, resourceType, resourceId, CurrencyIconType.x64);

    /// <summary>Stamps today's cell.</summary>
    public void PlayStampAnimation()
    {
        if (!stampAnimatorEnabled) return;
        imgGetStamp.GameObject.SetActive(true);
        var t = imgGetStamp.Transform;
        t.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        EngineRoot.TweensOf(Context).To(() => t.LocalScale, s => t.LocalScale = s, Vector3.One, 0.25f);
    }
}
