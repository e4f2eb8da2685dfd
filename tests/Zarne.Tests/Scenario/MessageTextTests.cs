/*
 * Checks how message text is typed out and how its inline tags are read. Most tests put a message
 * into the view's message window with SetMessage and then call Type with one sixtieth of a second
 * at a time, with no script or presenter, so typing steps can be counted exactly. Custom tags such
 * as spd and ruby steer speed and readings and are removed from the shown text, while renderer
 * tags such as b and color stay in it. The last tests call the tag parser and the speaker name
 * helper directly.
 */
using Zarne.Scenario;
using Zarne.Scenario.Views;

namespace Zarne.Tests.Scenario;

public sealed class MessageTextTests : IDisposable
{
    private readonly ScenarioTestBed _bed = new();
    private readonly AdvView _view;

    /// <summary>
    /// The view is created straight under the page parent, and one frame is run before a test uses
    /// its message window.
    /// </summary>
    public MessageTextTests()
    {
        _view = AdvView.Create(_bed.Ui.Canvas.PageParent, _bed.Popups);
        _bed.Host.RunFrame();
    }

    public void Dispose() => _bed.Dispose();

    private AdvMessageWindow Window => _view.MessageWindow.MessageWindow;

    /// <summary>Types frame by frame at 60 fps and returns what was shown after each step.</summary>
    private List<string> TypeOut(string message, float speed = 100f)
    {
        Window.SetMessage(message, speed, true, null);
        var shown = new List<string>();
        for (int guard = 0; guard < 1000 && !Window.IsFinished; guard++)
        {
            var before = Window.MessageText!.Value;
            Window.Type(1f / 60f);
            if (Window.MessageText.Value != before || Window.IsFinished) shown.Add(Window.MessageText.Value);
        }
        return shown;
    }

    /// <summary>
    /// At speed 100 a character is due every 10 ms, less than a frame of 16.7 ms, and still each
    /// call of Type adds one step. Two frames last 33 ms, enough for three characters if time alone
    /// counted.
    /// </summary>
    [Fact]
    public void Two_characters_at_speed_100_take_two_frames()
    {
        Window.SetMessage("AB", 100f, true, null);
        Window.Type(1f / 60f);
        Assert.Equal("A", Window.MessageText!.Value);
        Window.Type(1f / 60f);
        Assert.True(Window.IsFinished);
    }

    /// <summary>
    /// Speed 60 makes one step per frame. The five steps are the opening tag, A, B, the closing tag
    /// and C. Open tags are closed in the partial text so that the renderer gets balanced markup,
    /// which is why the closing tag's own step looks the same as the one before it.
    /// </summary>
    [Fact]
    public void A_tag_is_one_step_and_the_partial_text_always_closes_it()
    {
        Window.SetMessage("<color=#ff0000>AB</color>C", 60f, true, null);
        var steps = new List<string>();
        while (!Window.IsFinished)
        {
            Window.Type(1f / 60f);
            steps.Add(Window.MessageText!.Value);
        }
        Assert.Equal(
            ["<color=#ff0000></color>", "<color=#ff0000>A</color>", "<color=#ff0000>AB</color>", "<color=#ff0000>AB</color>", "<color=#ff0000>AB</color>C"],
            steps);
    }

    /// <summary>
    /// Frames are noted when the count of visible characters grows, so steps that type a tag show
    /// up as a longer gap before the next character.
    /// </summary>
    [Fact]
    public void A_speed_tag_sets_the_speed_while_the_last_typed_character_is_inside_it()
    {
        Window.SetMessage("A<spd=10>BC</spd>D", 100f, true, null);
        var frames = new List<int>();
        var speeds = new List<float>();
        int frame = 0, shown = 0;
        while (!Window.IsFinished && frame < 200)
        {
            Window.Type(1f / 60f);
            frame++;
            // Tags are removed before counting, or markup would be taken for typed characters.
            int visible = AdvStringTag.RemoveTag(Window.MessageText!.Value).Length;
            if (visible > shown) { frames.Add(frame); speeds.Add(Window.MessageSpeed); shown = visible; }
        }
        Assert.Equal([100f, 10f, 10f, 100f], speeds);
        // The opening tag is a step at 100, so B follows A after two frames; C and the closing tag wait
        // a tenth of a second each, and D waits one more since the last typed character is still C.
        Assert.Equal(2, frames[1] - frames[0]);
        // At speed 10 a step takes 0.1 s, which is 6 frames; the two steps up to D take 12.
        Assert.Equal(6, frames[2] - frames[1]);
        Assert.Equal(12, frames[3] - frames[2]);
    }

    public static TheoryData<string, int[]> RubySteps => new()
    {
        // opening tag, 漢, 字, closing tag: the reading appears with the closing tag, also at the very end
        { "<ruby=かんじ>漢字</ruby>", [0, 0, 0, 1] },
        { "<ruby=かんじ>漢字</ruby>です", [0, 0, 0, 1, 1, 1] },
    };

