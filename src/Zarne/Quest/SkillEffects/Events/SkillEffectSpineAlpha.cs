using Zarne.Engine;
using Zarne.Engine.Animation;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest;

/// <summary>
/// Fades a figure as one picture: while its colour is below white in any channel the figure is drawn through its
/// off-screen square in that colour, so overlapping parts do not show through each other; at white it draws itself.
/// Its colour's alpha may follow a curve on the effect's clock.
/// </summary>
public sealed class SkillEffectSpineAlpha : MonoBehaviour
{
    public SkeletonGraphic? skeletonAnimator;
    public Color color = Color.White;
    /// <summary>The colour's alpha over the effect's clock; none keeps <see cref="color"/> as set.</summary>
    public AnimationCurve? alphaByTime;
    /// <summary>Fades the user's figure rather than one of the template.</summary>
    public bool fadesUser;
    private SkillEffect? effect;
    private SkeletonGraphic? faded;

    /// <summary>Whether the figure is drawn faded now (its colour is not opaque white).</summary>
    public bool IsFading => color.R < 1f || color.G < 1f || color.B < 1f || color.A < 1f;

    public SkeletonGraphic? Figure => fadesUser ? EffectFigures.SkeletonOf(Effect?.User) : skeletonAnimator;

    private SkillEffect? Effect => effect ??= GameObject.GetComponentInParent<SkillEffect>(includeInactive: true);

    protected override void AfterUpdate()
    {
        if (alphaByTime is { } curve && Effect is { } e) color = color with { A = Math.Clamp(curve.Evaluate(e.AnimationTime), 0f, 1f) };
        if (Figure is not { IsDestroyed: false } figure) return;
        faded = figure;
        if (IsFading)
        {
            figure.Alpha = color.A;
            figure.Color = new Color(color.R, color.G, color.B, 1f);
        }
        else
        {
            figure.Alpha = 1f;
            figure.Color = Color.White;
        }
    }

    protected override void OnDisable() => Restore();

    protected override void OnDestroy() => Restore();

    private void Restore()
    {
        if (faded is not { IsDestroyed: false } figure) return;
        figure.Alpha = 1f;
        figure.Color = Color.White;
        faded = null;
    }
}
