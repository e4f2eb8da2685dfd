/*
 * Keeps snapshots of animator parameters in one dictionary per value type, each created at its
 * first save. Loading only returns a value, the saved one or else the animator's current one;
 * writing it back to the animator is left to the caller.
 */
using Zarne.Engine.Animation.Components;

namespace Zarne.UI.Widgets.Components;

/// <summary>Remembers animator parameters by name so a view can restore them after a reset.</summary>
public sealed class AnimatorParameterMemorizer(AnimatorComponent animator)
{
    private Dictionary<string, bool>? bools;
    private Dictionary<string, int>? ints;
    private Dictionary<string, float>? floats;

    /// <summary>
    /// Saving the same name again overwrites the earlier snapshot.
    /// </summary>
    public void SaveBool(string name) => (bools ??= new())[name] = animator.GetBool(name);
    public void SaveInt(string name) => (ints ??= new())[name] = animator.GetInteger(name);
    public void SaveFloat(string name) => (floats ??= new())[name] = animator.GetFloat(name);

    public bool LoadBool(string name) => bools is not null && bools.TryGetValue(name, out var v) ? v : animator.GetBool(name);
    public int LoadInt(string name) => ints is not null && ints.TryGetValue(name, out var v) ? v : animator.GetInteger(name);
    public float LoadFloat(string name) => floats is not null && floats.TryGetValue(name, out var v) ? v : animator.GetFloat(name);

    /// <summary>
    /// After this every load reads the live animator until something is saved again.
    /// </summary>
    public void Clear()
    {
        bools?.Clear();
        ints?.Clear();
        floats?.Clear();
    }
}
