using Zarne.Engine.Audio;

namespace Zarne.Tests.Sound;

/// <summary>Cue sheets of generated tones, as bank and stream bytes.</summary>
internal static class TestSheets
{
    public const int Rate = 8000;

    public static byte[] Tone(double seconds, float amplitude = 0.5f, double frequency = 400)
    {
        int frames = (int)Math.Round(seconds * Rate);
        var samples = new float[frames];
        for (int f = 0; f < frames; f++) samples[f] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * f / Rate);
        return WavEncoder.Encode16(new PcmAudio(1, Rate, samples));
    }

    /// <summary>A sheet of one-second tones; music sheets (names with "BGM") stream and loop.</summary>
    public static (byte[] Bank, byte[]? Stream) Build(string sheetName, params string[] cues)
    {
        bool streaming = CueSheetWriter.IsStreamingSheetName(sheetName);
        var w = new CueSheetWriter(sheetName, streaming);
        foreach (var cue in cues) w.Add(cue, Tone(1.0), loop: streaming);
        return w.Build();
    }
}
