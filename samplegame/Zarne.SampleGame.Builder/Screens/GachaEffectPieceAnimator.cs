using Zarne.Engine.Animation;
using static Zarne.SampleGame.Builder.Screens.GraphParts;

namespace Zarne.SampleGame.Builder.Screens;

/// <summary>
/// The graph of a draw effect piece that the draw's clips reach: it waits as placed, and "Open" swings it open,
/// growing from three quarters to its size as it brightens.
/// </summary>
public static class GachaEffectPieceAnimator
{
    public const string Open = "Open";
    public const float OpenLength = 0.4f;

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("GachaEffectPiece");
        c.AddParameter(Open, AnimatorParameterType.Trigger);
        var open = c.AddClip(new AnimationClip("open", OpenLength, curves:
        [
            new ClipCurve("", AnimatedProperty.LocalScale, 0, AnimationCurve.Linear(0, 0.75f, OpenLength, 1f)),
            new ClipCurve("", AnimatedProperty.LocalScale, 1, AnimationCurve.Linear(0, 0.75f, OpenLength, 1f)),
            new ClipCurve("", AnimatedProperty.Color, 3, AnimationCurve.Linear(0, 0.3f, OpenLength, 1f)),
        ]));
        var layer = c.AddLayer("Base");
        layer.AddState("Idle").Transitions.Add(On("Open", If(Open)));
        layer.AddState("Open", open);
        return c;
    }

    public static string Json() => AnimatorControllerJson.Write(Controller());
}
