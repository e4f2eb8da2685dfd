/*
 * Checks the level (RMS) that a voice source and an OutputAnalyzer report while a known sine
 * plays. The level depends on what sounds at that moment: it is zero before the first step, during
 * a pause, without focus and after the end. Tests have to step the player before they expect a
 * level.
 */
using Zarne.Engine.Audio;

namespace Zarne.Engine.Tests.Audio;

public class VoiceLevelTests
{
    private static AudioPlayer PlayerWithSine(float amplitude, int channels = 1)
    {
        // 441 Hz at 44100 Hz is exactly 100 samples a cycle, which keeps the measured level
        // steady.
        var wav = WavEncoder.Encode16(TestAudio.Sine(1.0, 441, 44100, channels, amplitude));
        var player = new AudioPlayer(new SilentAudioBackend());
        player.RegisterCueSheet("Voice", new CueSheetWriter("Voice").Add("Line", wav).Build().Bank);
        return player;
    }

    /// <summary>
    /// The RMS of a sine is its amplitude divided by the square root of 2: 1 gives 0.7071 and 0.5
    /// gives 0.3536.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.7071f)]
    [InlineData(0.5f, 0.3536f)]
    public void Level_of_a_sine_is_its_rms(float amplitude, float rms)
    {
        using var player = PlayerWithSine(amplitude);
        player.Voice.Play("Line");
        TestAudio.Run(player, 10);

        Assert.Equal(rms, player.Voice.GetRms(0), 2);
    }

    [Fact]
    public void Level_is_zero_when_nothing_sounds()
    {
        using var player = PlayerWithSine(1f, channels: 2);
        Assert.Equal(0f, player.Voice.GetRms(0));

        var h = player.Voice.Play("Line");
        Assert.Equal(0f, player.Voice.GetRms(0)); // nothing played yet
        TestAudio.Run(player, 10);
        Assert.True(player.Voice.GetRms(1) > 0.6f);
        // The sound has channels 0 and 1; asking for one beyond them gives 0 instead of an
        // exception.
        Assert.Equal(0f, player.Voice.GetRms(2));

        h.Pause();
        Assert.Equal(0f, player.Voice.GetRms(0));
        h.Resume();
        player.OnApplicationFocus(false);
        Assert.Equal(0f, player.Voice.GetRms(0));
        player.OnApplicationFocus(true);

        TestAudio.RunUntil(player, () => h.Status == PlaybackStatus.Ended, 120, "the end of the line");
        Assert.Equal(0f, player.Voice.GetRms(0));
    }

    [Fact]
    public void Level_follows_the_volume()
    {
        using var player = PlayerWithSine(1f);
        player.Voice.Volume = 0.5f;
        player.Voice.Play("Line");
        TestAudio.Run(player, 10);
        // The level is taken after the volume: 0.5 times 0.7071 is 0.3536.
        Assert.Equal(0.3536f, player.Voice.GetRms(0), 2);
    }

    [Fact]
    public void Analyzer_reads_its_source_only_while_attached()
    {
        using var player = PlayerWithSine(1f);
        using var analyzer = new OutputAnalyzer();
        player.Voice.Play("Line");
        TestAudio.Run(player, 10);

        Assert.Equal(0f, analyzer.GetRms(0));
        analyzer.AttachTo(player.Voice);
        // No step runs between attaching and reading, so the analyzer sees the current level of
        // the source at once.
        Assert.Equal(0.7071f, analyzer.GetRms(0), 2);
        analyzer.Detach();
        Assert.Equal(0f, analyzer.GetRms(0));
    }
}
