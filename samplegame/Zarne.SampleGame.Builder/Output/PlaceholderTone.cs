using Zarne.Engine.Audio;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>A placeholder cue: a sine tone with a short fade at both ends, as 16-bit mono WAVE.</summary>
public static class PlaceholderTone
{
    public const int SampleRate = 8000;

    public static byte[] Wav(CueDefinition cue)
    {
        if (cue.Seconds is <= 0 or > 30) throw new ArgumentException($"The cue {cue.Name} must last more than 0 and at most 30 seconds");
        if (cue.Frequency is <= 0 or >= SampleRate / 2.0) throw new ArgumentException($"The cue {cue.Name} needs a pitch between 0 and {SampleRate / 2} Hz");
        var frames = (int)Math.Round(cue.Seconds * SampleRate);
        var fade = Math.Min(frames / 4, SampleRate / 50);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var gain = 0.4f;
            // A looping cue keeps full level at its ends so the seam does not dip.
            if (!cue.Loop && fade > 0) gain *= Math.Min(1f, Math.Min(i, frames - 1 - i) / (float)fade);
            samples[i] = gain * MathF.Sin((float)(2 * Math.PI * cue.Frequency * i / SampleRate));
        }
        return WavEncoder.Encode16(new PcmAudio(1, SampleRate, samples));
    }
}
