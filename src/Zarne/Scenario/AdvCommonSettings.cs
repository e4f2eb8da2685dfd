namespace Zarne.Scenario;

/// <summary>What every scene may use: speakers' log icons, named stage positions, shared cue sheets.</summary>
public sealed class AdvCommonSettings
{
    public Dictionary<string, AdvCommonCharacterSettings> characterSettings { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, AdvCommonPositionSettings> positionSettings { get; } = new(StringComparer.Ordinal);
    public List<AdvCommonLoadCueSheetSettings> cueSheetList { get; } = new();
}
