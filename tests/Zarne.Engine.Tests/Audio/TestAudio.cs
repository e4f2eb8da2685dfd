/*
 * Supplies the audio tests with sounds and time. Sine makes samples, SineWav encodes them, and
 * PlayerWith packs them into one sheet on a silent player, which the caller must dispose. Run and
 * RunUntil then move that player forward by calling Update with Step.
 */
using Zarne.Engine.Audio;

namespace Zarne.Engine.Tests.Audio;

/// <summary>Generated sounds and a fixed-step clock for the player.</summary>
internal static class TestAudio
{
    public const float Step = 1f / 60f;

    public static PcmAudio Sine(double seconds, double frequency = 441, int rate = 44100, int channels = 1, float amplitude = 1f)
    {
        // A frame is one sample per channel: 0.5 seconds at 8000 Hz give 4000 frames. Channels are
        // interleaved and carry the same wave.
        int frames = (int)Math.Round(seconds * rate);
        var samples = new float[frames * channels];
        for (int f = 0; f < frames; f++)
        {
            for (int c = 0; c < channels; c++)
                samples[f * channels + c] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * f / rate);
        }
        return new PcmAudio(channels, rate, samples);
    }

    public static byte[] SineWav(double seconds, int rate = 8000, float amplitude = 1f) =>
        WavEncoder.Encode16(Sine(seconds, 400, rate, 1, amplitude));

    public static AudioPlayer PlayerWith(params (string Cue, double Seconds)[] cues)
    {
        var w = new CueSheetWriter("Test/Sheet");
        foreach (var (cue, seconds) in cues) w.Add(cue, SineWav(seconds));
        var player = new AudioPlayer(new SilentAudioBackend());
        // Without cues this registers an empty sheet, enough for tests that play nothing.
        player.RegisterCueSheet("Test/Sheet", w.Build().Bank);
        return player;
    }

    /// <summary>Steps the player a frame at a time until the condition holds; the number of frames it took.</summary>
    public static int RunUntil(AudioPlayer player, Func<bool> condition, int maxFrames, string what)
    {
        for (int frame = 0; frame <= maxFrames; frame++)
        {
            // Tested before the step, so a condition that already holds gives 0.
            if (condition()) return frame;
            player.Update(Step);
        }
        // Throwing keeps a condition that stays false from hanging the test run.
        throw new Xunit.Sdk.XunitException($"{what} did not happen within {maxFrames} frames");
    }

    public static void Run(AudioPlayer player, int frames)
    {
        for (int i = 0; i < frames; i++) player.Update(Step);
    }
}
