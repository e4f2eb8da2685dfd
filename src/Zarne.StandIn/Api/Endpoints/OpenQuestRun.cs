using Zarne.StandIn.Rules;
using Zarne.StandIn.State;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The check the quest endpoints share past the start: the player's open run of the quest.</summary>
internal static class OpenQuestRun
{
    /// <summary>The open run of that quest with that token, or the refusal.</summary>
    public static EndpointResult? Find(RequestContext context, string path, int userId, int questId, string? token, out QuestRun run)
    {
        run = context.Players.Quests.FindQuestRun(userId)!;
        return QuestRunRules.Refusal(run, questId, token) is { } why ? EndpointResult.Fail(ResStatusCode.Error, $"{path}: {why}") : null;
    }
}
