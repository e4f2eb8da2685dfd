using Zarne.Engine;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;

namespace Zarne.Quest.Stage;

public sealed partial class ActorFigure
{
    private static readonly Zarne.Engine.Core.Ambient<HashSet<string>> LoggedAnimatorsSlot = new(() => new HashSet<string>(StringComparer.Ordinal));
    private static HashSet<string> LoggedAnimators => LoggedAnimatorsSlot.Value;
    private AnimatorComponent? graph;

    /// <summary>The figure's animator graph once it has come; null while the figure picks its animations by name.</summary>
    public AnimatorComponent? Graph => graph?.Animator is null ? null : graph;

    /// <summary>
    /// Loads the figure's animator graph. Without one (or with one that does not read) the figure picks its
    /// animations by their names (<see cref="AnimationFor"/>), so the battle goes on.
    /// </summary>
    private void LoadAnimator(string path)
    {
        if (path.Length == 0) return;
        if (!content.IsListed(path))
        {
            LogOnce(path, "アニメーターがないため動きを名前から選ぶ: " + path);
            return;
        }
        if (content.Asset<Engine.Content.AnimatorControllerJson>(path, GameObject) is { } json) ReadGraph(path, json);
    }

    private void ReadGraph(string path, Engine.Content.AnimatorControllerJson json)
    {
        AnimatorController controller;
        try
        {
            controller = Engine.Animation.AnimatorControllerJson.Read(json.Text, path);
        }
        catch (AnimationFormatException e)
        {
            LogOnce(path, "アニメーターが読めないため動きを名前から選ぶ: " + e.Message);
            return;
        }
        UseGraph(controller);
    }

    /// <summary>Hands the figure's states to the graph, starting it in the state asked for last.</summary>
    public void UseGraph(AnimatorController controller)
    {
        graph ??= GameObject.AddComponent<AnimatorComponent>();
        graph.Controller = controller;
        graph.Speed = speed;
        if (skeleton is not null) skeleton.DrivenBy = graph;
        PlayGraphState(requestedState);
        animatedState = CurrentStateName;
    }

    private void PlayGraphState(string stateName)
    {
        if (ResolveState(stateName) is not { } state) return;
        graph!.Play(state, 0, 0f);
        graph.Update(0f);
    }

    private string? GraphClipOf(string state) => graph?.Animator?.Controller.Layers[0].FindState(state)?.Clip?.Name;

    private float GraphStateLength(string stateName)
    {
        var state = ResolveState(stateName) is { } name ? graph!.Animator!.Controller.Layers[0].FindState(name) : null;
        if (state is null) return StandInLength(stateName);
        return state.Speed > 0f ? state.Length / state.Speed : state.Length;
    }

    /// <summary>The graph's state for a request: the one of its name, else the nearest by kind (logged once).</summary>
    private string? ResolveState(string stateName)
    {
        var layer = graph!.Animator!.Controller.Layers[0];
        if (layer.FindState(stateName) is not null) return stateName;
        var near = AnimationFor(stateName, layer.States.Select(s => s.Name));
        LogOnce(layer.Name + "/" + graph.Animator.Controller.Name + "/" + stateName,
            $"アニメーター {graph.Animator.Controller.Name} に状態 {stateName} がない: " + (near ?? "そのまま"));
        return near;
    }

    private static void LogOnce(string key, string message)
    {
        lock (LoggedAnimators)
            if (LoggedAnimators.Add(key)) Log.Warning(message);
    }
}
