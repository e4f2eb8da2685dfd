/*
 * Pins down how script attributes become typed command arguments: defaults, conversion of colours,
 * numbers, enumerations and truth values, replacement of defined words, and command names. Most
 * tests go through the Args helper, which parses one element and converts its arguments to the
 * expected type. The rule they share is that a value which does not convert leaves the field's
 * default in place instead of failing the script.
 */
using Zarne.Engine;
using Zarne.Scenario;
using static Zarne.Scenario.AdvCommandDefine;
using static Zarne.Tests.Scenario.ScriptFixtures;

namespace Zarne.Tests.Scenario;

public sealed class CommandArgsTests
{
    /// <summary>
    /// Reads the element as a script and takes its first command. T must be the type belonging to
    /// that command, or To throws InvalidCastException, as the last test shows.
    /// </summary>
    private static T Args<T>(string element) where T : AdvCommandArgs => Read(element).Commands[0].Args.To<T>();

    [Fact]
    public void A_msg_without_attributes_has_the_reader_defaults()
    {
        var m = Args<msg>("<msg/>");
        Assert.Equal(("", "", 100, MsgWindowType.CharMsg), (m.speaker, m.text, m.spd, m.window_type));
        Assert.Equal((true, true, true, true, false), (m.lip_sync, m.speaker_show, m.speaker_front, m.can_skip, m.stop));
        Assert.Equal((0.05f, 0.5f), (m.lip_sync_volume, m.stop_auto_time));
        Assert.Null(m.voice);
    }

    [Fact]
    public void Defaults_of_the_timed_commands()
    {
        var t = Args<transition>("<transition/>");
        Assert.Equal(("Default", TransitionType.Out, 1f, false), (t.effect, t.type, t.time, t.wait));
        var telop = Args<telop>("<telop/>");
        Assert.Equal((1f, 2f, 1f), (telop.in_time, telop.show_time, telop.out_time));
        var b = Args<bg>("<bg/>");
        Assert.Equal((true, BgChangeEffect.Immediately, 0.3f, Color.White), (b.show, b.effect, b.effect_time, b.color));
        var fade = Args<bg_fade>("<bg_fade/>");
        // The default fade goes from black with zero alpha to Color.Black, so leaving out both
        // colours darkens the picture.
        Assert.Equal((new Color(0, 0, 0, 0), Color.Black, 1f), (fade.from_color, fade.to_color, fade.time));
        var c = Args<create>("<create/>");
        Assert.Equal((CreateObjectType.Character, "", Anchor.Bottom), (c.type, c.obj_id, c.anchor));
        var s = Args<sound_volume>("<sound_volume/>");
        Assert.Equal((SoundType.Bgm, 100f, 0f), (s.type, s.volume, s.time));
        Assert.Equal(EasingType.Unset, Args<camera>("<camera/>").easing);
        Assert.Equal(("Eye01_default", 4f, 2f), (Args<char_spine_eye>("<char_spine_eye/>").type,
            Args<char_spine_eye_setting>("<char_spine_eye_setting/>").blink_time, Args<char_spine_eye_setting>("<char_spine_eye_setting/>").blink_random));
    }

