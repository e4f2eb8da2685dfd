namespace Zarne.SampleGame.Builder.Sources;

/// <summary>One placeholder cue: a tone of a pitch and length, looping or not.</summary>
public sealed record CueDefinition(string Name, double Frequency, double Seconds, bool Loop);
