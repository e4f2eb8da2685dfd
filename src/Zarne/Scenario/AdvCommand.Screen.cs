/*
 * Carries out the commands that change the whole picture: backgrounds, fades, transitions, telops,
 * shakes, flashes and the camera. RegisterScreenCommands ties each command name to a handler,
 * which reads its typed arguments and drives advView directly or through a tween. Where a handler
 * has a timed path, a time of zero or less usually sets the end state at once and returns. When
 * the script asks to wait, most handlers call WaitCommand with the duration, while Camera stops
 * the executor itself and resumes it when its sequence completes.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Scenario.Views;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

public sealed partial class AdvCommand
{
    private TweenManager Tweens => advView.Context.Tweens;

    private void RegisterScreenCommands(AdvCommandExecutor executor)
    {
        executor.AddCommand(CommandName.bg, Bg);
        executor.AddCommand(CommandName.bg_gauss, args => { var a = args.To<bg_gauss>(); advView.BackgroundGauss(a.enable, a.value); });
        executor.AddCommand(CommandName.bg_fade, BgFade);
        executor.AddCommand(CommandName.still, args => { var a = args.To<still>(); advView.SetStill(a.file, a.show); });
        executor.AddCommand(CommandName.screen_effect, args => { var a = args.To<screen_effect>(); advView.SetScreenEffect(a.mode, a.show); });
        executor.AddCommand(CommandName.telop, Telop);
        executor.AddCommand(CommandName.transition, Transition);
        executor.AddCommand(CommandName.fade_in, args => { var a = args.To<fade_in>(); Fade(true, a.time, a.type, a.wait); });
        executor.AddCommand(CommandName.fade_out, args => { var a = args.To<fade_out>(); Fade(false, a.time, a.type, a.wait); });
        executor.AddCommand(CommandName.shake, Shake);
        executor.AddCommand(CommandName.flash, Flash);
        executor.AddCommand(CommandName.camera, Camera);
        executor.AddCommand(CommandName.camera_reset, CameraReset);
    }

    private void Bg(AdvCommandArgs args)
    {
        var a = args.To<bg>();
        switch (a.effect)
        {
            case BgChangeEffect.Immediately:
                advView.SetBackground(a.resource_type, a.file, a.show, a.color);
                break;
            case BgChangeEffect.LeftSlide:
                // The incoming picture is placed on the side opposite to the movement and filled
                // before the slide starts: for LeftSlide it waits at the right and moves left.
                advView.SetSubBackgroundPosition(AdvView.BackgroundPos.Right);
                advView.SetSubBackground(a.resource_type, a.file, a.show, a.color);
                AddTween(advView.BackgroundSlide(AdvView.BackgroundPos.Left, a.effect_time));
                break;
            case BgChangeEffect.RightSlide:
                advView.SetSubBackgroundPosition(AdvView.BackgroundPos.Left);
                advView.SetSubBackground(a.resource_type, a.file, a.show, a.color);
                AddTween(advView.BackgroundSlide(AdvView.BackgroundPos.Right, a.effect_time));
                break;
            case BgChangeEffect.Pan:
                advView.SetBackgroundPan(a.resource_type, a.file, a.show);
                break;
            default:
                // An unknown effect changes nothing, and leaving here also skips the wait below.
                return;
        }
        // An immediate change is already finished, so its wait flag is ignored.
        if (a.wait && a.effect != BgChangeEffect.Immediately) WaitCommand(a.effect_time);
    }

    private void BgFade(AdvCommandArgs args)
    {
        var a = args.To<bg_fade>();
        if (a.time <= 0f)
        {
            // Without a duration only the end colour counts; from_color is not used.
            advView.BackgroundFadeColor = a.to_color;
            return;
        }
        // The tween reads its starting value through the getter, so from_color has to be in place
        // before it is created.
        advView.BackgroundFadeColor = a.from_color;
        AddTween(Tweens.To(() => advView.BackgroundFadeColor, c => advView.BackgroundFadeColor = c, a.to_color, a.time));
        if (a.wait) WaitCommand(a.time);
    }

    private void Telop(AdvCommandArgs args)
    {
        var a = args.To<telop>();
        advView.Telop.Show(a.text, a.in_time, a.show_time, a.out_time);
        // The wait covers all three phases: 0.5 in, 2 shown and 0.5 out hold the script for 3.
        if (a.wait) WaitCommand(a.in_time + a.show_time + a.out_time);
    }

    private void Transition(AdvCommandArgs args)
    {
        var a = args.To<transition>();
        // An effect without a transition object ends the command here, without a wait.
        if (advView.GetTransition(a.effect) is not { } transition) return;
        // The wait uses the duration that In or Out reports, which need not equal a.time; another
        // type plays nothing and gives 0.
        float duration = a.type switch
        {
            TransitionType.In => transition.In(a.time),
            TransitionType.Out => transition.Out(a.time),
            _ => 0f,
        };
        transition.SetColorChangeFlag(a.color_change);
        if (a.wait) WaitCommand(duration);
    }

    private void Fade(bool fadeIn, float time, FadeType type, bool wait)
    {
        // The script's fade types are translated by name, so the two enums may be numbered
        // differently; others use the default fade.
        var fadeType = type switch
        {
            FadeType.LeftToRight => ScreenFade.FadeType.LeftToRight,
            FadeType.RightToLeft => ScreenFade.FadeType.RightToLeft,
            _ => ScreenFade.FadeType.Default,
        };
        if (fadeIn) advView.Fade.FadeIn(time, fadeType, null);
        else advView.Fade.FadeOut(time, fadeType, null);
        if (wait) WaitCommand(time);
    }

    private void Shake(AdvCommandArgs args)
    {
        var a = args.To<shake>();
        advView.HideNonActiveBackground();
        GameObject? target = a.target switch
        {
            ShakeTarget.Screen => advView.ObjectsRoot,
            ShakeTarget.Character => modelData.GetObject(a.obj_id)?.GameObject,
            ShakeTarget.MsgWindow => advView.MessageWindow.Current.View ?? advView.MessageWindow.Current.GameObject,
            _ => null,
        };
        // A character that is not on stage, or an unknown target, means no shake and no wait.
        if (target is null) return;
        // A shake still running on the same object is completed before the new one reads
        // LocalPosition; otherwise both would write to it. Since shakes are kept per target, the
        // screen and a character can shake together.
        if (shakeTween.Remove(target, out var running) && running.IsActive) running.Complete();
        var t = target.Transform;
        shakeTween[target] = Tweens.Shake(() => t.LocalPosition, v => t.LocalPosition = v, AdvDuration.Of(a.time),
            new Vector3(a.x, a.y, 0), a.vibrate, 90f, false, false);
        if (a.wait) WaitCommand(a.time);
    }

    private void Flash(AdvCommandArgs args)
    {
        var a = args.To<flash>();
        // The flash lasts at least 0.1 even when the script gives a shorter time; the wait below
        // takes the script's value as it is.
        advView.FlashEffect.Play(MathF.Max(0.1f, a.time), a.count, a.color);
        if (a.wait) WaitCommand(a.time);
    }

    private void Camera(AdvCommandArgs args)
    {
        var a = args.To<camera>();
        // The camera effect comes from moving and scaling the root of the scene's objects. Its
        // depth is kept, since the script gives only x and y.
        var root = advView.ObjectsRoot.Transform;
        var position = new Vector3(a.move_x, a.move_y, root.LocalPosition.Z);
        var scale = new Vector3(a.scale_x, a.scale_y, 1f);
        if (a.time <= 0f)
        {
            root.LocalPosition = position;
            root.LocalScale = scale;
            return;
        }
        var sequence = Tweens.Sequence();
        sequence.Append(Tweens.To(() => root.LocalPosition, v => root.LocalPosition = v, position, a.time));
        // Join starts the scaling together with the movement, whereas a second Append would run it
        // afterwards.
        sequence.Join(Tweens.To(() => root.LocalScale, v => root.LocalScale = v, scale, a.time));
        // The easing is cast by number, so EasingType values must stay equal to those of Ease;
        // Unset keeps the sequence's default.
        if (a.easing != EasingType.Unset) sequence.SetEase((Ease)(int)a.easing);
        if (!a.wait) return;
        Executor.Stop();
        // Commands stay locked until the sequence completes; the callback unlocks before it calls
        // Next so that the script can go on.
        modelData.IsCommandLock = true;
        sequence.OnComplete(() =>
        {
            modelData.IsCommandLock = false;
            Executor.Next(false);
        });
    }

    private void CameraReset(AdvCommandArgs args)
    {
        var a = args.To<camera_reset>();
        var root = advView.ObjectsRoot.Transform;
        if (a.time <= 0f)
        {
            root.LocalPosition = root.LocalPosition with { X = 0, Y = 0 };
            root.LocalScale = Vector3.One;
            return;
        }
        // Depth is left alone here too: only x and y return to 0, while the scale returns to 1 on
        // all axes.
        Tweens.To(() => root.LocalPosition, v => root.LocalPosition = v, root.LocalPosition with { X = 0, Y = 0 }, a.time);
        Tweens.To(() => root.LocalScale, v => root.LocalScale = v, Vector3.One, a.time);
        if (a.wait) WaitCommand(a.time);
    }
}
