namespace Zarne.StandIn.State;

/// <summary>One present of a player's box; <see cref="ReceivedAt"/> is null while it waits.</summary>
public sealed record PresentRecord(
    int PresentBoxId, int MessageId, int ResourceType, int ResourceId, int ResourceValueId, int Amount,
    string Message, string? LimitedAt, string CreatedAt, string? ReceivedAt, bool IsResourceReplace);
