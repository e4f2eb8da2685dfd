namespace Zarne.Engine.Audio;

/// <summary>One cue as the bank lists it; Offset is relative to the data section of the file that holds it.</summary>
public sealed record CueInfo(string Name, AudioCodec Codec, bool Loop, bool Streamed, long Offset, long Length);
