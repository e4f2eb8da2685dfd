using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.UI.Animation;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// The draw animation's state machine: the content's animator graph, whose states carry the tags the page reacts
/// to ("scene1" … "AgainOrEnd", "skip", the state "End") and whose clips call <see cref="StillEffect"/> and
/// <see cref="BounceLever"/>. Parameters set before the graph has come are handed to it when it comes. Without a
/// graph, "Start" ends the animation at once, so the player gets to the result.
/// </summary>
public sealed class GachaEffectAnimator : MonoBehaviour
{
    public const string GraphPath = "UIAnimator/Gacha/GachaAnimation";
    public const string EndTag = "end", EndState = "End", SkipTag = "skip";

    internal AnimatorComponent graph = null!;
    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, int> integers = [];
    private readonly Dictionary<string, bool> bools = [];
    private readonly Subject<(string Tag, string Name)> onStateEnter = new();
    private bool? hasGraph;
    private bool ended;

    /// <summary>Raised from inside the unit stage when the still card is to come in.</summary>
    public event Action? StillEffectReached;

    /// <summary>Raised when the lever has been pulled and bounces.</summary>
    public event Action? LeverBounced;

    /// <summary>Whether the content's graph plays it: null while it loads.</summary>
    public bool? HasGraph => hasGraph;

    public string CurrentTag { get; private set; } = string.Empty;

    public IObservable<(string Tag, string Name)> OnStateEnter => onStateEnter.AsObservable();

    /// <summary>Adds the animator to the view's object and starts loading its graph.</summary>
    public static GachaEffectAnimator AddTo(GameObject go)
    {
        var animator = go.AddComponent<GachaEffectAnimator>();
        animator.graph = go.AddComponent<AnimatorComponent>();
        ContentAnimatorGraph.Load(GraphPath, go, s => animator.Enter(s.Tag, s.Name)).Subscribe(animator.UseGraph).AddTo(go);
        return animator;
    }

    private Animator? Live => hasGraph == true ? graph.Animator : null;

    public bool IsSet(string trigger) => Live?.GetTrigger(trigger) ?? triggers.Contains(trigger);

    public void SetTrigger(string name)
    {
        if (Live is { } a) a.SetTrigger(name);
        else triggers.Add(name);
        EndWithoutGraph();
    }

    public void ResetTrigger(string name)
    {
        if (Live is { } a) a.ResetTrigger(name);
        else triggers.Remove(name);
    }

    public void SetInteger(string name, int value)
    {
        if (Live is { } a) a.SetInteger(name, value);
        else integers[name] = value;
    }

    public int GetInteger(string name) => Live?.GetInteger(name) ?? integers.GetValueOrDefault(name);

    public void SetBool(string name, bool value)
    {
        if (Live is { } a) a.SetBool(name, value);
        else bools[name] = value;
    }

    public bool GetBool(string name) => Live?.GetBool(name) ?? bools.GetValueOrDefault(name);

    /// <summary>The graph that plays the draw; none ends it as soon as it is started.</summary>
    public void UseGraph(AnimatorController? controller)
    {
        if (IsDestroyed) return;
        hasGraph = controller is not null;
        if (controller is null)
        {
            EndWithoutGraph();
            return;
        }
        graph.Controller = controller;
        var a = graph.Animator!;
        foreach (var (name, value) in integers) a.SetInteger(name, value);
        foreach (var (name, value) in bools) a.SetBool(name, value);
        foreach (var name in triggers) a.SetTrigger(name);
        integers.Clear();
        bools.Clear();
        triggers.Clear();
        graph.Update(0f);
    }

    /// <summary>Clip event of the unit stage. A still that comes as the skip starts is not shown.</summary>
    public void StillEffect()
    {
        if (CurrentTag != SkipTag) StillEffectReached?.Invoke();
    }

    /// <summary>Clip event of the lever's pull.</summary>
    public void BounceLever() => LeverBounced?.Invoke();

    private void EndWithoutGraph()
    {
        if (hasGraph != false || ended || !triggers.Contains("Start")) return;
        ended = true;
        Enter(EndTag, EndState);
    }

    private void Enter(string tag, string name)
    {
        if (IsDestroyed) return;
        CurrentTag = tag;
        onStateEnter.OnNext((tag, name));
    }

    protected override void OnDestroy() => onStateEnter.Dispose();
}
