/*
 * Collects the parameters, layers and clips that animators read, and holds no playback state
 * itself. The Add methods build it up, refusing duplicate clip and parameter names. It should be
 * complete before an Animator is built, since that sizes its parameters and layers at construction
 * and binds clips in Rebind.
 */
namespace Zarne.Engine.Animation;

/// <summary>The shared definition of a state machine: parameters, layers and clips. Animators play it.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }
    public List<AnimatorParameter> Parameters { get; } = [];
    public List<AnimatorLayer> Layers { get; } = [];
    public IReadOnlyCollection<AnimationClip> Clips => _clips.Values;

    public AnimationClip AddClip(AnimationClip clip)
    {
        // Clips are found by name, so a second one of the same name is refused rather than
        // replacing the first.
        if (!_clips.TryAdd(clip.Name, clip))
            throw new ArgumentException($"Controller '{Name}' already has a clip '{clip.Name}'.", nameof(clip));
        return clip;
    }

    public AnimationClip? FindClip(string name) => _clips.GetValueOrDefault(name);

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (Parameters.Exists(p => p.Name == name))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        Parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        // The first layer gets full weight by default; later layers keep the weight AnimatorLayer
        // starts with unless it is set.
        if (Layers.Count == 0) layer.DefaultWeight = 1f;
        Layers.Add(layer);
        return layer;
    }
}
