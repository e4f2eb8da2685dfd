using Zarne.Engine.Animation;
using Zarne.Home.Gacha.UI;
using static Zarne.SampleGame.Builder.Screens.GraphParts;

namespace Zarne.SampleGame.Builder.Screens;

/// <summary>
/// The lottery's draw animation. "Start" opens the room (scene 1), then the lever waits for the pull ("Tap"); the
/// pull bounces the lever and the route's gate opens (scene 3) unless "SkipStart" comes. Each unit's stage
/// (scene 4) brings its still card in, and a tap leads to "AgainOrEnd", where the page's "NextRouteSet" goes on
/// to the next unit while "DoorAction" holds, else to the end. A skip ends the draw on "End", else shows the
/// next unit new to the player. The page draws the scenes; the graph times them.
/// </summary>
public static class DrawAnimator
{
    public const float Scene1 = 0.8f, Scene2Action = 0.6f, Scene3 = 1.2f, StillEvent = 0.3f, Skip = 0.1f;
    public const string Start = "Start", Tap = "Tap", SkipStart = "SkipStart", NextRouteSet = "NextRouteSet", End = "End", DoorAction = "DoorAction";

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("GachaAnimation");
        foreach (var trigger in new[] { Start, Tap, SkipStart, NextRouteSet, End }) c.AddParameter(trigger, AnimatorParameterType.Trigger);
        c.AddParameter(DoorAction, AnimatorParameterType.Bool);
        foreach (var route in new[] { "LeverType", "Scene3Route", "Scene4Route" }) c.AddParameter(route, AnimatorParameterType.Int);
        var scene1 = c.AddClip(new AnimationClip("scene1", Scene1));
        var pull = c.AddClip(new AnimationClip("scene2_action", Scene2Action, events: [Event(0f, nameof(GachaEffectAnimator.BounceLever))]));
        // The route's gate, an effect piece of its own, opens as scene 3 begins.
        var scene3 = c.AddClip(new AnimationClip("scene3", Scene3, events: [new AnimationEvent(0f,
            nameof(Zarne.UI.Widgets.Components.AnimationEventComponent.TargetSetTrigger), GachaEffectPieceAnimator.Open)]));
        var scene4 = c.AddClip(new AnimationClip("scene4", StillEvent, events: [Event(StillEvent, nameof(GachaEffectAnimator.StillEffect))]));
        var skip = c.AddClip(new AnimationClip("skip", Skip));
        var layer = c.AddLayer("Base");
        Observed(layer, "Idle", null, "", On("Scene1", If(Start)));
        Observed(layer, "Scene1", scene1, "scene1", After("Scene2"));
        Observed(layer, "Scene2", null, "scene2", On("Scene2Action", If(Tap)));
        Observed(layer, "Scene2Action", pull, "scene2Action", After("Scene3"));
        Observed(layer, "Scene3", scene3, "scene3", On("Skip", If(SkipStart)), After("Scene4"));
        Observed(layer, "Skip", skip, GachaEffectAnimator.SkipTag, After(GachaEffectAnimator.EndState, If(End)), After("Scene4"));
        // The still comes at the end of the stage's clip; taps before it are cleared by it.
        Observed(layer, "Scene4", scene4, "scene4", On("Skip", If(SkipStart)), After("Scene4Still"));
        Observed(layer, "Scene4Still", null, "scene4Still", On("Skip", If(SkipStart)), On("AgainOrEnd", If(Tap)));
        Observed(layer, "AgainOrEnd", null, "AgainOrEnd",
            On("Scene4", If(NextRouteSet), If(DoorAction)), On(GachaEffectAnimator.EndState, If(NextRouteSet), IfNot(DoorAction)));
        Observed(layer, GachaEffectAnimator.EndState, null, GachaEffectAnimator.EndTag);
        return c;
    }

    public static string Json() => AnimatorControllerJson.Write(Controller());

}
