/*
 * Checks the cue sheet format from writer to reader: a bank (.acb) that lists the cues and, for
 * streaming sheets, a second file (.awb) that goes with it. CueSheetWriter builds the bytes or
 * saves the files, and CueSheet reads them back through Load or FromBytes. Damaged, mismatched or
 * missing data must raise an exception that can be traced to its cause. Other tests cover how an
 * AudioPlayer registers, finds and removes sheets by name.
 */
using Zarne.Engine.Audio;

namespace Zarne.Engine.Tests.Audio;

public class CueSheetFormatTests : IDisposable
{
    /// <summary>
    /// Unique for each test case, so cases do not meet on disk. Nothing here creates it: Save has
    /// to make the missing folders.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "zarne-cues-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that write no files leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bank_with_two_cues_round_trips_through_files(bool streaming)
    {
        byte[] click = TestAudio.SineWav(0.25);
        byte[] theme = TestAudio.SineWav(1.5);
        var writer = new CueSheetWriter("BGM/BGM02_Home", streaming).Add("Click", click).Add("Home", theme, loop: true);
        string acb = Path.Combine(_dir, "Sounds/BGM/BGM02_Home.acb");
        string awb = Path.Combine(_dir, "Sounds/BGM/BGM02_Home.awb");
        writer.Save(acb, streaming ? awb : null);

        // The stream file must exist for a streaming sheet and must not appear otherwise.
        Assert.Equal(streaming, File.Exists(awb));
        var sheet = CueSheet.Load("BGM/BGM02_Home", acb, streaming ? awb : null);

        Assert.Equal(["Click", "Home"], sheet.CueNames);
        Assert.Equal(click, sheet.GetCue("Click")!.Bytes);
        Assert.Equal(theme, sheet.GetCue("Home")!.Bytes);
        Assert.False(sheet.GetCue("Click")!.Cue.Loop);
        Assert.True(sheet.GetCue("Home")!.Cue.Loop);
        Assert.Equal(streaming, sheet.GetCue("Home")!.Cue.Streamed);
        Assert.Equal(1.5, sheet.GetCue("Home")!.DurationSeconds, 3);
        Assert.Equal(AudioCodec.Wav, sheet.GetCue("Click")!.Cue.Codec);
    }

    /// <summary>
    /// Holds as long as nothing random or time-based gets into the bank, its 16-byte stream id
    /// included.
    /// </summary>
    [Fact]
    public void Same_cues_give_the_same_bytes()
    {
        byte[] a = new CueSheetWriter("S").Add("A", TestAudio.SineWav(0.1)).Build().Bank;
        byte[] b = new CueSheetWriter("S").Add("A", TestAudio.SineWav(0.1)).Build().Bank;
        Assert.Equal(a, b);
    }

    [Fact]
    public void Has_cue_answers_for_registered_sheets_only()
    {
        using var player = TestAudio.PlayerWith(("Click", 0.1), ("Cancel", 0.1));

        Assert.True(player.HasCue("Click"));
        Assert.True(player.HasCue("Test/Sheet", "Cancel"));
        Assert.False(player.HasCue("Missing"));
        // With a sheet name given, the search stays in that sheet, although "Click" is registered
        // in another.
        Assert.False(player.HasCue("Other/Sheet", "Click"));
        Assert.False(player.HasCue(""));

        Assert.True(player.RemoveCueSheet("Test/Sheet"));
        Assert.False(player.HasCue("Click"));
        // The second removal finds nothing and reports false instead of throwing.
        Assert.False(player.RemoveCueSheet("Test/Sheet"));
    }

    [Fact]
    public void Registering_a_name_twice_keeps_the_first_sheet()
    {
        using var player = TestAudio.PlayerWith(("Click", 0.1));
        // The bank was written under the name "x"; the name given at registration is what counts.
        // The call returns the sheet already there, so the new bank's "Other" is not taken in.
        var again = player.RegisterCueSheet("Test/Sheet", new CueSheetWriter("x").Add("Other", TestAudio.SineWav(0.1)).Build().Bank);
        Assert.True(again.HasCue("Click"));
        Assert.Equal(["Test/Sheet"], player.CueSheetNames);
    }

