namespace Zarne.Engine.Animation;

/// <summary>What a layer plays: the state, its length in seconds and its normalized time (1 = one pass; keeps
/// growing past 1, also on looping states).</summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float Length, float NormalizedTime, float Speed, bool Loop)
{
    public static readonly AnimatorStateInfo None = new("", 0, 0f, 0f, 0f, false);

    private readonly string? _tag;

    /// <summary>The state's tag; "" for none.</summary>
    public string Tag
    {
        get => _tag ?? "";
        init => _tag = value;
    }

    public bool IsName(string name) => Name == name;

    public bool IsTag(string name) => Tag == name;
}
