/*
 * Holds one decoded clip as a flat sample array whose length the constructor guarantees to be a
 * whole number of frames.
 */
namespace Zarne.Engine.Audio;

/// <summary>Decoded audio: interleaved float samples in -1..1.</summary>
public sealed class PcmAudio
{
    public PcmAudio(int channels, int sampleRate, float[] samples)
    {
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels), channels, "at least one channel");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "positive sample rate");
        // FrameCount relies on this check, since its integer division would drop a remainder.
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels", nameof(samples));
        Channels = channels;
        SampleRate = sampleRate;
        // The array is kept, not copied, so later writes by the caller show up here.
        Samples = samples;
    }

    public int Channels { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public int FrameCount => Samples.Length / Channels;
    public double DurationSeconds => (double)FrameCount / SampleRate;

    /// <summary>
    /// Frame 3, channel 1 of a stereo clip is index 3 * 2 + 1 = 7.
    /// </summary>
    public float Sample(int frame, int channel) => Samples[frame * Channels + channel];
}
