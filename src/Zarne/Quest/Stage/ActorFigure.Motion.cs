using System.Numerics;
using Zarne.Engine;

namespace Zarne.Quest.Stage;

public sealed partial class ActorFigure
{
    public const float ActionLength = 1.5f;
    public const float AttackLength = 0.5f;
    public const float MotionLength = 0.6f;
    public const float RunSpeed = 520f;

    public void PlayState(string stateName)
    {
        requestedState = stateName;
        if (Graph is not null) PlayGraphState(stateName);
        else PlaySkeleton(stateName);
        animatedState = CurrentStateName;
        stateTime = 0f;
        Animate();
    }

    /// <summary>The length of a state: the animator graph's, else the field's own (the stage actions run off to the right).</summary>
    public float GetStateLength(string stateName) => Graph is not null ? GraphStateLength(stateName) : StandInLength(stateName);

    private static float StandInLength(string stateName) => stateName switch
    {
        _ when stateName.StartsWith("Action_", StringComparison.Ordinal) => ActionLength,
        _ when stateName.StartsWith("Gimmick_", StringComparison.Ordinal) => 1f,
        "Win" => 1f,
        "Battle_Attack" => AttackLength,
        "Idle" or "Battle_Idle" => 1f,
        _ => MotionLength,
    };

    private System.Numerics.Vector2 motionOffset;

    /// <summary>Whether the figure runs on to the next wave.</summary>
    public bool IsRunning => CurrentStateName.StartsWith("Action_", StringComparison.Ordinal) || CurrentStateName == "Run";

    /// <summary>Where the figure is in the world with its motion: its slot's position carried on by its run.</summary>
    /// <summary>Where the figure's slot stands in the world, without its motion.</summary>
    public Vector3 SlotWorldPosition => actor.Buddy.LocalPosition;

    public Vector3 MotionWorldPosition => actor.Buddy.LocalPosition + new Vector3(motionOffset.X, motionOffset.Y, 0f) / FieldCamera.PixelsPerUnit;
    public void SetAnimatorBool(string name, bool value) => Graph?.SetBool(name, value);
    public void SetAnimationSpeed(int value)
    {
        speed = value;
        if (graph is not null) graph.Speed = value;
    }

    public void SetActive(bool value)
    {
        visible = value;
        GameObject.SetActive(value);
    }

    public void SetActiveBattleAura(bool value) => BattleAura?.SetActive(value && visible);
    public void PlayVoice(string cueName) => sounds.PlaySE(cueName);
    public void ResetFigure()
    {
        body.AnchoredPosition = Vector2.Zero;
        shadow.AnchoredPosition = new Vector2(0f, shadow.AnchoredPosition.Y);
        if (skeletonRect is not null) skeletonRect.AnchoredPosition = Vector2.Zero;
    }
    public void SetDepthOffset(Zarne.Battle.Presentation.SpineDepthOffset offset)
    {
        switch (offset)
        {
            case Zarne.Battle.Presentation.SpineDepthOffset.Front: Depth.SetFrontOffset(); break;
            case Zarne.Battle.Presentation.SpineDepthOffset.Back: Depth.SetBackOffset(); break;
            default: Depth.SetSkillOffset(); break;
        }
    }
    public void SetDepthUpdate(bool value) => Depth.IsUpdate = value;

    /// <summary>The enemy's aura from the content, behind the figure; none when its content is not loaded.</summary>
    public void CreateBattleAura(int auraId)
    {
        if (BattleAura is { IsDestroyed: false }) Zarne.Engine.Core.GameObject.Destroy(BattleAura.GameObject);
        BattleAura = Aura.Create(GameObject.Transform, auraId, GameObject);
        if (BattleAura is null) return;
        BattleAura.Transform.SetSiblingIndex(0);
        BattleAura.Target = this;
        BattleAura.Follow();
    }

    public Aura? BattleAura { get; private set; }

    private void Animate()
    {
        float t = stateTime;
        float forward = actor.IsEnemy ? -1f : 1f;
        var offset = Vector2.Zero;
        var tint = Color.White;
        string state = CurrentStateName;
        // The stage action: the unit runs on, out of the screen, before the next wave.
        if (state.StartsWith("Action_", StringComparison.Ordinal) || state == "Run")
        {
            offset = new Vector2(t * RunSpeed, MathF.Abs(MathF.Sin(t * 14f)) * 10f);
        }
        else if (state is "Battle_Attack" || state.Contains("Skill", StringComparison.Ordinal))
        {
            offset = new Vector2(forward * 60f * MathF.Sin(MathF.Min(t / AttackLength, 1f) * MathF.PI), 0);
        }
        else if (state is "Damage" or "Battle_Damage")
        {
            offset = new Vector2(-forward * 14f * MathF.Sin(MathF.Min(t / MotionLength, 1f) * MathF.PI), 0);
            // The blow flashes red for the motion's length only, not until the next state.
            if (t < MotionLength) tint = new Color(1f, 0.5f, 0.5f);
        }
        else if (state == "Down")
        {
            offset = new Vector2(-forward * 20f, -40f);
            tint = new Color(0.45f, 0.45f, 0.45f);
        }
        else if (state == "Win")
        {
            offset = new Vector2(0, MathF.Abs(MathF.Sin(t * 6f)) * 30f);
        }
        else if (state.StartsWith("Gimmick_", StringComparison.Ordinal))
        {
            offset = new Vector2(forward * 4f * MathF.Sin(t * 20f), 0);
        }
        else
        {
            offset = new Vector2(0, MathF.Sin(t * 3f) * 3f);
        }
        motionOffset = offset;
        body.AnchoredPosition = offset;
        // The shadow goes along the ground with the figure, not up with its jumps.
        shadow.AnchoredPosition = new Vector2(offset.X, shadow.AnchoredPosition.Y);
        if (skeletonRect is not null && skeleton is not null)
        {
            // The figure's own animation lifts, bobs and falls; the field still carries it forward, back and off.
            skeletonRect.AnchoredPosition = state is "Down" or "Win" ? Vector2.Zero : new Vector2(offset.X, 0);
            skeleton.TintColor = tint;
        }
    }
}
