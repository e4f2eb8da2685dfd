using Zarne.Engine.Animation;
using Zarne.Home.Board.UI;
using static Zarne.SampleGame.Builder.Screens.GraphParts;

namespace Zarne.SampleGame.Builder.Screens;

/// <summary>
/// The skill board's status-up: hidden until "execute", then the band fades in, holds and fades out; the start
/// hook runs as it begins and the completion hook as it has faded.
/// </summary>
public static class StatusUpAnimator
{
    public const float FadeIn = 0.2f, Hold = 0.7f, FadeOut = 0.3f, Length = FadeIn + Hold + FadeOut;

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("BoardEffectStatusUp");
        c.AddParameter(BoardResultStatusUpEffect.EXECUTE, AnimatorParameterType.Trigger);
        var idle = c.AddClip(new AnimationClip("idle", 0f, curves: [Alpha("", (0f, 0f))]));
        var show = c.AddClip(new AnimationClip("status_up", Length,
            curves: [Alpha("", (0f, 0f), (FadeIn, 1f), (FadeIn + Hold, 1f), (Length, 0f))],
            events: [Event(0f, nameof(BoardResultStatusUpEffect.OnStart)), Event(Length, nameof(BoardResultStatusUpEffect.OnComplete))]));
        var layer = c.AddLayer("Base");
        Plain(layer, "Idle", idle, On("StatusUp", If(BoardResultStatusUpEffect.EXECUTE)));
        Plain(layer, "StatusUp", show);
        return c;
    }

    public static string Json() => AnimatorControllerJson.Write(Controller());
}
