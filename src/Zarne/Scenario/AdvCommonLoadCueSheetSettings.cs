namespace Zarne.Scenario;

/// <summary>A cue sheet every scene loads; built-in sheets ship with the application.</summary>
public sealed class AdvCommonLoadCueSheetSettings
{
    public string sheetName { get; init; } = "";
    public bool isBuildIn { get; init; }
}
