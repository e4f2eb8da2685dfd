using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>
/// Brings a target's figure into the performance: until the component ends the figure stands on this object, turned
/// and scaled as it is, in front of the other figures; then it goes back to its place on the field.
/// </summary>
public sealed class SkillEffectPutActor : SkillEventTimeEnable
{
    public SkillEffectTarget? target;
    public int orderInLayer = 100;
    private Transform? held;
    private Quaternion heldRotation;
    private Vector3 heldScale;

    public override void OnUpdate()
    {
        if (EffectFigures.Of(Effect?.GetTargetActor(target)) is not { } figure) return;
        var t = figure.Transform;
        if (held != t)
        {
            Release();
            held = t;
            heldRotation = t.LocalRotation;
            heldScale = t.LocalScale;
            if (orderInLayer > 0) t.SetAsLastSibling();
        }
        t.Rotation = Transform.Rotation;
        t.LocalScale = Transform.LocalScale;
        t.Position = Transform.Position;
        if (IsEnded) Release();
    }

    public override void OnEventDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (held is { IsDestroyed: false } t)
        {
            t.LocalRotation = heldRotation;
            t.LocalScale = heldScale;
        }
        held = null;
    }
}
