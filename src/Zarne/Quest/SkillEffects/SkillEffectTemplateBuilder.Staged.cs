/*
 * Adds the components for the events that stage a performance. Create passes on each type name it
 * does not list, and CreateStaged adds the matching component and fills its plain values.
 * References to skeletons, animators and targets stay unset here, since LinkFields fills them
 * after the tree is built. The two animator events share one helper for their common values.
 */
using System.Text.Json;
using Zarne.Engine.Core;

namespace Zarne.Quest;

internal sealed partial class SkillEffectTemplateBuilder
{
    /// <summary>The events that stage the performance: animators, cameras, after-images, figures and their colours.</summary>
    private SkillEffectEventBase? CreateStaged(GameObject go, string type, JsonElement json)
    {
        // A name arrives here after missing every case in Create, so a label present in both
        // switches would be handled there and not here.
        switch (type)
        {
            case "Animator":
                return Animator(go.AddComponent<SkillEffectAnimator>(), json);
            case "AnimatorState":
                // The helper returns the derived type it was given, so the two extra flags can be
                // set without a cast.
                var state = Animator(go.AddComponent<SkillEffectAnimatorState>(), json);
                state.isCorrectionTime = Flag(json, "correctionTime", true);
                state.isUpdateSkeleton = Flag(json, "updateSkeleton", false);
                return state;
            case "AnimatorSpeed":
                var speed = go.AddComponent<SkillEffectAnimatorSpeed>();
                speed.speed = Number(json, "speed", 1f);
                return speed;
            case "Camera":
                var camera = go.AddComponent<SkillEffectCamera>();
                camera.cameraType = Enum(json, "camera", SkillEffect.CameraType.Battle);
                camera.orthographicSize = Number(json, "size", 5f);
                // An entry without flags syncs x, y and size but not z, which has to be asked for.
                camera.isSyncPositionX = Flag(json, "x", true);
                camera.isSyncPositionY = Flag(json, "y", true);
                camera.isSyncPositionZ = Flag(json, "z", false);
                camera.isSyncSize = Flag(json, "syncSize", true);
                return camera;
            case "CloneRender":
                var clone = go.AddComponent<SkillEffectCloneRender>();
                clone.interval = Number(json, "interval", 0.5f);
                clone.cloneLifeTime = Number(json, "cloneLife", 0.2f);
                // Without "cloneColor" the component keeps the colour it was created with.
                if (json.TryGetProperty("cloneColor", out var cloneColor)) clone.cloneColorByLifeTime = ColorOf(cloneColor);
                clone.isAutoScaling = Flag(json, "autoScaling", true);
                return clone;
            case "CloneUnit":
                var unit = go.AddComponent<SkillEffectCloneUnit>();
                unit.targetType = Enum(json, "targetType", SkillEffectCloneUnit.TargetType.User);
                return unit;
            case "SetSkeleton": return go.AddComponent<SkillEffectSetSkeleton>();
            case "Layer":
                var layer = go.AddComponent<SkillEffectLayer>();
                layer.layer = Enum(json, "layer", SkillEffectLayer.LayerType.Background);
                layer.characterRowId = Integer(json, "row", 0);
                layer.depth = Integer(json, "depth", 0);
                return layer;
            case "PutActor":
                var put = go.AddComponent<SkillEffectPutActor>();
                put.orderInLayer = Integer(json, "order", 100);
                return put;
            case "SetActorField":
                var field = go.AddComponent<SkillEffectSetActorField>();
                field.targetType = Enum(json, "targetType", SkillEffectSetActorField.TargetType.Enemy);
                field.orderInLayer = Integer(json, "order", 100);
                return field;
            case "User": return go.AddComponent<SkillEffectUser>();
            case "SpineBoneAnchor":
                var anchor = go.AddComponent<SkillEffectSpineBoneAnchor>();
                anchor.boneName = Text(json, "bone", "");
                anchor.rotationType = Enum(json, "rotation", SkillEffectSpineBoneAnchor.RotateType.None);
                // "scale" is an enum name here, not the number that CreateEffect reads under the
                // same key.
                anchor.scaleType = Enum(json, "scale", SkillEffectSpineBoneAnchor.ScaleType.None);
                return anchor;
            case "SpineFillColor":
                var fill = go.AddComponent<SkillEffectSpineFillColor>();
                // Falling back to SelectSpine makes LinkFields look for a "skeleton" id; any other
                // type turns that lookup off.
                fill.targetType = Enum(json, "targetType", SkillEffectSpineFillColor.TargetType.SelectSpine);
                if (json.TryGetProperty("color", out var color)) fill.color = ColorOf(color);
                fill.colorChangeAnim = Curve(json);
                return fill;
            default:
                // Null means that no event type has this name, and nothing has been added to the
                // object by then.
                return null;
        }
    }

    /// <summary>
    /// Fills the values that both animator events have in common. Without "from" and "to" the range
    /// runs from 0 to 1; "to" is a number here, while MoveLocalPosition reads a vector under that
    /// key.
    /// </summary>
    private static T Animator<T>(T animator, JsonElement json) where T : SkillEffectAnimator
    {
        animator.stateName = Text(json, "state", "");
        animator.layer = Integer(json, "layer", 0);
        animator.animationLength = Number(json, "animationLength", 0f);
        animator.animationStartTime = Number(json, "from", 0f);
        animator.animationEndTime = Number(json, "to", 1f);
        return animator;
    }
}
