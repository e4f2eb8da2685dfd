namespace Zarne.Engine.Audio;

/// <summary>A bank, stream file or audio payload that cannot be read; the message names the file or cue.</summary>
public sealed class AudioFormatException : Exception
{
    public AudioFormatException(string message) : base(message) { }
    public AudioFormatException(string message, Exception inner) : base(message, inner) { }
}
