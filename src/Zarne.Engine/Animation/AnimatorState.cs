namespace Zarne.Engine.Animation;

/// <summary>A state of a layer: it plays its clip at <see cref="Speed"/>; its length is the clip's.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A state needs a name.", nameof(name));
        Name = name;
        Clip = clip;
        NameHash = Animator.StringToHash(name);
    }

    public string Name { get; }
    public int NameHash { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; init; } = 1f;

    /// <summary>A label several states may share, so a listener can tell stages apart without knowing every state.</summary>
    public string Tag { get; init; } = "";
    public float Length => Clip?.Length ?? 0f;
    public bool Loop => Clip?.Loop ?? false;
    public List<AnimatorTransition> Transitions { get; } = [];
    public List<StateBehaviourDefinition> Behaviours { get; } = [];

    public AnimatorState AddTransition(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }

    public AnimatorState AddBehaviour(Func<StateMachineBehaviour> create, string? typeName = null)
    {
        Behaviours.Add(new StateBehaviourDefinition(typeName ?? "", new Dictionary<string, string>(), create));
        return this;
    }
}
