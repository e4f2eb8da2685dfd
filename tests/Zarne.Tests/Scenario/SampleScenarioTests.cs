/*
 * Plays the sample game's scenario files, read from the assets folder beside the test binaries,
 * through a ScenarioTestBed. The constructor loads the common settings, the scripts and the sizes
 * of the textures into the bed, so it has to run before a scene is played. One theory parses each
 * script by itself, without the bed's player. The other tests play sample_001 by taps and choices,
 * then judge it by the message log, the end count and the recorded sounds.
 */
using Zarne.Engine;
using Zarne.Scenario;
using Zarne.Tests.Master;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Tests.Scenario;

/// <summary>The sample game's story scenes read, and play from start to end with every choice.</summary>
public sealed class SampleScenarioTests : IDisposable
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "Scenario", "ScenarioFile");
    private readonly ScenarioTestBed _bed = new();

    public SampleScenarioTests()
    {
        _bed.SetCommonSettings(File.ReadAllText(Path.Combine(Folder, "CommonSettings.xml")));
        // The pattern also matches CommonSettings.xml, which is why Scripts() has to filter that
        // name out of the theory's data.
        foreach (var file in Directory.GetFiles(Folder, "*.xml"))
            _bed.AddScript(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        foreach (var (path, size) in new[] { ("TextureAdvBG/briefing_room", (1334, 750)), ("TextureAdvBG/harbor_night", (1334, 750)),
                     ("TextureSdCharacterFace/1_0", (96, 96)), ("TextureSdCharacterFace/2_0", (96, 96)), ("TextureSdCharacterFace/5_0", (96, 96)),
                     ("TextureAdv/bg_adv_chara_1", (100, 100)), ("TextureAdv/bg_adv_chara_2", (100, 100)) })
        {
            _bed.Assets.Textures[path] = size;
        }
    }

    public void Dispose() => _bed.Dispose();

    public static TheoryData<string> Scripts() => new(Directory.GetFiles(Folder, "*.xml")
        .Select(Path.GetFileNameWithoutExtension).Where(n => n != "CommonSettings")!);

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_sample_script_reads_without_loss_and_its_settings_are_not_empty(string id)
    {
        using var log = new LogCapture();
        var file = AdvCommandIO.ReadXml(File.ReadAllText(Path.Combine(Folder, id + ".xml")), id);
        Assert.True(file.HasCommand, id + " reads as an empty script");
        var settings = AdvCommandIO.ReadCommonSettings(File.ReadAllText(Path.Combine(Folder, "CommonSettings.xml")));
        Assert.NotEmpty(settings.characterSettings);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("go", "よし、すぐ出るぞ。")]
    [InlineData("wait", "装備を確かめてからだ。焦るな。")]
    public void The_sample_scene_plays_to_its_end_through_each_branch(string choice, string branchLine)
    {
        using var log = new LogCapture();
        var p = _bed.Play("sample_001");
        // The list is taken now and read after the loop, because the view may be gone once the
        // scene has ended.
        var lines = p.View!.LogWindow.LogList;
        // The bound of 40 rounds turns a scene that stalls into a failed end count below instead
        // of a test that hangs.
        for (int guard = 0; guard < 40 && _bed.Ended == 0; guard++)
        {
            var select = p.View!.SelectMsg;
            if (select.IsOpen)
            {
                // Single throws unless exactly one open button leads to the wanted position. The
                // round then skips the tap, which is meant for messages only.
                _bed.Host.Click(select.Buttons.Single(b => b.GotoPos == choice).MessageButton);
                _bed.Host.RunFrames(3);
                continue;
            }
            _bed.Wait(0.3f);
            // The wait above can itself end the scene, so both conditions are checked again before
            // Tap, which needs a view.
            if (_bed.Ended == 0 && p.View is not null) _bed.Tap(p);
        }
        Assert.Equal(1, _bed.Ended);
        Assert.DoesNotContain(log.Lines, l => l.Level is LogLevel.Error or LogLevel.Warning);
        Assert.Contains(_bed.Sound.Calls, c => c == "bgm:bgm_briefing");
        var branchLines = new[] { "よし、すぐ出るぞ。", "装備を確かめてからだ。焦るな。" };
        // Intersect keeps the logged lines that belong to either branch, so the comparison fails
        // if the other branch was played too, or if neither was.
        Assert.Equal([branchLine], lines.Select(l => l.message).Intersect(branchLines));
        Assert.Equal("その夜、二人は港へ向かった。", lines[^1].message);
    }

    [Fact]
    public void The_log_of_the_sample_scene_has_its_speakers_with_the_define_applied()
    {
        var p = _bed.Play("sample_001");
        var log = p.View!.LogWindow.LogList;
        Assert.Equal("シオン", log[0].speaker);
        _bed.Wait(0.6f);   // the opening fade takes no taps
        for (int i = 0; i < 2; i++)
        {
            _bed.FinishTyping(p);
            _bed.Tap(p);
        }
        // The first line is logged as soon as the scene shows, and each of the two taps brings one
        // more, which makes three.
        Assert.Equal(["シオン", "カイ", "シオン"], log.Select(l => l.speaker));
        Assert.All(log, l => Assert.Equal(MsgWindowType.CharMsg, l.windowType));
    }
}
