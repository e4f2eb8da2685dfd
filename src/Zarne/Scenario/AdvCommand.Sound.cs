/*
 * Plays sounds and changes their volume for scenario commands. Script volumes are percentages of
 * the player's own setting, so Setting is asked first, and a kind it does not know ends the
 * command. SetSourceVolume and GetSourceVolume then work on the volume of the whole kind, not of a
 * single cue.
 */
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

public sealed partial class AdvCommand
{
    private void RegisterSoundCommands(AdvCommandExecutor executor)
    {
        executor.AddCommand(CommandName.sound, PlaySound);
        executor.AddCommand(CommandName.sound_volume, SoundVolume);
        executor.AddCommand(CommandName.sound_stop, args => StopSound(args.To<sound_stop>().cue_name));
    }

    /// <summary>The player's volume setting of that kind of sound (0 to 1), or none for another kind.</summary>
    private static float? Setting(SoundType type)
    {
        var settings = AdvServices.UserSettings();
        return type switch
        {
            SoundType.Se => settings.VolumeSE.Value,
            SoundType.Voice => settings.VolumeVoice.Value,
            SoundType.Bgm => settings.VolumeBGM.Value,
            _ => null,
        };
    }

    private static void SetSourceVolume(SoundType type, float volume)
    {
        switch (type)
        {
            case SoundType.Se: Sound.VolumeSE = volume; break;
            case SoundType.Voice: Sound.VolumeVoice = volume; break;
            case SoundType.Bgm: Sound.VolumeBGM = volume; break;
        }
    }

    /// <summary>
    /// The fallback stands for Bgm: SoundVolume has already turned away kinds without a setting.
    /// </summary>
    private static float GetSourceVolume(SoundType type) => type switch
    {
        SoundType.Se => Sound.VolumeSE,
        SoundType.Voice => Sound.VolumeVoice,
        _ => Sound.VolumeBGM,
    };

    private void PlaySound(AdvCommandArgs args)
    {
        var a = args.To<sound>();
        if (string.IsNullOrEmpty(a.cue_name) || Setting(a.type) is not { } setting) return;
        int playback;
        switch (a.type)
        {
            case SoundType.Se:
                playback = Sound.PlaySE(a.cue_name);
                break;
            case SoundType.Voice:
                // A voice that is not available leaves before the voice volume is touched.
                if (!modelData.HasVoice(a.cue_name)) return;
                playback = Sound.PlayVoice(a.cue_name, true);
                break;
            default:
                // A volume tween still running would go on overwriting the volume set below for
                // the new music.
                KillTween(bgmVolumeTween);
                playback = Sound.PlayBGM(a.cue_name);
                break;
        }
        // A script volume of 50 with a player setting of 0.8 gives 50 / 100 * 0.8 = 0.4.
        SetSourceVolume(a.type, a.volume / 100f * setting);
        AddSound(a.type, a.cue_name, playback);
    }

    private void SoundVolume(AdvCommandArgs args)
    {
        var a = args.To<sound_volume>();
        if (Setting(a.type) is not { } setting) return;
        float target = a.volume / 100f * setting;
        if (a.time <= 0f)
        {
            SetSourceVolume(a.type, target);
            return;
        }
        if (a.wait) WaitCommand(a.time);
        // One field holds the volume tween for all kinds of sound, so a new timed change ends the
        // previous one first.
        KillTween(bgmVolumeTween);
        var type = a.type;
        var cue = a.cue_name;
        var tween = Tweens.To(() => GetSourceVolume(type), v => SetSourceVolume(type, v), target, a.time);
        // The cue is stopped only if the change ended in silence; a fade down to 30 leaves it
        // playing even with sound_stop set.
        if (a.sound_stop)
            Zarne.Engine.Tweening.TweenSettingsExtensions.OnComplete(tween, () => { if (GetSourceVolume(type) <= 0f) StopSound(cue); });
        bgmVolumeTween = AddTween(tween);
    }
}
