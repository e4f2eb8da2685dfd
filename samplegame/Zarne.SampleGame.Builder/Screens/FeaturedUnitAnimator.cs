using Zarne.Engine.Animation;
using Zarne.Home.Gacha.UI;
using static Zarne.SampleGame.Builder.Screens.GraphParts;

namespace Zarne.SampleGame.Builder.Screens;

/// <summary>
/// The lottery hub's featured unit coming in: on "UnitIn" a shine sweeps across the artwork while it settles from a
/// little larger to its size, then the panel rests. Paths are the panel template's objects.
/// </summary>
public static class FeaturedUnitAnimator
{
    public const float Length = 0.9f, ShineFromX = -220f, ShineToX = 220f, ArtStartScale = 1.04f;
    public const string Art = "StillMoveTarget/UnitImage", Shine = Art + "/Shine";

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("GachaUnitDetail");
        c.AddParameter(GachaUnitDetail.UNIT_IN, AnimatorParameterType.Trigger);
        var idle = c.AddClip(new AnimationClip("idle", 0f, curves: [Active(Shine, false)]));
        var unitIn = c.AddClip(new AnimationClip("unit_in", Length, curves:
        [
            Curve(Shine, AnimatedProperty.Active, 0, (0f, 1f), (Length - 0.01f, 1f), (Length, 0f)),
            Curve(Shine, AnimatedProperty.AnchoredPosition, 0, (0f, ShineFromX), (Length, ShineToX)),
            Curve(Art, AnimatedProperty.LocalScale, 0, (0f, ArtStartScale), (Length, 1f)),
            Curve(Art, AnimatedProperty.LocalScale, 1, (0f, ArtStartScale), (Length, 1f)),
        ]));
        var layer = c.AddLayer("Base");
        Plain(layer, "Idle", idle);
        Plain(layer, "UnitIn", unitIn, After("Idle"));
        layer.AnyStateTransitions.Add(On("UnitIn", If(GachaUnitDetail.UNIT_IN)));
        return c;
    }

    public static string Json() => AnimatorControllerJson.Write(Controller());
}
