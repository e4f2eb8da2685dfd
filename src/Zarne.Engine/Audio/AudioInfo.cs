namespace Zarne.Engine.Audio;

/// <summary>The shape of a payload, read from its header without decoding it.</summary>
public readonly record struct AudioInfo(int Channels, int SampleRate, long FrameCount)
{
    public double DurationSeconds => SampleRate > 0 ? (double)FrameCount / SampleRate : 0;
}
