/*
 * Feeds the scenario player commands with unknown names, absent files, missing targets and
 * out-of-range numbers, and checks that the script still gets past them. Each row is played in a
 * fresh test bed and followed by a message that stops. Finding that message on screen, with the
 * script not yet ended, shows that the bad command neither blocked nor aborted the run.
 */
namespace Zarne.Tests.Scenario;

/// <summary>Script data never stops the game: a command with bad data is skipped or does what it can.</summary>
public sealed class BadScriptDataTests : IDisposable
{
    private readonly ScenarioTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A row may hold several elements: a create before a move or scale gives the negative time a
    /// real object to act on, while obj_id nobody covers the absent target. Rows with wait set to
    /// True matter because a wait that did not finish would keep the script from its last line.
    /// </summary>
    public static TheoryData<string> BadCommands => new()
    {
        "<transition effect=\"Swirl\" wait=\"True\"/>",
        "<screen_effect mode=\"Sepia\"/>",
        "<bg file=\"nowhere\"/>",
        "<bg file=\"nowhere\" resource_type=\"9\" effect=\"Pan\"/>",
        "<still file=\"nowhere\"/>",
        "<create type=\"ItemIcon\" obj_id=\"i\" data_id=\"\"/>",
        "<create_effect effect_id=\"e\" effect_type=\"NoSuchEffect\"/>",
        "<create_monitor monitor_id=\"m\" frame=\"9\"/>",
        "<shake target=\"Screen\" vibrate=\"0\" time=\"0\"/>",
        "<shake target=\"Character\" obj_id=\"nobody\"/>",
        "<telop text=\"x\" in_time=\"-1\" show_time=\"-1\" out_time=\"-1\" wait=\"True\"/>",
        "<flash count=\"-2\" time=\"-1\" wait=\"True\"/>",
        "<flash count=\"0\"/>",
        "<camera time=\"-1\" scale_x=\"0\" wait=\"True\"/>",
        "<camera_reset time=\"-2\" wait=\"True\"/>",
        "<sound type=\"7\" cue_name=\"x\"/>",
        "<sound_volume type=\"7\" time=\"1\"/>",
        "<sound_stop/>",
        "<move obj_id=\"nobody\" time=\"-1\" wait=\"True\"/>",
        "<char_alpha_value obj_id=\"nobody\" time=\"1\"/>",
        "<goto_command id=\"later\"/>",
        "<select_pos id=\"stray\"/><select_end/>",
        "<lip_sync/>",
        "<msg_window_pos y=\"abc\"/>",
        "<bg_gauss enable=\"True\" value=\"-5\"/>",
        "<create obj_id=\"a\" data_id=\"1\"/><move obj_id=\"a\" x=\"10\" time=\"-1\" wait=\"True\"/>",
        "<create obj_id=\"a\" data_id=\"1\"/><scale_obj obj_id=\"a\" value=\"50\" time=\"-3\" wait=\"True\"/>",
        "<bg file=\"room\" effect=\"LeftSlide\" effect_time=\"-1\" wait=\"True\"/>",
        "<shake target=\"Screen\" x=\"5\" time=\"-1\" wait=\"True\"/>",
        "<shake target=\"MsgWindow\" x=\"5\" vibrate=\"-10\"/>",
    };

    [Theory]
    [MemberData(nameof(BadCommands))]
    public void A_command_with_bad_data_lets_the_script_reach_its_next_line(string command)
    {
        // Gives the room background a 64 by 36 picture, so that row gets as far as its slide with
        // a negative time; nowhere has no entry.
        _bed.Assets.Textures["TextureAdvBG/room"] = (64, 36);
        // The closing message stops the script, so it stays the current message and the end is not
        // reported while the assertions run.
        var p = _bed.PlayCommands(command + "<msg text=\"end\" stop=\"True\"/>");
        // This short wait is also the limit: a command that held the script longer would leave the
        // message unset.
        _bed.Wait(0.2f);
        Assert.Equal(0, _bed.Ended);
        Assert.Equal("end", p.View!.MessageWindow.Current.MessageStr);
    }
}
