using Zarne.StandIn.State;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The check the quest endpoints share past the start: the open run of the quest.</summary>
internal static class QuestRunRules
{
    /// <summary>The open run of that quest with that token, or the refusal.</summary>
    public static EndpointResult? OpenRun(RequestContext context, string path, int userId, int questId, string? token, out QuestRun run)
    {
        run = context.Players.Quests.FindQuestRun(userId)!;
        if (run is null) return EndpointResult.Fail(ResStatusCode.Error, $"{path}: no quest is open");
        if (run.QuestId != questId) return EndpointResult.Fail(ResStatusCode.Error, $"{path}: quest {questId} is not the open quest");
        if (token is not null && !string.Equals(run.Token, token, StringComparison.Ordinal))
            return EndpointResult.Fail(ResStatusCode.Error, $"{path}: the run token does not match");
        return null;
    }

    /// <summary>Whether the game time lies within the quest's optional start and end.</summary>
    public static bool IsWithinPeriod(DateTime? startAt, DateTime? endAt, DateTime now) =>
        (startAt is not { } start || start <= now) && (endAt is not { } end || now <= end);
}
