using Zarne.Engine.Animation;
using Zarne.UI.Animation;

namespace Zarne.SampleGame.Builder.Screens;

/// <summary>Shorthands for the screens' graphs, made with the engine's own types and written in its file format.</summary>
internal static class GraphParts
{
    public static AnimationCurve Keys(params (float T, float V)[] keys) => new(keys.Select(k => new Keyframe(k.T, k.V)));

    public static ClipCurve Alpha(string path, params (float T, float V)[] keys) => new(path, AnimatedProperty.CanvasGroupAlpha, 0, Keys(keys));

    public static ClipCurve Active(string path, bool active) => new(path, AnimatedProperty.Active, 0, Keys((0f, active ? 1f : 0f)));

    public static ClipCurve Curve(string path, AnimatedProperty property, int channel, params (float T, float V)[] keys) =>
        new(path, property, channel, Keys(keys));

    public static AnimationEvent Event(float time, string function) => new(time, function);

    public static AnimatorCondition If(string parameter) => new(parameter, AnimatorConditionMode.If);

    public static AnimatorCondition IfNot(string parameter) => new(parameter, AnimatorConditionMode.IfNot);

    /// <summary>Taken as soon as its conditions hold.</summary>
    public static AnimatorTransition On(string to, params AnimatorCondition[] conditions) => new(to, conditions);

    /// <summary>Taken once the state has played through, and its conditions hold.</summary>
    public static AnimatorTransition After(string to, params AnimatorCondition[] conditions) =>
        new(to, conditions) { HasExitTime = true, ExitTime = 1f };

    /// <summary>A state whose start the screen hears through its observer.</summary>
    public static AnimatorState Observed(AnimatorLayer layer, string name, AnimationClip? clip, string tag, params AnimatorTransition[] transitions)
    {
        var state = layer.AddState(new AnimatorState(name, clip) { Tag = tag });
        state.AddBehaviour(() => new StateEntryObserver(_ => { }), StateEntryObserver.TypeName);
        state.Transitions.AddRange(transitions);
        return state;
    }

    public static AnimatorState Plain(AnimatorLayer layer, string name, AnimationClip? clip, params AnimatorTransition[] transitions)
    {
        var state = layer.AddState(name, clip);
        state.Transitions.AddRange(transitions);
        return state;
    }
}
