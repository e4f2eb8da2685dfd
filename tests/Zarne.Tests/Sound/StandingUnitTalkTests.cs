/*
 * Checks how StandingUnitTalk ties a voice line to the speaker's mouth: lipSyncVoice is set while
 * a line plays and null once it has ended or been stopped. The constructor registers a sheet of
 * two short lines, makes the speaker from its prefab and runs a frame before any test body. The
 * tests then step the host's frames to let lines play out.
 */
using Zarne.Engine.Audio;

namespace Zarne.Tests.Sound;

public sealed class StandingUnitTalkTests : IDisposable
{
    private readonly SoundTestBed _bed = new();
    private readonly StandingUnit _speaker;

    public StandingUnitTalkTests()
    {
        // At about 60 frames a second, 0.3 seconds is some 18 frames, well within the limit of 120
        // that the tests wait.
        var w = new CueSheetWriter("Adv/Voice").Add("line_1", TestSheets.Tone(0.3)).Add("line_2", TestSheets.Tone(0.3));
        SoundTestBed.Write(_bed.Sound.GetLocalACBPath("Adv/Voice"), w.Build().Bank);
        Assert.NotNull(_bed.Sound.RegisterCueSheet("Adv/Voice"));
        _speaker = _bed.Host.Context.Templates.Instantiate<StandingUnit>(AssetPath.StandingUnitPrefabPath);
        _bed.Host.RunFrame();
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_line_moves_the_mouth_while_it_plays_and_reports_its_end_once()
    {
        var talk = new StandingUnitTalk(_speaker, Zarne.TestSupport.TestScene.Shell());
        int done = 0;
        talk.Talk("line_1", () => done++);
        Assert.True(talk.IsPlaying);
        Assert.NotNull(_speaker.lipSyncVoice);
        _bed.Host.RunUntil(() => !talk.IsPlaying, 120, "the line ends");
        // Further frames, so that a second report of the same end would be counted.
        _bed.Host.RunFrames(3);
        Assert.Equal(1, done);
        Assert.Null(_speaker.lipSyncVoice);
    }

    [Fact]
    public void A_new_line_cuts_the_old_one_whose_end_is_never_reported_and_dispose_stops_silently()
    {
        var talk = new StandingUnitTalk(_speaker, Zarne.TestSupport.TestScene.Shell());
        var ends = new List<string>();
        talk.Talk("line_1", () => ends.Add("1"));
        _bed.Host.RunFrames(3);
        talk.Talk("line_2", () => ends.Add("2"));
        _bed.Host.RunUntil(() => !talk.IsPlaying, 120, "the second line ends");
        Assert.Equal(["2"], ends);

        talk.Talk("line_1", () => ends.Add("again"));
        _bed.Host.RunFrames(3);
        talk.Dispose();
        // Well past the line's 18 or so frames, so a completion still pending would have arrived.
        _bed.Host.RunFrames(60);
        Assert.False(talk.IsPlaying); // stopped: nothing plays, and no completion is reported
        Assert.Equal(["2"], ends);
        Assert.Null(_speaker.lipSyncVoice);
        Assert.False(_bed.Sound.AdvUnitVoicePlayer.IsPlaying);
    }
}
