/*
 * Turns one event entry of a skill-effect template into a component on a game object, in two
 * passes. Create matches the type name, adds the component and copies its plain values, handing
 * names it does not list to CreateStaged. LinkFields later fills the fields that point at other
 * events, figures or animators, which can be looked up once the tree is built, even if the named
 * object comes after the event. SkillEffectTemplate.Instantiate keeps that order: build, link,
 * then collect the event list.
 */
using System.Text.Json;
using Zarne.Battle;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;

namespace Zarne.Quest;

internal sealed partial class SkillEffectTemplateBuilder
{
    /// <summary>The event of a type with its own values; references wait for <see cref="Link"/>.</summary>
    private SkillEffectEventBase? Create(GameObject go, string type, JsonElement json)
    {
        // Labels compare with exact case, so they belong to the template format: "battleEvent"
        // would miss the first case and end as null in CreateStaged. All sections share one scope,
        // so a new case needs a local name that no other section uses.
        switch (type)
        {
            case "BattleEvent":
                var hit = go.AddComponent<SkillEffectBattleEvent>();
                hit.skillNo = Integer(json, "skillNo", 0);
                hit.hitSound = Text(json, "hitSound", "");
                hit.effectProcess = Enum(json, "effectProcess", SkillEffectBattleEvent.EffectProcessType.Battle);
                return hit;
            case "Target":
                var slot = go.AddComponent<SkillEffectTarget>();
                slot.targetIndex = Integer(json, "index", 0);
                return slot;
            case "Activator":
                var activator = go.AddComponent<SkillEffectActivator>();
                activator.isActive = Flag(json, "active", true);
                return activator;
            case "UserActivator":
                var user = go.AddComponent<SkillEffectUserActivator>();
                user.isActive = Flag(json, "active", true);
                return user;
            case "CameraActivater":
                var camera = go.AddComponent<SkillEffectCameraActivater>();
                camera.cameraType = Enum(json, "camera", SkillEffect.CameraType.Battle);
                return camera;
            case "CreateEffect":
                var create = go.AddComponent<SkillEffectCreateEffect>();
                create.createMode = Enum(json, "mode", SkillEffectCreateEffect.CreateSpecialMode.None);
                create.targetBone = Text(json, "bone", "");
                create.position = Vec3(json, "position", default);
                // One number scales x and y alike while z stays 1: a "scale" of 2 gives (2, 2, 1),
                // and no "scale" gives (1, 1, 1).
                create.scale = json.TryGetProperty("scale", out var s) ? new System.Numerics.Vector3(s.GetSingle(), s.GetSingle(),
                    1f) : System.Numerics.Vector3.One;
                string name = Text(json, "template", "");
                // An inner template wins over a library template of the same name. When neither
                // exists the error is logged, but the component is still returned with a null
                // prefab, so the event stays in the tree.
                create.effectPrefab = template.Resolve(name);
                if (create.effectPrefab is null) Zarne.Engine.Log.Error($"スキルエフェクト {template.Name}: テンプレート {name} がありません");
                return create;
            // There are no values to copy here; the trigger it acts on is set in LinkFields.
            case "ForceTrigger": return go.AddComponent<SkillEffectForceTrigger>();
            case "IsTargetAlive":
                var alive = go.AddComponent<SkillEffectIsTargetAlive>();
                alive.isActive = Flag(json, "active", true);
                return alive;
            case "Sound":
                var sound = go.AddComponent<SkillEffectSound>();
                sound.soundType = Enum(json, "sound", SkillEffectSound.SoundType.Se);
                sound.cueName = Text(json, "cue", "");
                return sound;
            case "Voice":
                var voice = go.AddComponent<SkillEffectVoice>();
                voice.voiceType = Enum(json, "voiceType", Actor.VoiceType.ZarneBurst);
                voice.voiceId = Integer(json, "voiceId", 0);
                return voice;
            case "Particle": return go.AddComponent<SkillEffectParticle>();
            case "ReturnView": return go.AddComponent<SkillEffectReturnView>();
            case "ZBCutin": return go.AddComponent<SkillEffectZBCutin>();
            case "LifeTime": return go.AddComponent<SkillEffectLifeTime>();
            case "MoveLocalPosition":
                var local = go.AddComponent<SkillEffectMoveLocalPosition>();
                local.targetPos = Vec3(json, "to", default);
                local.animationCurve = Curve(json);
                return local;
            case "MoveObject":
                var move = go.AddComponent<SkillEffectMoveObject>();
                move.targetType = Enum(json, "targetType", SkillEffect.TargetType.TargetActors);
                move.targetBone = Text(json, "bone", "");
                move.offset = Vec3(json, "offset", default);
                move.moveTime = Number(json, "moveTime", 0.5f);
                return move;
            case "MovePosition":
                var position = go.AddComponent<SkillEffectMovePosition>();
                position.targetType = Enum(json, "targetType", SkillEffect.TargetType.TargetActors);
                position.targetBone = Text(json, "bone", "");
                position.offset = Vec3(json, "offset", default);
                // Both axes are on unless the entry turns one off: "x" set to false leaves only
                // isY.
                position.isX = Flag(json, "x", true);
                position.isY = Flag(json, "y", true);
                position.animationCurve = Curve(json);
                return position;
            case "Parabola":
                var arc = go.AddComponent<SkillEffectParabola>();
                arc.height = Number(json, "height", 1f);
                // The fallback target is the battlefield here, while the move and look events fall
                // back to TargetActors.
                arc.endTargetType = Enum(json, "endTargetType", SkillEffect.TargetType.TargetBattleField);
                arc.offset = Vec3(json, "offset", default);
                return arc;
            case "LoockAt":
                var look = go.AddComponent<SkillEffectLoockAt>();
                look.targetType = Enum(json, "targetType", SkillEffect.TargetType.TargetActors);
                return look;
            case "SetSpineAnimation":
                var animation = go.AddComponent<SkillEffectSetSpineAnimation>();
                animation.stateName = Text(json, "state", "");
                animation.animationLength = Number(json, "animationLength", 0f);
                animation.animationStartFrame = Integer(json, "startFrame", 0);
                animation.animationEndFrame = Integer(json, "endFrame", 0);
                return animation;
            default:
                // Null comes back from here when neither switch knows the name, so a caller must
                // accept that no event was made.
                return CreateStaged(go, type, json);
        }
    }

