using Zarne.Engine;
using Zarne.Engine.Animation;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest;

/// <summary>Fills figures with a colour through its window, its strength along a curve; at the window's end the curve's end.</summary>
public sealed class SkillEffectSpineFillColor : SkillEventTimeEnable
{
    public enum TargetType { SelectSpine = 0, Target = 1, Targets = 2 }

    public TargetType targetType;
    public SkillEffectTarget? target;
    public SkeletonGraphic? selectSpine;
    public AnimationCurve colorChangeAnim = AnimationCurve.Linear(0, 0, 1, 1);
    public Color color = new(0f, 0f, 0f, 0f);

    public IEnumerable<SkeletonGraphic> Targets()
    {
        switch (targetType)
        {
            case TargetType.Targets:
                if (target?.battleEvent is { } e && Effect?.GetTargetActors(e) is { } snapshot)
                {
                    foreach (var actor in snapshot)
                        if (EffectFigures.SkeletonOf(actor) is { } s) yield return s;
                }
                break;
            case TargetType.Target:
                if (EffectFigures.SkeletonOf(Effect?.GetTargetActor(target)) is { } one) yield return one;
                break;
            case TargetType.SelectSpine:
                if (selectSpine is { IsDestroyed: false }) yield return selectSpine;
                break;
        }
    }

    public override void OnTrigger() => Apply(enableTime > 0f ? TimeSinceTrigger / enableTime : 1f);

    public override void OnUpdate()
    {
        if (IsEventEnable) Apply(enableTime > 0f ? TimeSinceTrigger / enableTime : 1f);
    }

    public override void OnEventDisable() => Apply(1f);

    /// <summary>The fill at a share of the window: the curve's strength, full when the window has no length.</summary>
    public void Apply(float x)
    {
        float strength = enableTime > 0f ? colorChangeAnim.Evaluate(x) : 1f;
        var fill = new Color(color.R, color.G, color.B, strength);
        foreach (var s in Targets()) s.SetFillColor(fill);
    }
}