    /// <summary>
    /// The length decides first: seven characters or none give Black. In #ff800080 the pairs are
    /// red 255, green 128, blue 0 and alpha 128, each divided by 255. #ff80zz80 has the right
    /// length but a bad pair, so bg keeps its White default.
    /// </summary>
    public static TheoryData<string, Color> Colours => new()
    {
        { "#ff8000", Color.Black },
        { "", Color.Black },
        { "#ff800080", new Color(1f, 128 / 255f, 0f, 128 / 255f) },
        { "#ff80zz80", Color.White },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Colours_are_nine_characters_of_hex_and_a_bad_digit_keeps_the_default(string text, Color expected) =>
        Assert.Equal(expected, Args<bg>($"<bg color=\"{text}\"/>").color);

    /// <summary>
    /// time is a float and x an integer, so 1.5 leaves x at 0 while 0.75 beside it is still taken:
    /// fields fail one by one. 1e-1 reads as 0.1. NaN, Infinity and 1e40, which is beyond the float
    /// range, leave time at 0.3.
    /// </summary>
    [Theory]
    [InlineData("<move time=\"fast\"/>", 0.3f, 0)]
    [InlineData("<move x=\"1.5\" time=\"0.75\"/>", 0.75f, 0)]
    [InlineData("<move x=\"-40\" time=\"1e-1\"/>", 0.1f, -40)]
    [InlineData("<move time=\"NaN\"/>", 0.3f, 0)]
    [InlineData("<move time=\"Infinity\"/>", 0.3f, 0)]
    [InlineData("<move time=\"1e40\"/>", 0.3f, 0)]
    public void Numbers_that_do_not_convert_keep_their_defaults(string element, float time, int x)
    {
        var m = Args<move>(element);
        Assert.Equal((time, x), (m.time, m.x));
    }

    /// <summary>
    /// Names are case-sensitive, so screen falls back to MsgWindow. 2 is the number of Screen and
    /// is accepted; 7 belongs to no member and falls back too.
    /// </summary>
    [Theory]
    [InlineData("screen", ShakeTarget.MsgWindow)]
    [InlineData("Screen", ShakeTarget.Screen)]
    [InlineData("2", ShakeTarget.Screen)]
    [InlineData("7", ShakeTarget.MsgWindow)]
    public void Enumerations_take_the_exact_name_or_a_defined_number(string text, ShakeTarget expected) =>
        Assert.Equal(expected, Args<shake>($"<shake target=\"{text}\"/>").target);

    /// <summary>
    /// 1 and yes are not truth values, so stop keeps its default of false.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData("1", false)]
    [InlineData("yes", false)]
    public void Truth_values_are_True_or_False_in_any_case(string text, bool expected) =>
        Assert.Equal(expected, Args<msg>($"<msg stop=\"{text}\"/>").stop);

    [Fact]
    public void An_attribute_without_a_field_is_kept_raw_and_select_pos_keeps_its_id_in_both()
    {
        // Untyped arguments still answer GetValue for an attribute that the command has no field
        // for.
        var m = Read("<msg colour=\"red\"/>").Commands[0].Args;
        Assert.Equal("red", m.GetValue("colour"));
        var s = Args<select_pos>("<select_pos id=\"A\"/>");
        Assert.Equal(("A", "A"), (s.id, s.GetValue("id")));
        Assert.Equal(50f, Args<scale_obj>("<scale_obj value=\"50\"/>").value);
        // An absent attribute returns the fallback passed by the caller, in the fallback's type.
        Assert.Equal(12, m.GetValue("nope", 12));
    }

    /// <summary>
    /// Pairs are key then value, applied once from first to last to the text A. A to B then B to C
    /// gives C. With B to C first nothing matches, then A becomes B and stays B. A to xAx gives
    /// xAx, because the new A is not replaced again.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "B", "B", "C" }, "C")]
    [InlineData(new[] { "B", "C", "A", "B" }, "B")]
    [InlineData(new[] { "A", "xAx" }, "xAx")]
    public void Defines_replace_in_table_order_and_each_once(string[] pairs, string expected)
    {
        // A list rather than a dictionary, because the order of the pairs decides the result.
        var define = new List<KeyValuePair<string, string?>>();
        for (int i = 0; i < pairs.Length; i += 2) define.Add(new(pairs[i], pairs[i + 1]));
        var args = Read("<msg text=\"A\"/>").Commands[0].Args;
        var replaced = args.Replace(define).To<msg>();
        Assert.Equal(expected, replaced.text);
        // Replace returns new arguments and leaves the source as it was, so a command that runs
        // again starts from its raw text.
        Assert.Equal("A", args.To<msg>().text);
    }

    [Fact]
    public void Command_names_are_exact_and_numbers_name_their_value()
    {
        Assert.Equal(CommandName.msg, AdvCommand.StrToName("msg"));
        // A numeric string is taken as the enumeration value, so 15 means msg, while 99 has no
        // member and does not exist as a command.
        Assert.Equal(CommandName.msg, AdvCommand.StrToName("15"));
        Assert.False(AdvCommand.ExistsCommand("Msg"));
        Assert.False(AdvCommand.ExistsCommand("99"));
        // StrToName throws for an unknown name, so text that may be wrong needs ExistsCommand
        // first.
        Assert.Throws<FormatException>(() => AdvCommand.StrToName("Msg"));
        Assert.Throws<InvalidCastException>(() => Read("<msg/>").Commands[0].Args.To<wait>());
        // Start is a command name without an argument type, and the lookup answers null for it.
        Assert.Null(AdvCommandDefine.GetCommandArg(CommandName.Start));
    }
}
