namespace Zarne.Scenario;

/// <summary>A speaker's face icon and its backing in the message log.</summary>
public sealed class AdvCommonCharacterSettings
{
    public string iconId { get; init; } = "";
    public string iconBackground { get; init; } = "";
}
