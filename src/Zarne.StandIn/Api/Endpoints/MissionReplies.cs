/*
 * Sorts mission records into the three lists of a reply, since daily, weekly and other missions
 * have message types of their own with the same fields. The caller hands in its response's lists,
 * and Fill adds to them in the order of the records.
 */
using Google.Protobuf.Collections;
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zoq.Common;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>Mission records as the three wire lists: daily, weekly, and every other kind.</summary>
internal static class MissionReplies
{
    /// <summary>
    /// The lists are not cleared first, so a second call on the same lists adds to the first.
    /// </summary>
    public static void Fill(IEnumerable<MissionRecord> records, RepeatedField<TUserAchievement> normal,
        RepeatedField<TUserAchievementDaily> daily, RepeatedField<TUserAchievementWeekly> weekly)
    {
        foreach (var r in records)
        {
            // The flags travel as numbers: a mission cleared but not yet received has 1 and 0.
            int clear = r.Clear ? 1 : 0, receive = r.Receive ? 1 : 0;
            switch (r.Category)
            {
                case MissionRules.Daily:
                    daily.Add(new TUserAchievementDaily
                    {
                        AchievementId = r.AchievementId, ClearFlag = clear, ReceiveFlag = receive, UpdatedAt = r.UpdatedAt,
                        BaseCount = r.BaseCount, TransitionValue = r.TransitionValue
                    });
                    break;
                case MissionRules.Weekly:
                    weekly.Add(new TUserAchievementWeekly
                    {
                        AchievementId = r.AchievementId, ClearFlag = clear, ReceiveFlag = receive, UpdatedAt = r.UpdatedAt,
                        BaseCount = r.BaseCount, TransitionValue = r.TransitionValue
                    });
                    break;
                // Takes any category but Daily and Weekly, so a new one lands here until it gets a
                // case.
                default:
                    normal.Add(new TUserAchievement
                    {
                        AchievementId = r.AchievementId, ClearFlag = clear, ReceiveFlag = receive, UpdatedAt = r.UpdatedAt,
                        BaseCount = r.BaseCount, TransitionValue = r.TransitionValue
                    });
                    break;
            }
        }
    }
}
