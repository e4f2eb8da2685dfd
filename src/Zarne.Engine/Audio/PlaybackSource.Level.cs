namespace Zarne.Engine.Audio;

public sealed partial class PlaybackSource
{
    /// <summary>How far back the level meter looks.</summary>
    public const double LevelWindowSeconds = 0.05;

    /// <summary>
    /// Output level of one channel: the RMS of the decoded samples just played, times the volume.
    /// Several playbacks add as powers (they are not sample-aligned). 0 while nothing sounds.
    /// </summary>
    public float GetRms(int channel = 0)
    {
        if (channel < 0 || _paused || _player.IsSuspended) return 0f;
        double power = 0;
        foreach (var s in _active)
        {
            if (s.Status != PlaybackStatus.Playing || s.Paused) continue;
            power += MeanSquare(s, channel);
        }
        return (float)(Math.Sqrt(power) * _volume);
    }

    private static double MeanSquare(PlaybackState s, int channel)
    {
        PcmAudio pcm;
        try { pcm = s.Audio.Pcm; }
        catch (AudioFormatException e)
        {
            Log.Error($"Audio: cannot measure {s.Audio.DisplayName}: {e.Message}");
            return 0;
        }
        if (channel >= pcm.Channels) return 0;
        long end = Math.Min((long)(s.Position * pcm.SampleRate), pcm.FrameCount);
        long window = Math.Max(1, (long)(LevelWindowSeconds * pcm.SampleRate));
        long start = Math.Max(0, end - window);
        if (end <= start) return 0;
        double sum = 0;
        for (long f = start; f < end; f++)
        {
            float v = pcm.Samples[f * pcm.Channels + channel];
            sum += v * v;
        }
        return sum / (end - start);
    }
}