    /// <summary>
    /// Speed 60 types one step per frame, so the count of readings after each call lines up with
    /// the steps in the data.
    /// </summary>
    [Theory]
    [MemberData(nameof(RubySteps))]
    public void A_reading_appears_once_its_tag_is_typed_closed_and_is_centred_over_the_run(string message, int[] readingsPerStep)
    {
        Window.SetMessage(message, 60f, true, null);
        var ruby = Window.MessageText!.GetComponent<AdvMessageRuby>()!;
        var counts = new List<int>();
        // The bound on the count ends the loop if typing never finishes, and the comparison below
        // then fails instead of hanging.
        while (!Window.IsFinished && counts.Count < 50)
        {
            Window.Type(1f / 60f);
            counts.Add(ruby.ActiveRubyTexts.Count());
        }
        Assert.Equal(readingsPerStep, counts);
        var reading = Assert.Single(ruby.ActiveRubyTexts);
        Assert.Equal("かんじ", reading.Value);
        var info = ruby.CharInfos;
        // Both messages start with the two-character run, so characters 0 and 1 are its ends. The
        // middle is the left edge of the first plus half of both widths.
        float centre = info[0].CursorX + (info[0].Width + info[1].Width) / 2f;
        Assert.True(info[0].Width > 0);
        Assert.Equal(centre, reading.Transform.LocalPosition.X, 2);
        Assert.Equal(info[0].CursorY, reading.Transform.LocalPosition.Y, 2);
        Assert.Equal(AdvStringTag.RemoveCustomTag(message), Window.MessageText.Value);
    }

    /// <summary>
    /// The third argument of SetMessage says whether Skip may complete the line. A refused Skip
    /// returns false and leaves the line typing; an accepted one shows the whole text at once,
    /// renderer tags kept.
    /// </summary>
    [Fact]
    public void A_line_that_may_not_be_skipped_ignores_taps_until_typed()
    {
        Window.SetMessage("ゆっくり", 10f, false, null);
        Assert.False(Window.Skip());
        Assert.False(Window.IsFinished);
        Window.SetMessage("<b>はい</b>", 10f, true, null);
        Assert.True(Window.Skip());
        Assert.Equal("<b>はい</b>", Window.MessageText!.Value);
    }

    /// <summary>
    /// A time per character of one over the speed has no usable value at zero or below, and a line
    /// that cannot be skipped would then hold the reader for good.
    /// </summary>
    [Theory]
    [InlineData("A<spd=0>BC</spd>D")]
    [InlineData("A<spd=-5>BC</spd>D")]
    public void A_speed_tag_below_one_types_at_100_so_an_unskippable_line_still_ends(string message)
    {
        Window.SetMessage(message, 100f, false, null);
        int frames = 0;
        while (!Window.IsFinished && frames < 100)
        {
            Window.Type(1f / 60f);
            frames++;
        }
        Assert.True(Window.IsFinished);
        Assert.Equal("ABCD", Window.MessageText!.Value);
        // There are six steps, A, the opening tag, B, C, the closing tag and D, and at most one
        // per frame, so 6 is the least possible. At speed 10 the tagged part alone would take
        // longer than 12.
        Assert.InRange(frames, 6, 12);
    }

    [Fact]
    public void A_speed_below_one_types_at_100()
    {
        Window.SetMessage("x", 0f, true, null);
        Assert.Equal(100f, Window.MessageSpeed);
    }

    /// <summary>
    /// The alias is cut out wherever it stands in the name, but a closing bracket ahead of the
    /// opening one is no pair, and the name stays whole.
    /// </summary>
    [Theory]
    [InlineData("Agent《A》", "Agent")]
    [InlineData("《A》Agent", "Agent")]
    [InlineData("Agent》A《", "Agent》A《")]
    [InlineData("シオン", "シオン")]
    public void The_speaker_is_shown_without_its_bracketed_alias(string speaker, string shown) =>
        Assert.Equal(shown, AdvCommand.SpeakerToViewString(speaker));

    /// <summary>
    /// Positions count in the text left after custom tags are removed, &lt;b&gt;A&lt;/b&gt;=B&gt;,
    /// where A is at 3 and B at 9. The characters of a renderer tag take up positions but do not
    /// lie inside the tag, so position 0 has no b. The lone bracket at 10 is plain text.
    /// </summary>
    [Fact]
    public void The_tag_map_gives_renderer_tags_positions_and_custom_tags_none()
    {
        var info = AdvStringTag.GetTagInfo("<b>A</b>=<ruby=よみ>B</ruby>>");
        Assert.Equal("<b>A</b>=B>".Length, info.Length);
        Assert.True(info.HasTag(3, "b"));
        Assert.False(info.HasTag(0, "b"));
        Assert.True(info.HasTag(9, "ruby"));
        Assert.Equal("よみ", info.GetTagInfo(9, "ruby")!.value);
        Assert.False(info.HasTag(10, "ruby"));
        Assert.Null(info.GetTagIds(-1));
        // A tag without its closing partner is still listed, and flagged.
        Assert.True(AdvStringTag.GetTagInfo("<ruby=a>B").TagInfos[0].isNonCloseTag);
    }

    [Theory]
    [InlineData("<ruby=かんじ>漢字</ruby>", "漢字")]
    [InlineData("<spd=5><color=#fff>速</color></spd>", "<color=#fff>速</color>")]
    [InlineData("a > b", "a > b")]
    public void Custom_tags_are_removed_and_renderer_tags_kept(string text, string expected) =>
        Assert.Equal(expected, AdvStringTag.RemoveCustomTag(text));
}
