namespace Zarne.SampleGame.Builder.Sources;

/// <summary>One cue sheet: its name (folder and stem, such as "Home/Home_311001001") and its cues.</summary>
public sealed record CueSheetDefinition(string Name, IReadOnlyList<CueDefinition> Cues);
