using Zarne.Master;
using Zoq.Achievement;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>Achievement records of every kind in one map by id, and the condition counters.</summary>
public sealed class UserAchievementList
{
    private readonly Dictionary<int, UserAchievement> _dic = new();
    private readonly List<int> _order = new();
    private readonly List<UserAchievementCount> _counts = new();

    public IReadOnlyDictionary<int, UserAchievement> Dic => _dic;

    /// <summary>The records in the order their ids first arrived.</summary>
    public IEnumerable<IUserAchievement> All => _order.Select(id => _dic[id]);

    public IReadOnlyList<UserAchievementCount> Counts => _counts;

    public void Update(IEnumerable<TUserAchievement>? records)
    {
        foreach (var r in records ?? []) Upsert(r.AchievementId, m => m.Update(r), () => new UserAchievement(r));
    }

    public void Update(IEnumerable<TUserAchievementDaily>? records)
    {
        foreach (var r in records ?? []) Upsert(r.AchievementId, m => m.Update(r), () => new UserAchievement(r));
    }

    public void Update(IEnumerable<TUserAchievementWeekly>? records)
    {
        foreach (var r in records ?? []) Upsert(r.AchievementId, m => m.Update(r), () => new UserAchievement(r));
    }

    public void Update(IEnumerable<ResponseGetList.Types.UserConditionCount>? records)
    {
        foreach (var r in records ?? [])
        {
            if (GetUserAchievementCount(r.ConditionId, r.ConditionDetailId) is { } held) held.Update(r);
            else _counts.Add(new UserAchievementCount(r));
        }
    }

    public UserAchievementCount? GetUserAchievementCount(int conditionId, int conditionDetailId) =>
        _counts.FirstOrDefault(c => c.ConditionId == conditionId && c.ConditionDetailId == conditionDetailId);

    /// <summary>The latest update text of the records, unchanged; empty when none has one.</summary>
    public string LastUpadatedAt
    {
        get
        {
            var texts = All.Select(a => a.UpdatedAt).Where(t => !string.IsNullOrEmpty(t)).ToList();
            if (texts.Count == 0) return string.Empty;
            // A stable sort: of equal times the one later in the map's order is last.
            return texts.OrderBy(ParseUpdatedAt).Last();
        }
    }

    private static DateTime ParseUpdatedAt(string text) =>
        MasterDataUtil.StringToDateTime(text) ?? DateTime.MinValue;

    private void Upsert(int id, Action<UserAchievement> update, Func<UserAchievement> create)
    {
        if (_dic.TryGetValue(id, out var held))
        {
            update(held);
            return;
        }
        _dic[id] = create();
        _order.Add(id);
    }
}