    /// <summary>
    /// Works on events that already hold their plain values. An event type that gains a reference
    /// to another object needs a case here; without one, nothing in this switch sets the field and
    /// no error is logged.
    /// </summary>
    private void LinkFields(SkillEffectEventBase e, JsonElement json)
    {
        switch (e)
        {
            case SkillEffectTarget slot: slot.battleEvent = Ref<SkillEffectBattleEvent>(json, "battleEvent"); break;
            case SkillEffectCreateEffect create: create.battleEvent = Ref<SkillEffectBattleEvent>(json, "battleEvent"); break;
            case SkillEffectForceTrigger force: force.target = Ref<SkillEventTimeTrigger>(json, "target"); break;
            case SkillEffectIsTargetAlive alive: alive.target = Ref<SkillEffectTarget>(json, "target"); break;
            case SkillEffectMoveObject move: move.target = Ref<SkillEffectTarget>(json, "target"); break;
            case SkillEffectMovePosition position: position.target = Ref<SkillEffectTarget>(json, "target"); break;
            case SkillEffectParabola arc: arc.endTarget = Ref<SkillEffectTarget>(json, "endTarget"); break;
            // Node returns null quietly when the property is absent, but logs an error when an id
            // is given and its object or part is not found.
            case SkillEffectAnimatorSpeed speed: speed.targetAnimator = Node<AnimatorComponent>(json, "animator"); break;
            case SkillEffectCloneRender clone: clone.targetRender = Node<GameObject>(json, "render"); break;
            case SkillEffectCloneUnit unit: unit.target = Ref<SkillEffectTarget>(json, "target"); break;
            case SkillEffectSetSkeleton skeleton: skeleton.targetAnimator = Node<Zarne.Engine.Skeletal.Components.SkeletonGraphic>(json, "skeleton"); break;
            case SkillEffectPutActor put: put.target = Ref<SkillEffectTarget>(json, "target"); break;
            case SkillEffectSpineBoneAnchor anchor: anchor.skeleton = Node<Zarne.Engine.Skeletal.Components.SkeletonGraphic>(json, "skeleton"); break;
            case SkillEffectSpineFillColor fill:
                fill.target = Ref<SkillEffectTarget>(json, "target");
                // The target type must already be set by CreateStaged, because it decides whether
                // "skeleton" is read. For another type the lookup is skipped, so an unused id logs
                // no error.
                if (fill.targetType == SkillEffectSpineFillColor.TargetType.SelectSpine)
                    fill.selectSpine = Node<Zarne.Engine.Skeletal.Components.SkeletonGraphic>(json, "skeleton");
                break;
            case SkillEffectLoockAt look:
                look.target = Ref<SkillEffectTarget>(json, "target");
                look.movePosition = Ref<SkillEffectMovePosition>(json, "movePosition");
                look.moveObject = Ref<SkillEffectMoveObject>(json, "moveObject");
                break;
        }
    }

    /// <summary>
    /// Accepts a curve that is left out, listed key by key, or named. The property name is a
    /// parameter because faders keep their curve under "alpha".
    /// </summary>
    private static AnimationCurve Curve(JsonElement json, string name = "curve")
    {
        if (!json.TryGetProperty(name, out var v)) return AnimationCurve.Linear(0, 0, 1, 1);
        // Each element is a time and value pair: [[0,0],[0.5,1],[1,0]] reaches 1 at half time and
        // is back at 0 at the end. An element with fewer than two numbers throws, and extra ones
        // are ignored.
        if (v.ValueKind == JsonValueKind.Array)
            return new AnimationCurve(v.EnumerateArray().Select(k => new Keyframe(k[0].GetSingle(), k[1].GetSingle())));
        // The easeIn slopes of 0 and 2 make a Hermite segment equal to t squared, so 0.25 at half
        // time; easeOut starts with slope 2 and so runs ahead of linear at first. An unknown name
        // throws FormatException.
        return v.GetString() switch
        {
            "easeOut" => new AnimationCurve(new Keyframe(0, 0, KeyInterpolation.Hermite, 0, 2), new Keyframe(1, 1)),
            "easeIn" => new AnimationCurve(new Keyframe(0, 0, KeyInterpolation.Hermite, 0, 0), new Keyframe(1, 1, KeyInterpolation.Linear, 2, 0)),
            "linear" => AnimationCurve.Linear(0, 0, 1, 1),
            var other => throw new FormatException("curve " + other),
        };
    }
}
