/*
 * Holds its timings as init-only values with defaults, so a finished instance stays fixed; a
 * different timing needs an object initializer or a `with` copy, which leaves the rest unchanged.
 */
namespace Zarne.Quest.Result;

/// <summary>The pauses and count-up speeds of the result sequence, in seconds.</summary>
public sealed record QuestResultTimeDefine
{
    public float OpenDuration { get; init; } = 0.3f;
    public float IntervalAfterShowFirst { get; init; } = 0.2f;
    public float IntervalAfterUnitExp { get; init; } = 0.2f;
    public float IntervalAfterFriendly { get; init; } = 0.2f;
    public float IntervalAfterUserExp { get; init; } = 0.2f;
    /// <summary>
    /// Without an initializer this is 0, while the other timings default above zero.
    /// </summary>
    public float IntervalAfterFriendPoint { get; init; }
    public float IntervalAfterShowSecond { get; init; } = 0.3f;
    public float IntervalAfterRank { get; init; } = 0.2f;
    public float IntervalAfterQuestMission { get; init; } = 0.2f;
    public float IntervalAfterDropList { get; init; } = 0.2f;
    public float IntervalDropListIconShow { get; init; } = 0.2f;
    public float IntervalQuestMissionStar { get; init; } = 0.3f;
    public float BaseDurationCountup { get; init; } = 0.01f;
    /// <summary>
    /// Separate from BaseDurationCountup despite the equal 0.01 default, so changing one leaves the
    /// other.
    /// </summary>
    public float BaseDurationCountupWithGauge { get; init; } = 0.01f;
    public float MaxDuration { get; init; } = 3f;
}
