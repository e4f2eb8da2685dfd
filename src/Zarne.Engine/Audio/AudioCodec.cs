namespace Zarne.Engine.Audio;

/// <summary>How a cue's audio is encoded inside a bank or stream file.</summary>
public enum AudioCodec : byte
{
    Wav = 1,
    Ogg = 2,
}
