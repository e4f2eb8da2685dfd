/*
 * Keeps the count for one pair of condition id and condition detail id. The constructors and the
 * record overload go through the three-argument Update, which replaces all three values; a
 * received count overwrites the old one and is not added to it.
 */
using Zoq.Achievement;

namespace Zarne.Player.Models;

/// <summary>The counter of one achievement condition.</summary>
public sealed class UserAchievementCount
{
    public UserAchievementCount(int conditionId, int conditionDetailId, int count) => Update(conditionId, conditionDetailId, count);

    public UserAchievementCount(ResponseGetList.Types.UserConditionCount record)
        : this(record.ConditionId, record.ConditionDetailId, record.Count) { }

    public int ConditionId { get; private set; }
    public int ConditionDetailId { get; private set; }
    public int Count { get; private set; }

    public void Update(int conditionId, int conditionDetailId, int count)
    {
        ConditionId = conditionId;
        ConditionDetailId = conditionDetailId;
        Count = count;
    }

    /// <summary>
    /// UserAchievementList looks the counter up by both ids first, so on that path only Count
    /// changes.
    /// </summary>
    public void Update(ResponseGetList.Types.UserConditionCount record) =>
        Update(record.ConditionId, record.ConditionDetailId, record.Count);
}
