using Zarne.Engine;

namespace Zarne.Scenario;

/// <summary>The command vocabulary of scenario scripts: names, argument records, enumerations, name lists.</summary>
public static partial class AdvCommandDefine
{
    /// <summary>A new record of the command's class with its defaults; none for the commands without one.</summary>
    public static AdvCommandArgs? GetCommandArg(CommandName commandName) => commandName switch
    {
        CommandName.ResourcePath => new ResourcePath(),
        CommandName.CharSetting => new CharSetting(),
        CommandName.Position => new Position(),
        CommandName.Comment => new Comment(),
        CommandName.skip_pos => new skip_pos(),
        CommandName.define => new define(),
        CommandName.auto_mode => new auto_mode(),
        CommandName.function_menu_show => new function_menu_show(),
        CommandName.msg_window_show => new msg_window_show(),
        CommandName.msg_window_pos => new msg_window_pos(),
        CommandName.lip_sync => new lip_sync(),
        CommandName.msg => new msg(),
        CommandName.stop => new stop(),
        CommandName.wait => new wait(),
        CommandName.create_monitor => new create_monitor(),
        CommandName.create => new create(),
        CommandName.create_effect => new create_effect(),
        CommandName.scale_obj => new scale_obj(),
        CommandName.delete => new delete(),
        CommandName.move => new move(),
        CommandName.char_alpha => new char_alpha(),
        CommandName.char_alpha_value => new char_alpha_value(),
        CommandName.char_spine_animation => new char_spine_animation(),
        CommandName.char_spine_eye => new char_spine_eye(),
        CommandName.char_spine_eye_setting => new char_spine_eye_setting(),
        CommandName.char_spine_cheek => new char_spine_cheek(),
        CommandName.select => new select(),
        CommandName.select_pos => new select_pos(),
        CommandName.select_end => new select_end(),
        CommandName.transition => new transition(),
        CommandName.fade_in => new fade_in(),
        CommandName.fade_out => new fade_out(),
        CommandName.bg => new bg(),
        CommandName.still => new still(),
        CommandName.bg_fade => new bg_fade(),
        CommandName.bg_gauss => new bg_gauss(),
        CommandName.telop => new telop(),
        CommandName.flash => new flash(),
        CommandName.screen_effect => new screen_effect(),
        CommandName.shake => new shake(),
        CommandName.command_position => new command_position(),
        CommandName.goto_command => new goto_command(),
        CommandName.load_cue_sheet => new load_cue_sheet(),
        CommandName.sound => new sound(),
        CommandName.sound_volume => new sound_volume(),
        CommandName.sound_stop => new sound_stop(),
        CommandName.camera => new camera(),
        CommandName.camera_reset => new camera_reset(),
        _ => null,
    };
}
