using System.Globalization;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Achievement;

/// <summary>One mission as the missions page shows it, built once from its master rows and the player's record.</summary>
public sealed partial class AchievementModel : IAchievementModel
{
    /// <exception cref="InvalidOperationException">the mission or its condition has no master row</exception>
    public AchievementModel(LocalUser user, int achievementId, IUserAchievement record)
    {
        ArgumentNullException.ThrowIfNull(record);
        mAchievement = Zarne.Master.Achievement.Get(achievementId)
            ?? throw new InvalidOperationException("mAchievementに存在しないid " + achievementId);
        var condition = Zarne.Master.AchievementCondition.Get(mAchievement.condition_id)
            ?? throw new InvalidOperationException("mAchievementConditionに存在しないcondition_id " + mAchievement.condition_id);
        AchievementId = mAchievement.id;
        Category = (CategoryType)mAchievement.category;
        Description = AchievementDescriptionGenerator.Instance.SetUp(mAchievement).Generate();

        var counter = user.UserAchievementList?.GetUserAchievementCount(mAchievement.condition_id, mAchievement.condition_detail_id);
        CurrentCount = counter?.Count ?? 0;
        BaseCount = record.BaseCount;
        if (CurrentCount > BaseCount || record.IsClear) CurrentCount = BaseCount;

        TransitionType = (TransitionType)condition.transition_id;
        TransitionValue = record.TransitionValue;
        IsClear = record.IsClear;
        IsReceive = record.IsReceive;
        Rewards = Zarne.Master.AchievementReward.Gets(AchievementId)
            .Select(r => new ResourcePair((ResourceType)r.resource_type, r.resource_id, r.amount, r.resource_value_id))
            .ToArray();

        var updated = ParseUpdatedAt(record.UpdatedAt);
        UpdatedAt = updated ?? DateTime.MinValue;
        SetPeriod(updated);
        EndTimer = EndAt is { } end
            ? TimeEx.CreateTimer((int)(end - TimeEx.NowDateTime).TotalSeconds)
            : Observable.Never<int>();
    }

    public Zarne.Master.Achievement mAchievement { get; }
    public int AchievementId { get; }
    public CategoryType Category { get; }
    public string Description { get; }
    public int CurrentCount { get; }
    public int BaseCount { get; }
    public bool IsClear { get; }
    public bool IsReceive { get; }
    public DateTime UpdatedAt { get; }
    public ResourcePair[] Rewards { get; }
    public TransitionType TransitionType { get; }
    public int TransitionValue { get; }
    public DateTime? StartAt { get; private set; }
    public DateTime? EndAt { get; private set; }

    /// <summary>Whole seconds left until <see cref="EndAt"/>, counted from the moment the model was built.</summary>
    public IObservable<int> EndTimer { get; }

    /// <summary>The model, or none with an error line when a record names a mission the master data lacks.</summary>
    public static AchievementModel? TryCreate(LocalUser user, int achievementId, IUserAchievement record)
    {
        try
        {
            return new AchievementModel(user, achievementId, record);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Start included, end excluded; a missing bound is open.</summary>
    public bool IsWithinPeriod(DateTime time)
    {
        if (StartAt is null && EndAt is null) return true;
        return (StartAt ?? DateTime.MinValue) <= time && time < (EndAt ?? DateTime.MaxValue);
    }

    // A daily or weekly record without a readable time has no period: it stays hidden until a newer record comes.
    private void SetPeriod(DateTime? updated)
    {
        switch (Category)
        {
            case CategoryType.Daily:
                StartAt = updated is { } d ? GetDailyStartDate(d) : DateTime.MinValue;
                EndAt = updated is { } e ? GetDailyEndDate(e) : DateTime.MinValue;
                break;
            case CategoryType.Weekly:
                StartAt = updated is { } w ? GetWeeklyStartDate(w) : DateTime.MinValue;
                EndAt = updated is { } x ? GetWeeklyEndDate(x) : DateTime.MinValue;
                break;
            default:
                StartAt = mAchievement.start_at;
                EndAt = mAchievement.end_at;
                break;
        }
    }

    private static DateTime? ParseUpdatedAt(string? text) =>
        !string.IsNullOrEmpty(text) && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)
            ? DateTime.SpecifyKind(value, DateTimeKind.Unspecified)
            : null;
}