    /// <summary>
    /// Each entry damages a copy in one way. The indexes follow the bank layout: the magic fills
    /// bytes 0 to 3 and the version starts at 4, so a cut to 6 bytes keeps just these two. The
    /// first cue's length starts at 4+2+2+4+3+16+3+1+1+2+8 = 46, and the last entry changes byte
    /// 50. That sum holds for a sheet and a first cue with one-letter names, as built in the test
    /// below.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> BrokenBanks => new()
    {
        { "truncated", b => b[..(b.Length - 10)] },
        { "header only", b => b[..6] },
        { "wrong magic", b => { var c = (byte[])b.Clone(); c[0] = (byte)'X'; return c; } },
        { "newer version", b => { var c = (byte[])b.Clone(); c[4] = 9; return c; } },
        { "trailing bytes", b => [.. b, 0, 0] },
        { "cue outside data", b => { var c = (byte[])b.Clone(); c[FirstCueLengthOffset + 4] = 1; return c; } },
    };

    [Theory]
    [MemberData(nameof(BrokenBanks))]
    public void Broken_bank_fails_with_its_name(string what, Func<byte[], byte[]> damage)
    {
        byte[] bank = new CueSheetWriter("S").Add("A", TestAudio.SineWav(0.1)).Build().Bank;
        var e = Assert.Throws<AudioFormatException>(() => CueSheet.FromBytes("Broken", damage(bank)));
        // The file name in the message is formed from the sheet name, although the bank came from
        // memory.
        Assert.Contains("Broken.acb", e.Message);
        // The label is there to name the case in the test results.
        _ = what;
    }

    [Fact]
    public void Stream_file_of_another_sheet_is_refused()
    {
        // Bank and stream are each well formed, so the refusal has to come from comparing the two.
        var (bank, _) = new CueSheetWriter("BGM/A", streaming: true).Add("A", TestAudio.SineWav(0.1)).Build();
        var (_, otherStream) = new CueSheetWriter("BGM/B", streaming: true).Add("B", TestAudio.SineWav(0.2)).Build();
        var e = Assert.Throws<AudioFormatException>(() => CueSheet.FromBytes("BGM/A", bank, otherStream));
        Assert.Contains("does not belong", e.Message);
    }

    [Fact]
    public void Streaming_bank_without_its_stream_file_is_refused()
    {
        var (bank, _) = new CueSheetWriter("BGM/A", streaming: true).Add("A", TestAudio.SineWav(0.1)).Build();
        Assert.Throws<AudioFormatException>(() => CueSheet.FromBytes("BGM/A", bank));
    }

    [Fact]
    public void Music_sheet_plays_from_its_files_and_a_cut_stream_file_is_refused()
    {
        string acb = Path.Combine(_dir, "BGM04_Base.acb"), awb = Path.Combine(_dir, "BGM04_Base.awb");
        new CueSheetWriter("BGM/BGM04_Base", streaming: true).Add("Base", TestAudio.SineWav(0.5)).Save(acb, awb);
        using var player = new AudioPlayer(new SilentAudioBackend());
        player.RegisterCueSheet("BGM/BGM04_Base", acb, awb);
        // Music loops unless told otherwise; without this line the piece would not end and
        // RunUntil would throw after 60 frames.
        player.Bgm.Loop = false;
        var handle = player.Bgm.Play("Base");
        int frames = TestAudio.RunUntil(player, () => handle.Status == PlaybackStatus.Ended, 60, "the end of Base");
        Assert.InRange(frames, 29, 31);

        // A single missing byte at the end must be noticed on loading, and the message must name
        // the stream file rather than the bank.
        File.WriteAllBytes(awb, File.ReadAllBytes(awb)[..^1]);
        var e = Assert.Throws<AudioFormatException>(() => CueSheet.Load("BGM/BGM04_Base", acb, awb));
        Assert.Contains("BGM04_Base.awb", e.Message);
    }

    [Fact]
    public void Missing_bank_file_is_named()
    {
        using var player = new AudioPlayer(new SilentAudioBackend());
        string path = Path.Combine(_dir, "none.acb");
        var e = Assert.Throws<FileNotFoundException>(() => player.RegisterCueSheet("None", path, null));
        Assert.Contains("none.acb", e.Message);
    }

    /// <summary>
    /// The prefix test is case-sensitive: "BGM/" marks a streaming sheet and "bgm/" does not.
    /// </summary>
    [Theory]
    [InlineData("BGM/BGM02_Home", true)]
    [InlineData("Title/Title", false)]
    [InlineData("bgm/lower", false)]
    public void Music_sheets_are_the_streaming_ones(string name, bool streaming) =>
        Assert.Equal(streaming, CueSheetWriter.IsStreamingSheetName(name));

    // magic, version, flags, count, name "S" (2 + 1), stream id (16), then the first cue: name "A" (2 + 1), codec, flags, reserved (2), offset (8), length.
    private const int FirstCueLengthOffset = 4 + 2 + 2 + 4 + 3 + 16 + 3 + 1 + 1 + 2 + 8;
}
