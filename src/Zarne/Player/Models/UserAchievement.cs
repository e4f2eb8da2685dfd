/*
 * Holds the state of one achievement in a single shape, whichever of the three record types it
 * came from. The constructors and the record overloads of Update pass their fields on to the
 * six-argument Update, which overwrites every property, so a held object can be refreshed in place
 * without being replaced.
 */
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>One permanent, daily or weekly achievement record.</summary>
public sealed class UserAchievement : IUserAchievement
{
    public UserAchievement(int achievementId, int clearFlag, int receiveFlag, string updatedAt, int baseCount, int transitionValue) =>
        Update(achievementId, clearFlag, receiveFlag, updatedAt, baseCount, transitionValue);

    public UserAchievement(TUserAchievement r) : this(r.AchievementId, r.ClearFlag, r.ReceiveFlag, r.UpdatedAt, r.BaseCount, r.TransitionValue) { }
    public UserAchievement(TUserAchievementDaily r) : this(r.AchievementId, r.ClearFlag, r.ReceiveFlag, r.UpdatedAt, r.BaseCount, r.TransitionValue) { }
    public UserAchievement(TUserAchievementWeekly r) : this(r.AchievementId, r.ClearFlag, r.ReceiveFlag, r.UpdatedAt, r.BaseCount, r.TransitionValue) { }

    public int AchievementId { get; private set; }
    public bool IsClear { get; private set; }
    public bool IsReceive { get; private set; }
    public int BaseCount { get; private set; }
    public int TransitionValue { get; private set; }
    public string UpdatedAt { get; private set; } = string.Empty;

    public void Update(int achievementId, int clearFlag, int receiveFlag, string? updatedAt, int baseCount, int transitionValue)
    {
        AchievementId = achievementId;
        // Only 1 counts as set; 0, 2 or any other number gives false, here and for the receive
        // flag.
        IsClear = clearFlag == 1;
        IsReceive = receiveFlag == 1;
        // Null becomes empty, so UpdatedAt is never null and UserAchievementList can skip records
        // without a time by testing for empty text.
        UpdatedAt = updatedAt ?? string.Empty;
        BaseCount = baseCount;
        TransitionValue = transitionValue;
    }

    public void Update(TUserAchievement r) => Update(r.AchievementId, r.ClearFlag, r.ReceiveFlag, r.UpdatedAt, r.BaseCount, r.TransitionValue);
    public void Update(TUserAchievementDaily r) => Update(r.AchievementId, r.ClearFlag, r.ReceiveFlag, r.UpdatedAt, r.BaseCount, r.TransitionValue);
    public void Update(TUserAchievementWeekly r) => Update(r.AchievementId, r.ClearFlag, r.ReceiveFlag, r.UpdatedAt, r.BaseCount, r.TransitionValue);
}
