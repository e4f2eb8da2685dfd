namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>One notice of "server/information.json"; each platform flag is on unless it says otherwise.</summary>
public sealed record NoticeDefinition(
    int InformationId,
    int TabId,
    int Order,
    string Title,
    string Contents,
    bool Pin = false,
    string? UpdatedAt = null,
    string? DispUpdatedAt = null,
    string? StartAt = null,
    string? EndAt = null,
    bool Ios = true,
    bool Android = true,
    bool Yox = true);
