using Zarne.StandIn.State;

namespace Zarne.StandIn.Rules;

/// <summary>What the quest calls past the start check: the open run of the quest, and a quest's period.</summary>
public static class QuestRunRules
{
    /// <summary>Why <paramref name="run"/> is not the open run of <paramref name="questId"/> with <paramref name="token"/> (any token when null); null when it
    /// is.</summary>
    public static string? Refusal(QuestRun? run, int questId, string? token)
    {
        if (run is null) return "no quest is open";
        if (run.QuestId != questId) return $"quest {questId} is not the open quest";
        if (token is not null && !string.Equals(run.Token, token, StringComparison.Ordinal)) return "the run token does not match";
        return null;
    }

    /// <summary>Whether the game time lies within the quest's optional start and end.</summary>
    public static bool IsWithinPeriod(DateTime? startAt, DateTime? endAt, DateTime now) =>
        (startAt is not { } start || start <= now) && (endAt is not { } end || now <= end);
}
