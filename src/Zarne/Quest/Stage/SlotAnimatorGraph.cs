using Zarne.Engine.Animation;

namespace Zarne.Quest.Stage;

/// <summary>
/// A battle slot's own graph: "BattleStart" brings the slot into its battle place from a few steps behind it while
/// the screen uncovers; "Stay" holds it there.
/// </summary>
public static class SlotAnimatorGraph
{
    public const string Stay = "Stay";
    public const string BattleStart = "BattleStart";

    /// <summary>Canvas pixels behind its place the slot starts from.</summary>
    public const float EntranceDistance = 150f;

    /// <summary>Twice the fade's uncovering, so the last half of the way is seen in full.</summary>
    public const float EntranceLength = Seams.QuestOverlayEffects.FadeTime * 2f;

    /// <param name="forward">1 for a side that faces right (the party), -1 for one that faces left.</param>
    public static AnimatorController Create(float forward)
    {
        var controller = new AnimatorController("SlotAnimator");
        var layer = controller.AddLayer("Base");
        layer.AddState(Stay);
        layer.AddState(BattleStart, controller.AddClip(new AnimationClip(BattleStart, EntranceLength, curves:
        [
            new ClipCurve("", AnimatedProperty.LocalPosition, 0, ActorAnimatorGraph.EaseToZero(-forward * EntranceDistance, EntranceLength)),
        ])));
        return controller;
    }
}
