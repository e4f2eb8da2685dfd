namespace Zarne.SampleGame.Builder.Sources;

/// <summary>A source file of the sample game is missing or cannot be read; the message names the file.</summary>
public sealed class SampleGameSourceException(string message, Exception? inner = null) : Exception(message, inner);
