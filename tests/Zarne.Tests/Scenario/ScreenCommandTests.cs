/*
 * Plays short scripts of screen, camera and sound commands in a ScenarioTestBed and checks the
 * view, the presenter's model and the recorded sound calls. Play appends a stopping message with
 * the text "end", which keeps the scene open and lets Reached tell whether the script got past the
 * commands under test. Run feeds further commands to the executor of the same scene. Timed effects
 * move on only while the bed runs frames, and ForceComplete finishes them at once, as a skip does.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Scenario;

namespace Zarne.Tests.Scenario;

public sealed class ScreenCommandTests : IDisposable
{
    private readonly ScenarioTestBed _bed = new();

    public ScreenCommandTests()
    {
        // The sizes matter to the tests: 1334 by 750 fills the stage exactly, while the sheet has
        // to be scaled.
        _bed.Assets.Textures["TextureAdvBG/room"] = (1334, 750);
        _bed.Assets.Textures["TextureAdvBG/street"] = (1334, 750);
        _bed.Assets.Textures["TextureAnimSS/sheet"] = (1000, 1225);
    }

    public void Dispose() => _bed.Dispose();

    private AdvPresenter Play(string commands) => _bed.PlayCommands(commands + "<msg text=\"end\" stop=\"True\"/>");

    private static bool Reached(AdvPresenter p) => p.View!.MessageWindow.Current.MessageStr == "end";

    /// <summary>
    /// Each row pairs a command with the seconds it must hold the script. Where no time is written,
    /// the number is the command's own default: 0.3 for a slide, 4 for a telop, 0.5 for a shake and
    /// 0 for a camera move. A zero means the script runs straight on to "end", even with the wait
    /// flag set.
    /// </summary>
    public static TheoryData<string, float> Holds => new()
    {
        { "<bg file=\"street\" effect=\"LeftSlide\" wait=\"True\"/>", 0.3f },
        { "<bg file=\"street\" effect=\"Pan\" effect_time=\"0.7\" wait=\"True\"/>", 0.7f },
        { "<bg file=\"street\" wait=\"True\"/>", 0f },
        { "<bg_fade/>", 0f },
        { "<bg_fade time=\"0.5\" wait=\"True\"/>", 0.5f },
        { "<transition/>", 0f },
        { "<transition type=\"In\" time=\"0.4\" wait=\"True\"/>", 0.4f },
        { "<telop text=\"三日後\" wait=\"True\"/>", 4f },
        { "<flash time=\"0\" wait=\"True\"/>", 0f },
        { "<flash time=\"0.6\" wait=\"True\"/>", 0.6f },
        { "<fade_out time=\"0.8\" wait=\"True\"/>", 0.8f },
        { "<shake target=\"Screen\" x=\"10\" wait=\"True\"/>", 0.5f },
        { "<camera move_x=\"100\" wait=\"True\"/>", 0f },
        { "<camera_reset time=\"0.25\" wait=\"True\"/>", 0.25f },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Commands_with_a_wait_flag_hold_the_script_for_their_time_only_when_they_last(string command, float hold)
    {
        var p = Play(command);
        if (hold == 0f)
        {
            Assert.True(Reached(p));
            return;
        }
        Assert.False(Reached(p));
        // the countdown starts once the (empty) message is shown; one frame has run since the command
        Assert.InRange(p.Model!.WaitTime, hold - 0.04f, hold);
        // The small surplus carries the run past the end of the hold, so rounding to whole frames
        // cannot leave it unfinished.
        _bed.Wait(hold + 0.05f);
        Assert.True(Reached(p));
    }

    [Fact]
    public void A_background_shows_at_once_and_two_slides_alternate_leaving_only_the_front_layer()
    {
        var p = Play("<bg file=\"room\"/><bg file=\"street\" effect=\"LeftSlide\"/>");
        var view = p.View!;
        Assert.Equal(1, view.CurrentBackgroundIndex);
        Assert.Equal("TextureAdvBG/street", view.Backgrounds[1].Texture?.Name);
        // A slide takes 0.3 seconds, so after 0.35 the new layer is at rest and the old one is
        // hidden.
        _bed.Wait(0.35f);
        Assert.True(view.Backgrounds[1].GameObject.ActiveSelf);
        Assert.False(view.Backgrounds[0].GameObject.ActiveSelf);
        Assert.Equal(0f, view.Backgrounds[1].Transform.LocalPosition.X, 1);

        // The command is fed by hand and not through Run, because Run also runs a frame, and the
        // slide would have left its starting position of -1334, one stage width to the left,
        // before it could be read.
        p.Model!.CommandExecutor!.ReadCommand([Command("<bg file=\"room\" effect=\"RightSlide\"/>")]);
        p.Model.CommandExecutor.Next(true);
        Assert.Equal(-1334f, view.Backgrounds[0].Transform.LocalPosition.X, 1);
        // Completing the slide must also do its closing work: layer 0 at rest in front and layer 1
        // hidden.
        p.Command!.ForceComplete();
        Assert.Equal(0, view.CurrentBackgroundIndex);
        Assert.Equal(0f, view.Backgrounds[0].Transform.LocalPosition.X, 1);
        Assert.False(view.Backgrounds[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_file_the_layer_is_only_shown_or_hidden_and_tinted_and_white_is_a_plain_layer()
    {
        var p = Play("<bg file=\"room\"/>");
        var layer = p.View!.Backgrounds[0];
        Run(p, "<bg show=\"False\"/>");
        Assert.False(layer.GameObject.ActiveSelf);
        Run(p, "<bg color=\"#FF000080\"/>");
        // A colour alone shows the hidden layer again and keeps its texture. The last two hex
        // digits are alpha, so 80 gives 128 / 255.
        Assert.True(layer.GameObject.ActiveSelf);
        Assert.Equal("TextureAdvBG/room", layer.Texture?.Name);
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), layer.Color);
        Run(p, "<bg file=\"_white\" color=\"#00FF00FF\"/>");
        Assert.Null(layer.Texture);
        Assert.Equal(new Color(0, 1, 0, 1), layer.Color);
        // The name _white must be handled without asking the assets for a texture.
        Assert.DoesNotContain(_bed.Assets.Loaded, path => path.Contains("_white"));
    }

    [Fact]
    public void A_sprite_sheet_background_is_fitted_as_if_225_pixels_shorter_over_a_black_backing()
    {
        var p = Play("<bg file=\"sheet\" resource_type=\"AnimSS\"/>");
        // The width ratio is 1.334 and the height ratio 0.75, so the smaller wins: 1000 × 0.75 =
        // 750 and the full height 1225 × 0.75 = 918.75.
        var layer = p.View!.Backgrounds[0];
        // min(1334 ÷ 1000, 750 ÷ (1225 − 225)) = 0.75
        Assert.Equal(new Vector2(750, 918.75f), layer.RectTransform.SizeDelta);
        Assert.True(p.View.BackgroundBlack.GameObject.ActiveSelf);
        Run(p, "<bg file=\"room\"/>");
        Assert.False(p.View.BackgroundBlack.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_blur_shows_a_softened_copy_of_the_front_background_at_its_strength()
    {
        var p = Play("<bg file=\"room\"/><bg_gauss enable=\"True\" value=\"4\"/>");
        var view = p.View!;
        var gauss = view.BackgroundGaussRenderer;
        Assert.True(view.IsGaussShown);
        Assert.Equal(4f, gauss.Material!.GetFloat("_Value"));
        Assert.Equal("TextureAdvBG/room", gauss.Img.Texture?.Name);
        Assert.Equal(view.Backgrounds[0].RectTransform.SizeDelta, gauss.UITransform.SizeDelta);
        // Without the enable attribute the command turns the blur off.
        Run(p, "<bg_gauss/>");
        Assert.False(view.IsGaussShown);
    }

    [Fact]
    public void A_colour_fade_starts_from_its_own_colour_and_a_skip_completes_it()
    {
        var p = Play("<bg_fade from_color=\"#FFFFFF00\" to_color=\"#000000FF\" time=\"2\"/>");
        _bed.Wait(1f);
        var mid = p.View!.BackgroundFadeColor;
        // Alpha runs from 0 to 1 over two seconds. The wide range asks only that the fade is under
        // way after one second, not for a particular curve.
        Assert.InRange(mid.A, 0.05f, 0.95f);
        p.Command!.ForceComplete();
        Assert.Equal(new Color(0, 0, 0, 1), p.View.BackgroundFadeColor);
        Run(p, "<bg_fade to_color=\"#10203040\" time=\"0\"/>");
        // The colour is written as red, green, blue and alpha in hex, so 10203040 gives 16, 32, 48
        // and 64 out of 255. With a time of 0 it is in place without waiting.
        Assert.Equal(new Color(16 / 255f, 32 / 255f, 48 / 255f, 64 / 255f), p.View.BackgroundFadeColor);
    }

    [Fact]
    public void Transitions_and_screen_effects_are_made_once_per_name()
    {
        var p = Play("<transition/><transition type=\"In\" color_change=\"True\"/><screen_effect mode=\"Flashback\"/>");
        var view = p.View!;
        // Two transition commands must leave a single entry, and that entry carries the colour
        // change of the second.
        var transition = Assert.Single(view.Transitions).Value;
        Assert.Equal("end", transition.State);
        Assert.True(transition.ColorChange);
        Assert.True(view.ScreenEffects["Flashback"].GameObject.ActiveSelf);
        Run(p, "<screen_effect mode=\"Flashback\" show=\"False\"/>");
        // Hiding an effect only deactivates its object; the entry stays under its name.
        Assert.Single(view.ScreenEffects);
        Assert.False(view.ScreenEffects["Flashback"].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_shake_completes_the_first_so_the_stage_comes_back_to_rest()
    {
        var p = Play("<shake target=\"Screen\" x=\"40\" y=\"40\" time=\"2\"/>");
        var root = p.View!.ObjectsRoot.Transform;
        _bed.Wait(0.3f);
        // The first shake lasts two seconds, so after 0.3 the stage must still be displaced.
        Assert.NotEqual(Vector3.Zero, root.LocalPosition);
        Run(p, "<shake target=\"Screen\" x=\"40\" time=\"0.2\"/>");
        _bed.Wait(0.3f);
        // By now the second shake of 0.2 seconds is over, but the first would still have more than
        // a second to run. A stage at zero therefore shows that the first was ended and left no
        // offset behind.
        Assert.Equal(Vector3.Zero, root.LocalPosition);
    }

    [Fact]
    public void A_camera_move_with_wait_locks_taps_and_continues_by_itself_and_a_reset_puts_the_stage_back()
    {
        var p = Play("<camera move_x=\"100\" move_y=\"-50\" scale_x=\"2\" scale_y=\"2\" time=\"1\" easing=\"OutQuad\" wait=\"True\"/>");
        Assert.True(p.Model!.IsCommandLock);
        // Tap also runs seven frames, so a script that ignored the lock would have had time to
        // move on.
        _bed.Tap(p);
        Assert.False(Reached(p));
        _bed.Wait(1.05f);
        Assert.True(Reached(p));
        Assert.False(p.Model.IsCommandLock);
        var root = p.View!.ObjectsRoot.Transform;
        // The move sets x and y only: depth stays at 0 and its scale at 1.
        Assert.Equal(new Vector3(100, -50, 0), root.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), root.LocalScale);
        // Without a time the reset is immediate, so the single frame in Run is enough.
        Run(p, "<camera_reset/>");
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        Assert.Equal(Vector3.One, root.LocalScale);
    }

    [Fact]
    public void Sounds_play_at_their_share_of_the_player_s_volume_and_are_recorded_once_per_cue()
    {
        _bed.Settings.VolumeSE.Value = 0.5f;
        _bed.Settings.VolumeBGM.Value = 0.8f;
        var p = Play("<sound cue_name=\"se_door\" volume=\"50\"/><sound cue_name=\"se_door\"/><sound type=\"Voice\" cue_name=\"v_missing\"/>" +
                     "<sound type=\"Bgm\" cue_name=\"bgm_day\" volume=\"50\"/><sound cue_name=\"\"/>");
        var sound = _bed.Sound;
        // No call is expected for the voice, which this test puts in no loaded sheet, or for the
        // empty cue name.
        Assert.Equal(["se:se_door", "se:se_door", "bgm:bgm_day"],
            sound.Calls.Where(c => c.StartsWith("se:") || c.StartsWith("bgm:") || c.StartsWith("voice:")));
        // The second se_door gives no volume and so plays at the full player setting of 0.5. The
        // music is at half of its setting: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.5f, sound.VolumeSE);
        Assert.Equal(0.4f, sound.VolumeBGM, 3);
        Assert.Equal(["se_door", "bgm_day"], p.Command!.Sounds.Select(s => s.CueName));
        // The playback number is read first, because stopping the cue removes its record. The
        // unknown cue in the same run must change nothing.
        int first = p.Command.Sounds[0].Playback;
        Run(p, "<sound_stop cue_name=\"se_door\"/><sound_stop cue_name=\"unknown\"/>");
        Assert.Contains("stop:" + first, sound.Calls);
        Assert.Single(p.Command.Sounds);
    }

    [Fact]
    public void A_volume_change_without_time_is_at_once_and_a_new_fade_kills_the_running_one()
    {
        _bed.Settings.VolumeBGM.Value = 0.6f;
        var p = Play("<sound type=\"Bgm\" cue_name=\"bgm_day\"/><sound_volume volume=\"50\"/>");
        // Half of the player's 0.6 is 0.3; the command without a volume below goes back to the
        // full 0.6.
        Assert.Equal(0.3f, _bed.Sound.VolumeBGM, 3);
        Run(p, "<sound_volume/>");
        Assert.Equal(0.6f, _bed.Sound.VolumeBGM, 3);

        Run(p, "<sound_volume volume=\"0\" time=\"2\" sound_stop=\"True\"/>");
        _bed.Wait(0.5f);
        // The music is now partway through its two-second fade. The fade of the effects volume
        // must freeze it here, although it concerns another sound type.
        float whereItStood = _bed.Sound.VolumeBGM;
        Run(p, "<sound_volume type=\"Se\" volume=\"0\" time=\"1\"/>");
        _bed.Wait(1.1f);
        Assert.Equal(whereItStood, _bed.Sound.VolumeBGM, 2);
        Assert.Equal(0f, _bed.Sound.VolumeSE, 3);
        // The music is still recorded, because the killed fade never reached the point where it
        // would stop its sound.
        Assert.Single(p.Command!.Sounds);
    }

    [Fact]
    public void A_fade_to_silence_with_sound_stop_stops_its_cue_also_when_a_skip_completes_it()
    {
        var p = Play("<sound type=\"Bgm\" cue_name=\"bgm_day\"/><sound_volume cue_name=\"bgm_day\" volume=\"0\" time=\"3\" sound_stop=\"True\"/>");
        int playback = p.Command!.Sounds.Single().Playback;
        // Hardly any of the three seconds have passed, so the silence, the stop and the emptied
        // record must come from the completion itself.
        p.Command.ForceComplete();
        Assert.Equal(0f, _bed.Sound.VolumeBGM);
        Assert.Contains("stop:" + playback, _bed.Sound.Calls);
        Assert.Empty(p.Command.Sounds);
    }

    [Fact]
    public void The_end_of_a_scene_stops_its_effects_and_voices_but_not_its_music()
    {
        // The voice can play because its sheet is loaded here and named in the script's info part.
        _bed.Sound.LoadedSheets["voice_sheet"] = ["v1"];
        // PlayCommands is called directly, since Play would append the stopping message and the
        // scene would not end.
        var p = _bed.PlayCommands("<sound cue_name=\"se_a\"/><sound type=\"Voice\" cue_name=\"v1\"/><sound type=\"Bgm\" cue_name=\"bgm_x\"/>",
            "<VoiceCueSheet value=\"voice_sheet\"/>");
        Assert.Equal(1, _bed.Ended);
        var stops = _bed.Sound.Calls.Where(c => c.StartsWith("stop:")).ToList();
        // The effect and the voice were started first and second. A third stop would be that of
        // the music.
        Assert.Equal(["stop:1", "stop:2"], stops);
        Assert.Contains("voice:v1:True", _bed.Sound.Calls);
    }

    /// <summary>
    /// Single makes a fixture with no command, or with more than one, fail here.
    /// </summary>
    private static Zarne.Scenario.AdvCommandData Command(string element) => ScriptFixtures.Read(element).Commands.Single();

    /// <summary>Runs further commands in the playing scene, as the next part of its script.</summary>
    private void Run(AdvPresenter p, string commands)
    {
        var executor = p.Model!.CommandExecutor!;
        // The loop below steps through the list without running frames, so timed effects started
        // here advance only from the frame after it onwards.
        executor.ReadCommand(ScriptFixtures.Read(commands).Commands.ToArray());
        while (!executor.IsEnded) executor.Next(true);
        _bed.Host.RunFrame();
    }
}
