using System.Numerics;
using Zarne.Engine.Animation;

namespace Zarne.Quest.Stage;

/// <summary>
/// The party actor object's own graph. A swap hangs each figure under its new anchor where it stood, so "GoFront"
/// and "GoBack" ease its local position from the anchor it left to zero; "Stay" holds it under its anchor.
/// </summary>
public static class ActorAnimatorGraph
{
    public const string Stay = "Stay";
    public const string GoFront = "GoFront";
    public const string GoBack = "GoBack";

    /// <summary>The move takes the battle's pause for a swap, so the figures stand in place when it goes on.</summary>
    public const float MoveLength = Constants.ACTOR_CHANGE_TIME;

    public static AnimatorController Create(Vector2 frontAnchor, Vector2 backAnchor)
    {
        var controller = new AnimatorController("ActorAnimator");
        var layer = controller.AddLayer("Base");
        layer.AddState(Stay);
        layer.AddState(GoFront, controller.AddClip(Move(GoFront, backAnchor - frontAnchor)));
        layer.AddState(GoBack, controller.AddClip(Move(GoBack, frontAnchor - backAnchor)));
        return controller;
    }

    /// <summary>Whether two states carry a figure the opposite ways between the same anchors.</summary>
    public static bool AreOpposite(string a, string b) => (a, b) is (GoFront, GoBack) or (GoBack, GoFront);

    private static AnimationClip Move(string name, Vector2 from) => new(name, MoveLength, curves:
    [
        new ClipCurve("", AnimatedProperty.LocalPosition, 0, EaseToZero(from.X, MoveLength)),
        new ClipCurve("", AnimatedProperty.LocalPosition, 1, EaseToZero(from.Y, MoveLength)),
    ]);

    internal static AnimationCurve EaseToZero(float from, float length) =>
        new(new Keyframe(0f, from, KeyInterpolation.SmoothStep), new Keyframe(length, 0f));
}
