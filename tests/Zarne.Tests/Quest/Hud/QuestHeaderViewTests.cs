/*
 * Checks the quest header on a headless host: wave track, drop count, elapsed time, tutorial
 * controls and warning gauge. The constructor installs a ContentContext that reads the assets
 * folder beside the test program, resets the HUD sprites and only then creates the header, so that
 * its pictures come from that context. The tests of the count and the time set a value, run a
 * frame and read the text that was drawn; those of the warning gauge read the view's own state.
 */
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;
using Zarne.Tests.Content;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The real header on the headless host: the wave track, the drop count, the time and the warning display.</summary>
public sealed class QuestHeaderViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-header-" + Guid.NewGuid().ToString("N"));
    private readonly QuestHeaderView _header;

    public QuestHeaderViewTests()
    {
        Directory.CreateDirectory(_folder);
        var device = new FakeDevice();
        ContentContext.Install(new ContentContext(_host.Context, new FakeTransport(_host.Context.Loop), device, device, _folder,
            new BuiltinResources(Path.Combine(AppContext.BaseDirectory, "assets"))));
        // QuestHudSprites is static and outlives a test. It is reset here and again in Dispose, so
        // that sprites don't carry over from one content context to the next.
        QuestHudSprites.Reset();
        var canvas = ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform;
        _header = QuestHeaderView.Create(canvas, canvas);
        _host.RunFrame();
    }

    public void Dispose()
    {
        QuestHudSprites.Reset();
        ContentContext.Uninstall();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Takes the last record of the node, so an older text doesn't hide the present one. It gives
    /// null when the text was not drawn, which fails any comparison with an expected text.
    /// </summary>
    private string? Drawn(Zarne.Engine.UI.Text text) => _host.Recorder.Records.LastOrDefault(r => r.Source == text.GameObject)?.Text;

    /// <summary>
    /// A row holds the number of waves, the present wave, then the expected squares, lines and
    /// goal. The goal stands for the last wave, so 4 waves have 3 squares and 3 lines, and 1 wave
    /// has the goal alone. At wave 2 of 4 the goal still shows Unachieve. The line names run
    /// against the squares': a line already passed shows LineUnachieve and one still ahead shows
    /// LineAchieve.
    /// </summary>
    public static TheoryData<int, int, string[], string[], string> Waves => new()
    {
        { 1, 1, [], [], QuestWaveProgressPiece.Goal },
        { 4, 2, [QuestWaveProgressPiece.Achieve, QuestWaveProgressPiece.Current, QuestWaveProgressPiece.Unachieve],
            [QuestWaveProgressPiece.LineUnachieve, QuestWaveProgressPiece.LineAchieve, QuestWaveProgressPiece.LineAchieve], QuestWaveProgressPiece.Unachieve },
        { 4, 4, [QuestWaveProgressPiece.Achieve, QuestWaveProgressPiece.Achieve, QuestWaveProgressPiece.Achieve],
            [QuestWaveProgressPiece.LineUnachieve, QuestWaveProgressPiece.LineUnachieve, QuestWaveProgressPiece.LineUnachieve], QuestWaveProgressPiece.Goal },
    };

    [Theory]
    [MemberData(nameof(Waves))]
    public void The_wave_track_shows_a_square_and_line_per_wave_before_the_goal(int waves, int current, string[] squares, string[] lines, string goal)
    {
        _header.InitializeWaveProgress(waves);
        _header.SetWaveProgress(current);
        _host.RunFrame();

        var track = _header.WaveProgressUI;
        Assert.Equal(squares, track.Squares.Select(s => s.Shown));
        Assert.Equal(lines, track.Lines.Select(l => l.Shown));
        Assert.Equal(goal, track.Goal.Shown);
        // the shipped atlas draws each piece
        Assert.All(track.Squares.Append(track.Goal), s => Assert.Contains(_host.Recorder.Records, r => r.Source == s.GameObject && r.Texture is not null));
        // No drawn text may hold the word WAVE: the track tells the wave by its pictures.
        Assert.Null(_host.Recorder.Records.FirstOrDefault(r => r.Text is { } t && t.Contains("WAVE", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Four digits is a least width, not a limit: 7 is filled up with zeros and 12345 keeps all
    /// five.
    /// </summary>
    [Theory]
    [InlineData(0, "0000")]
    [InlineData(7, "0007")]
    [InlineData(12345, "12345")]
    public void The_drop_count_has_at_least_four_digits(int count, string shown)
    {
        _header.SetItemDropText(count);
        _host.RunFrame();
        Assert.Equal(shown, Drawn(_header.DropText));
    }

    /// <summary>
    /// 65.456 s is 1 minute, 5 seconds and 45 hundredths: the rest is cut off, as rounding would
    /// give 46. 62 minutes show as 02, because full hours are dropped and not shown anywhere.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(65.456f, "01:05:45")]
    [InlineData(62 * 60 + 5.456f, "02:05:45")]
    public void The_time_shows_minutes_within_the_hour_seconds_and_hundredths(float seconds, string shown)
    {
        _header.SetTimeElapsedText(seconds);
        _host.RunFrame();
        Assert.Equal(shown, Drawn(_header.TimeText));
    }

    [Fact]
    public void The_tutorial_controls_replace_the_normal_ones_only_when_asked()
    {
        Assert.False(_header.TutorialRightUIRoot.ActiveSelf);
        // The swap takes two calls, one for each root.
        _header.SetDefaultRightUIActive(false);
        _header.SetTutorialRightUIActive(true);
        Assert.False(_header.DefaultRightUIRoot.ActiveSelf);
        Assert.True(_header.TutorialRightUIRoot.ActiveSelf);
    }

    [Fact]
    public void Each_warning_level_has_its_own_emblem_gauge_and_hazard_colour_and_the_moves_fire_their_triggers()
    {
        var warning = _header.WarningUI;
        warning.SetImage(1);
        // Keeps the look of level 1 for comparison, since SetImage(3) changes the same emblem,
        // gauge and hazard.
        var first = (warning.Emblem.Sprite, warning.Gauge.Sprite, warning.Hazard.Color);
        warning.SetImage(3);
        warning.PlayLvUp();
        warning.PlayLvDown();
        warning.SetWarningVignette(3);
        _host.RunFrame();

        Assert.NotNull(warning.Emblem.Sprite);
        Assert.NotEqual(first.Item1, warning.Emblem.Sprite);
        Assert.NotEqual(first.Item2, warning.Gauge.Sprite);
        Assert.NotEqual(first.Item3, warning.Hazard.Color);
        // The whole list is compared, so the two moves must come in the order they were called,
        // and neither SetImage nor the vignette may add a trigger.
        Assert.Equal(["LvUp", "LvDown"], warning.Triggers);
        Assert.True(warning.Vignette.Color.A > 0f);

        // Zero is a valid level for the vignette and makes it fully transparent, whereas SetImage
        // has no picture for it.
        warning.SetWarningVignette(0);
        Assert.Equal(0f, warning.Vignette.Color.A);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, true)] // the top level has its pictures too
    [InlineData(0, false)]
    [InlineData(6, false)]
    public void Every_level_from_the_first_to_the_top_is_shown_and_none_beyond(int level, bool shown)
    {
        var warning = _header.WarningUI;
        // Level 2 is in none of the rows, so a refused level can be told by 2 and its hazard
        // colour being left in place.
        warning.SetImage(2);
        var hazard = warning.Hazard.Color;

        warning.SetImage(level);

        Assert.Equal(shown ? level : 2, warning.Level);
        // Levels counts from zero, so level 5 is Levels[4]. The index is worked out only in the
        // shown rows, so level 0 never asks for Levels[-1].
        Assert.Equal(shown ? WarningGauge.Levels[level - 1].HazardColor : hazard, warning.Hazard.Color);
    }

    [Fact]
    public void A_level_without_its_pictures_logs_and_changes_nothing()
    {
        var lines = new List<string>();
        // The log's sink and switch are static. Their old values are kept here and put back in the
        // finally block even when an assertion throws, or later tests would go on writing to this
        // list.
        var previous = Zarne.Engine.Log.Sink;
        bool enabled = Zarne.Engine.Log.Enabled;
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => lines.Add(line);
        try
        {
            var warning = _header.WarningUI;
            // A valid level first, so that there is a look to keep.
            warning.SetImage(2);
            var look = (warning.Emblem.Sprite, warning.Hazard.Color);
            // One past the end of the table however long it is; with five levels this is 6.
            warning.SetImage(WarningGauge.Levels.Count + 1);
            Assert.Equal(2, warning.Level);
            Assert.Equal(look, (warning.Emblem.Sprite, warning.Hazard.Color));
            Assert.Contains(lines, l => l.Contains("素材がないよ", StringComparison.Ordinal));
        }
        finally
        {
            Zarne.Engine.Log.Sink = previous;
            Zarne.Engine.Log.Enabled = enabled;
        }
    }
}
