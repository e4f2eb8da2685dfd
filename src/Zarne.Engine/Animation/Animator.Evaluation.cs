/*
 * Writes the blended pose of the playing clips to the animated objects. Rebind gives each distinct
 * binding and channel one slot index, shared by the clips that drive it, and stores per clip which
 * slot each curve feeds. Evaluate then goes through the layers in order: Sample adds the current
 * and next states' weighted values into the slots, and the totals are written through the
 * bindings. The slot arrays are shared by the layers and reused from update to update, with a
 * stamp marking which entries belong to the present pass.
 */
namespace Zarne.Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<AnimationClip, BoundClip> _boundClips = [];
    /// <summary>
    /// A slot is an index into this list and equally into _accumulated, _weightSum and _stamps, so
    /// they must be rebuilt together.
    /// </summary>
    private readonly List<(IPropertyBinding Binding, int Channel)> _slots = [];
    private readonly List<ISpriteBinding> _spriteSlots = [];
    private readonly List<int> _touched = [];
    private readonly List<int> _touchedSprites = [];
    private IAnimationBindingResolver? _bindingResolver;
    private float[] _accumulated = [];
    private float[] _weightSum = [];
    private int[] _stamps = [];
    private float[] _spriteWeight = [];
    private string[] _spriteName = [];
    private int[] _spriteStamps = [];
    /// <summary>
    /// Raised once per evaluated layer. A slot whose stamp differs holds leftovers and is reset on
    /// first use, which avoids clearing the arrays for each layer.
    /// </summary>
    private int _stamp;

    /// <summary>What clips are bound to; setting it rebinds.</summary>
    public IAnimationBindingResolver? BindingResolver
    {
        get => _bindingResolver;
        set
        {
            _bindingResolver = value;
            Rebind();
        }
    }

    /// <summary>Resolves every curve of every clip again (after the animated objects changed).</summary>
    public void Rebind()
    {
        _boundClips.Clear();
        _slots.Clear();
        _spriteSlots.Clear();
        // Leaves the old arrays in place; without a resolver Evaluate returns before it reads
        // them.
        if (_bindingResolver == null) return;
        var slotOf = new Dictionary<(IPropertyBinding, int), int>();
        // Null results are cached too, so a missing target is looked up and warned about once per
        // rebind, not once per clip.
        var propertyCache = new Dictionary<(string, AnimatedProperty), IPropertyBinding?>();
        var spriteCache = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var clip in Controller.Clips)
        {
            var curveSlots = new int[clip.Curves.Count];
            for (int i = 0; i < curveSlots.Length; i++)
            {
                var c = clip.Curves[i];
                if (!propertyCache.TryGetValue((c.Path, c.Property), out var binding))
                {
                    binding = _bindingResolver.ResolveProperty(c.Path, c.Property);
                    propertyCache[(c.Path, c.Property)] = binding;
                    if (binding == null) Log.Warning($"Animator '{Controller.Name}': clip '{clip.Name}' animates {c.Property} of missing '{c.Path}'.");
                }
                // -1 marks a curve without a target. The entry has to stay because CurveSlots runs
                // parallel to clip.Curves.
                if (binding == null) { curveSlots[i] = -1; continue; }
                // Curves of different clips that drive the same channel get the same slot, which
                // is what lets a cross-fade mix them.
                if (!slotOf.TryGetValue((binding, c.Channel), out int slot))
                {
                    slot = _slots.Count;
                    _slots.Add((binding, c.Channel));
                    slotOf[(binding, c.Channel)] = slot;
                }
                curveSlots[i] = slot;
            }
            var spriteSlotsOfClip = new int[clip.SpriteCurves.Count];
            for (int i = 0; i < spriteSlotsOfClip.Length; i++)
            {
                string path = clip.SpriteCurves[i].Path;
                if (!spriteCache.TryGetValue(path, out int slot))
                {
                    var binding = _bindingResolver.ResolveSprite(path);
                    slot = binding == null ? -1 : _spriteSlots.Count;
                    if (binding != null) _spriteSlots.Add(binding);
                    else Log.Warning($"Animator '{Controller.Name}': clip '{clip.Name}' swaps sprites of missing '{path}'.");
                    spriteCache[path] = slot;
                }
                spriteSlotsOfClip[i] = slot;
            }
            _boundClips[clip] = new BoundClip(curveSlots, spriteSlotsOfClip);
        }
        _accumulated = new float[_slots.Count];
        _weightSum = new float[_slots.Count];
        // Fresh stamps are 0, and _stamp is raised before sampling, so new slots do not pass for
        // already filled ones.
        _stamps = new int[_slots.Count];
        _spriteWeight = new float[_spriteSlots.Count];
        _spriteName = new string[_spriteSlots.Count];
        _spriteStamps = new int[_spriteSlots.Count];
    }

    private void Evaluate()
    {
        if (_bindingResolver == null) return;
        foreach (var layer in _layers)
        {
            if (layer.Current == null) continue;
            _stamp++;
            _touched.Clear();
            _touchedSprites.Clear();
            float next = layer.NextWeight;
            // The two weights add up to 1 during a fade. Without a next state the current one is
            // meant to carry the whole weight.
            Sample(layer.Current, 1f - next);
            if (layer.Next != null) Sample(layer.Next, next);
            float layerWeight = layer.Weight;
            foreach (int slot in _touched)
            {
                var (binding, channel) = _slots[slot];
                float total = _weightSum[slot];
                float value = _accumulated[slot];
                // Reading the property back is needed only when something of the present value
                // must remain. The limit is slightly under 1 because summed fade weights can round
                // just below it.
                if (total < 0.9999f || layerWeight < 1f)
                {
                    float current = binding.Get(channel);
                    // The weight no clip claimed goes to the present value, then the layer weight
                    // blends the result in. With present value 5, one clip giving 10 at weight 0.4
                    // and layer weight 0.5: 4 + 0.6 × 5 = 7, then 5 + (7 − 5) × 0.5 = 6.
                    value += (1f - Math.Min(1f, total)) * current;
                    value = current + (value - current) * layerWeight;
                }
                binding.Set(channel, value);
            }
            // Sprites cannot be mixed, so a layer either swaps them, from half weight up, or
            // leaves them as they are.
            foreach (int slot in _touchedSprites)
                if (layerWeight >= 0.5f) _spriteSlots[slot].SetSprite(_spriteName[slot]);
        }
    }

    private void Sample(StatePlayback p, float weight)
    {
        // A clip added to the controller after the last Rebind has no entry here and contributes
        // nothing until the next one.
        if (weight <= 0f || p.State.Clip is not { } clip || !_boundClips.TryGetValue(clip, out var bound)) return;
        float t = clip.ClipTime(p.Time);
        for (int i = 0; i < bound.CurveSlots.Length; i++)
        {
            int slot = bound.CurveSlots[i];
            if (slot < 0) continue;
            float v = clip.Curves[i].Curve.Evaluate(t);
            if (_stamps[slot] != _stamp)
            {
                _stamps[slot] = _stamp;
                _accumulated[slot] = 0f;
                _weightSum[slot] = 0f;
                _touched.Add(slot);
            }
            _accumulated[slot] += weight * v;
            _weightSum[slot] += weight;
        }
        for (int i = 0; i < bound.SpriteSlots.Length; i++)
        {
            int slot = bound.SpriteSlots[i];
            if (slot < 0) continue;
            if (_spriteStamps[slot] != _stamp)
            {
                _spriteStamps[slot] = _stamp;
                // Below any weight that reaches this point, so the first sprite curve sampled is
                // accepted.
                _spriteWeight[slot] = -1f;
                _touchedSprites.Add(slot);
            }
            // The heavier state decides the sprite. On a tie the first one sampled stays, which is
            // the current state rather than the next.
            if (weight > _spriteWeight[slot])
            {
                _spriteWeight[slot] = weight;
                _spriteName[slot] = clip.SpriteCurves[i].Evaluate(t);
            }
        }
    }

    private sealed record BoundClip(int[] CurveSlots, int[] SpriteSlots);
}
