/*
 * Puts characters, icons, monitors and effects on the stage and then moves, scales, fades and
 * animates them. The create commands register each object in modelData under the script's id, and
 * later commands find it there by that id, so creation must come first. Unit narrows the lookup to
 * objects with a standing unit, which the spine and alpha commands need. A missing object is
 * either reported through Error or passed over silently, depending on the command.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Scenario.Views;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

public sealed partial class AdvCommand
{
    /// <summary>
    /// The trailing slash is needed, because data_id is appended directly.
    /// </summary>
    public const string FaceIconFolder = "TextureSdCharacterFace/";

    private void RegisterStageCommands(AdvCommandExecutor executor)
    {
        executor.AddCommand(CommandName.create, Create);
        executor.AddCommand(CommandName.delete, args => modelData.DeleteObject(args.To<delete>().obj_id));
        executor.AddCommand(CommandName.move, Move);
        executor.AddCommand(CommandName.create_effect, CreateEffect);
        executor.AddCommand(CommandName.create_monitor, CreateMonitor);
        executor.AddCommand(CommandName.scale_obj, ScaleObj);
        executor.AddCommand(CommandName.char_spine_animation, CharSpineAnimation);
        executor.AddCommand(CommandName.char_spine_eye, CharSpineEye);
        executor.AddCommand(CommandName.char_spine_cheek, CharSpineCheek);
        executor.AddCommand(CommandName.char_spine_eye_setting, CharSpineEyeSetting);
        executor.AddCommand(CommandName.char_alpha, CharAlpha);
        executor.AddCommand(CommandName.char_alpha_value, CharAlphaValue);
    }

    /// <summary>Fraction of the reference rectangle's size added to its centre, per anchor.</summary>
    public static Vector2 AnchorFactor(Anchor anchor) => anchor switch
    {
        Anchor.Left => new(-0.5f, 0f),
        Anchor.LeftTop => new(-0.5f, 0.5f),
        Anchor.Top => new(0f, 0.5f),
        Anchor.RightTop => new(0.5f, 0.5f),
        Anchor.Right => new(0.5f, 0f),
        Anchor.RightBottom => new(0.5f, -0.5f),
        Anchor.Bottom => new(0f, -0.5f),
        Anchor.LeftBottom => new(-0.5f, -0.5f),
        _ => Vector2.Zero,
    };

    private void Create(AdvCommandArgs args)
    {
        var a = args.To<create>();
        var id = a.obj_id ?? "";
        var basePosition = modelData.GetPosition(a.position_id, a.x, a.y);
        // The id, target and monitor are checked before anything is built, so a refused command
        // leaves no half-made object behind. A missing monitor ends the command without an error
        // message.
        if (modelData.ExistsObject(id)) { Error("obj_idが重複しています obj_id = " + id); return; }
        var target = a.target_obj is null ? null : modelData.GetObject(a.target_obj);
        if (a.target_obj is not null && target is null) { Error("targetObjが存在しません target_obj = " + a.target_obj); return; }
        var monitorObj = a.monitor_id is null ? null : modelData.GetObject(a.monitor_id);
        if (a.monitor_id is not null && monitorObj is null) return;

        // The anchor is measured on the target if one is named, else on the monitor's image, else
        // on the whole view.
        var factor = AnchorFactor(a.anchor);
        Vector2 offset;
        if (target is not null)
        {
            var rect = target.UITransform?.Rect ?? default;
            var local = target.Transform.LocalPosition;
            // A target at (100, 50) with a 200 x 300 rectangle centred on 0 and Anchor.Top gives
            // (100 + 0, 50 + 0.5 * 300) = (100, 200). A target without a UI transform has an empty
            // rectangle, so its position alone counts.
            offset = new Vector2(local.X + rect.Center.X + factor.X * rect.Width, local.Y + rect.Center.Y + factor.Y * rect.Height);
        }
        else if (monitorObj?.GetComponent<AdvMonitor>() is { } monitor)
        {
            var rect = monitor.ImageRoot.Rect;
            offset = new Vector2(rect.Center.X + factor.X * rect.Width, rect.Center.Y + factor.Y * rect.Height);
        }
        else
        {
            var rect = advView.GameObject.RectTransform!.Rect;
            // In a view of 1920 x 1080, Anchor.Left gives (-960, 0).
            offset = new Vector2(factor.X * rect.Width, factor.Y * rect.Height);
        }
        // The monitor decides the parent even when the offset came from a target; without one the
        // object goes under the character root.
        Transform parent = monitorObj?.GetComponent<AdvMonitor>()?.ImageRoot ?? (Transform)advView.CharacterRoot;

        GameObject? created = null;
        IAdvStandingUnit? unit = null;
        switch (a.type)
        {
            case CreateObjectType.Character:
                // Characters are named by a number. Other text leaves created null, and the
                // command ends below without registering anything.
                if (int.TryParse(a.data_id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var unitId))
                {
                    unit = AdvServices.StandingUnits.Create(parent, unitId, 0f);
                    created = unit.GameObject;
                }
                break;
            case CreateObjectType.ItemIcon:
                var item = AdvItemIcon.Create(parent);
                item.LoadIcon(a.data_id ?? "");
                created = item.GameObject;
                break;
            case CreateObjectType.CharFaceIcon:
                var face = AdvItemIcon.Create(parent);
                face.LoadIcon(FaceIconFolder + a.data_id);
                created = face.GameObject;
                break;
            default:
                Zarne.Engine.Log.Warning("AdvCommand::Create error type : " + a.type);
                return;
        }
        if (created is null) return;
        // The type is cast by number, so the CreateObjectType values used here must match those of
        // ObjectType.
        var obj = modelData.RegisterObject(id, created, (ObjectType)(int)a.type);
        // Icons keep a null unit, which is how the character commands know to pass over them.
        obj.StandingUnit = unit;
        // Only the anchor offset is cut to whole units, toward zero: -480.5 becomes -480. The
        // script's own position keeps its fraction.
        obj.SetPosition(basePosition.X + MathF.Truncate(offset.X), basePosition.Y + MathF.Truncate(offset.Y));
    }

    private void CreateMonitor(AdvCommandArgs args)
    {
        var a = args.To<create_monitor>();
        var position = modelData.GetPosition(a.position_id, a.x, a.y);
        var monitor = AdvMonitor.Create(advView.MonitorRoot);
        monitor.Scale(a.scale);
        monitor.SetImage(a.frame);
        // The id registered here is the one that a later create command names as monitor_id to
        // place its object inside this monitor.
        var obj = modelData.RegisterObject(a.monitor_id ?? "", monitor.GameObject, ObjectType.Monitor);
        obj.SetPosition(position.X, position.Y);
    }

    private void CreateEffect(AdvCommandArgs args)
    {
        var a = args.To<create_effect>();
        var id = a.effect_id ?? "";
        if (modelData.ExistsObject(id)) { Error("effect_idが重複しています effect_id = " + id); return; }
        var target = a.target_obj is null ? null : modelData.GetObject(a.target_obj);
        if (a.target_obj is not null && target is null) { Error("targetObjが存在しません target_obj = " + a.target_obj); return; }
        // A target that was named but not found has already returned above, so target is not null
        // when its transform is used.
        Transform parent = string.IsNullOrEmpty(a.target_obj) ? advView.EffectRoot : target!.Transform;
        // One subscription is kept at a time; starting another effect drops the previous one, and
        // its callback no longer runs if that effect had not arrived yet.
        createEffectDisposable?.Dispose();
        createEffectDisposable = AdvEffect.Create(parent, a.effect_type).Subscribe(effect =>
        {
            // Registration happens when the effect arrives, so its id cannot be found before then.
            var obj = modelData.RegisterObject(id, effect.GameObject, ObjectType.Effect);
            var position = new Vector3(a.x, a.y, 0);
            // With attach_head_bone, x and y become distances from the unit's head; if there is no
            // unit or no such bone they are used as they are.
            if (a.attach_head_bone && target?.StandingUnit?.GetGraphicsWorldPosition("head") is { } head) position += head;
            obj.SetPosition(position.X, position.Y);
            // A life time of zero or less sets no timer. The check inside the timer covers an
            // effect that was destroyed before its time ran out.
            if (a.life_time > 0f)
                effect.Context.Tweens.DelayedCall(a.life_time, () => { if (!effect.IsDestroyed) GameObject.Destroy(effect.GameObject); });
        }, e => Error(e.Message));
    }

    private void Move(AdvCommandArgs args)
    {
        var a = args.To<move>();
        var obj = modelData.GetObject(a.obj_id);
        if (obj is null) return;
        // The earlier move is completed before the new one starts, so that two moves do not pull
        // at the same object.
        obj.MoveComplete();
        var target = modelData.GetPosition(a.position_id, a.x, a.y);
        // The axes move separately because each has its own easing; different types bend the path
        // into a curve.
        obj.MoveX(target.X, a.time, a.x_move_type);
        obj.MoveY(target.Y, a.time, a.y_move_type);
        if (a.wait) WaitCommand(a.time);
    }

    private void ScaleObj(AdvCommandArgs args)
    {
        var a = args.To<scale_obj>();
        var obj = modelData.GetObject(a.obj_id);
        if (obj is null) { Error("存在しないobj_id = " + a.obj_id); return; }
        obj.ScaleComplete();
        // The script's scale is a percentage: 150 becomes 1.5.
        obj.ScaleTo(a.value / 100f, a.time);
        if (a.wait) WaitCommand(a.time);
    }

    /// <summary>
    /// Null both for an unknown id and for an object that has no standing unit, such as an icon.
    /// </summary>
    private IAdvStandingUnit? Unit(string? id) => modelData.GetObject(id)?.StandingUnit;

    private void CharSpineAnimation(AdvCommandArgs args)
    {
        var a = args.To<char_spine_animation>();
        if (Unit(a.obj_id) is not { } unit) return;
        // Body and face are independent: an empty name leaves that part's current animation
        // running, so a script can change just one of them.
        if (!string.IsNullOrEmpty(a.body_anim_type)) unit.SetBodyAnimation(a.body_anim_type, a.loop, true, a.force_end, a.mixing);
        if (!string.IsNullOrEmpty(a.face_anim_type)) unit.SetFaceAnimation(a.face_anim_type, a.loop, true, a.force_end, a.mixing);
    }

    private void CharSpineEye(AdvCommandArgs args)
    {
        var a = args.To<char_spine_eye>();
        if (Unit(a.obj_id) is { } unit && !string.IsNullOrEmpty(a.type)) unit.SetEyeAnimation(a.type, a.loop);
    }

    private void CharSpineCheek(AdvCommandArgs args)
    {
        var a = args.To<char_spine_cheek>();
        if (Unit(a.obj_id) is { } unit && !string.IsNullOrEmpty(a.type)) unit.SetCheekAnimation(a.type, a.loop);
    }

    private void CharSpineEyeSetting(AdvCommandArgs args)
    {
        var a = args.To<char_spine_eye_setting>();
        if (Unit(a.obj_id) is not { } unit) return;
        unit.SetEyeBlink(a.can_blink);
        unit.SetEyeBlinkTime(a.blink_time, a.blink_random);
    }

    private void CharAlpha(AdvCommandArgs args)
    {
        var a = args.To<char_alpha>();
        if (!modelData.ExistsObject(a.obj_id)) { Error("オブジェクトが存在しない obj_id = " + a.obj_id); return; }
        // An unknown id is an error, but an object without a standing unit is simply left alone.
        Unit(a.obj_id)?.SetAlphaMode(a.enable, a.quality);
    }

    private void CharAlphaValue(AdvCommandArgs args)
    {
        var a = args.To<char_alpha_value>();
        if (!modelData.ExistsObject(a.obj_id)) { Error("オブジェクトが存在しない obj_id = " + a.obj_id); return; }
        if (Unit(a.obj_id) is not { } unit) return;
        if (a.time <= 0f)
        {
            // The value is used as given, without the division by 100 that scales go through, and
            // a time of zero or less ends here without a wait.
            unit.Alpha = a.value;
            return;
        }
        AddTween(advView.Context.Tweens.To(() => unit.Alpha, v => unit.Alpha = v, a.value, a.time));
        if (a.wait) WaitCommand(a.time);
    }
}
