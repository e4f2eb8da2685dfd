/*
 * Lets animation code run without a host or object tree. A test declares targets with With and
 * WithSprite, the animation resolves them by path and writes into them, and the test reads the
 * same objects back through the indexer, SpriteOf and Log.
 */
using Zarne.Engine.Animation;

namespace Zarne.Engine.Tests.Animation;

/// <summary>Objects by path with plain property values, standing in for the object tree.</summary>
internal sealed class FakeRig : IAnimationBindingResolver, IAnimationEventReceiver
{
    private readonly Dictionary<(string, AnimatedProperty), Property> _properties = [];
    private readonly Dictionary<string, Sprite> _sprites = [];

    public List<string> Log { get; } = [];

    public float this[string path, AnimatedProperty property, int channel] => Get(path, property).Values[channel];

    /// <summary>
    /// Gives an empty string both for an unknown path and for a sprite that has not been set yet.
    /// </summary>
    public string SpriteOf(string path) => _sprites.TryGetValue(path, out var s) ? s.Name : "";

    public FakeRig With(string path, AnimatedProperty property, params float[] initial)
    {
        // Channels beyond the given values keep what they had, zero for a new entry. More than
        // four values make CopyTo throw.
        var p = Get(path, property);
        initial.CopyTo(p.Values, 0);
        return this;
    }

    public FakeRig WithSprite(string path)
    {
        _sprites[path] = new Sprite();
        return this;
    }

    /// <summary>
    /// Returns null for a target that was not declared, which lets a test cover a missing binding.
    /// </summary>
    public IPropertyBinding? ResolveProperty(string path, AnimatedProperty property) =>
        _properties.GetValueOrDefault((path, property));

    public ISpriteBinding? ResolveSprite(string path) => _sprites.GetValueOrDefault(path);

    public void OnAnimationEvent(AnimationEvent e, AnimatorStateInfo state) => Log.Add($"{e.FunctionName}:{state.Name}");

    /// <summary>
    /// Creates the entry on first use, so reading through the indexer also declares the target for
    /// later resolves.
    /// </summary>
    private Property Get(string path, AnimatedProperty property)
    {
        if (!_properties.TryGetValue((path, property), out var p)) _properties[(path, property)] = p = new Property();
        return p;
    }

    private sealed class Property : IPropertyBinding
    {
        public float[] Values { get; } = new float[4];
        public float Get(int channel) => Values[channel];
        public void Set(int channel, float value) => Values[channel] = value;
    }

    private sealed class Sprite : ISpriteBinding
    {
        public string Name { get; private set; } = "";
        public void SetSprite(string spriteName) => Name = spriteName;
    }
}
