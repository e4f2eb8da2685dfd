namespace Zarne.Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<AnimationClip, BoundClip> boundClips = [];
    private readonly List<(IPropertyBinding Binding, int Channel)> slots = [];
    private readonly List<ISpriteBinding> spriteSlots = [];
    private readonly List<int> touched = [];
    private readonly List<int> touchedSprites = [];
    private IAnimationBindingResolver? bindingResolver;
    private float[] accumulated = [];
    private float[] weightSum = [];
    private int[] stamps = [];
    private float[] spriteWeight = [];
    private string[] spriteName = [];
    private int[] spriteStamps = [];
    private int stamp;

    /// <summary>What clips are bound to; setting it rebinds.</summary>
    public IAnimationBindingResolver? BindingResolver
    {
        get => bindingResolver;
        set
        {
            bindingResolver = value;
            Rebind();
        }
    }

    /// <summary>Resolves every curve of every clip again (after the animated objects changed).</summary>
    public void Rebind()
    {
        boundClips.Clear();
        slots.Clear();
        spriteSlots.Clear();
        if (bindingResolver == null) return;
        var slotOf = new Dictionary<(IPropertyBinding, int), int>();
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
                    binding = bindingResolver.ResolveProperty(c.Path, c.Property);
                    propertyCache[(c.Path, c.Property)] = binding;
                    if (binding == null) Log.Warning($"Animator '{Controller.Name}': clip '{clip.Name}' animates {c.Property} of missing '{c.Path}'.");
                }
                if (binding == null) { curveSlots[i] = -1; continue; }
                if (!slotOf.TryGetValue((binding, c.Channel), out int slot))
                {
                    slot = slots.Count;
                    slots.Add((binding, c.Channel));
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
                    var binding = bindingResolver.ResolveSprite(path);
                    slot = binding == null ? -1 : spriteSlots.Count;
                    if (binding != null) spriteSlots.Add(binding);
                    else Log.Warning($"Animator '{Controller.Name}': clip '{clip.Name}' swaps sprites of missing '{path}'.");
                    spriteCache[path] = slot;
                }
                spriteSlotsOfClip[i] = slot;
            }
            boundClips[clip] = new BoundClip(curveSlots, spriteSlotsOfClip);
        }
        accumulated = new float[slots.Count];
        weightSum = new float[slots.Count];
        stamps = new int[slots.Count];
        spriteWeight = new float[spriteSlots.Count];
        spriteName = new string[spriteSlots.Count];
        spriteStamps = new int[spriteSlots.Count];
    }

    private void Evaluate()
    {
        if (bindingResolver == null) return;
        foreach (var layer in layers)
        {
            if (layer.Current == null) continue;
            stamp++;
            touched.Clear();
            touchedSprites.Clear();
            float next = layer.NextWeight;
            Sample(layer.Current, 1f - next);
            if (layer.Next != null) Sample(layer.Next, next);
            float layerWeight = layer.Weight;
            foreach (int slot in touched)
            {
                var (binding, channel) = slots[slot];
                float total = weightSum[slot];
                float value = accumulated[slot];
                if (total < 0.9999f || layerWeight < 1f)
                {
                    float current = binding.Get(channel);
                    value += (1f - Math.Min(1f, total)) * current;
                    value = current + (value - current) * layerWeight;
                }
                binding.Set(channel, value);
            }
            foreach (int slot in touchedSprites)
                if (layerWeight >= 0.5f) spriteSlots[slot].SetSprite(spriteName[slot]);
        }
    }

    private void Sample(StatePlayback p, float weight)
    {
        if (weight <= 0f || p.State.Clip is not { } clip || !boundClips.TryGetValue(clip, out var bound)) return;
        float t = clip.ClipTime(p.Time);
        for (int i = 0; i < bound.CurveSlots.Length; i++)
        {
            int slot = bound.CurveSlots[i];
            if (slot < 0) continue;
            float v = clip.Curves[i].Curve.Evaluate(t);
            if (stamps[slot] != stamp)
            {
                stamps[slot] = stamp;
                accumulated[slot] = 0f;
                weightSum[slot] = 0f;
                touched.Add(slot);
            }
            accumulated[slot] += weight * v;
            weightSum[slot] += weight;
        }
        for (int i = 0; i < bound.SpriteSlots.Length; i++)
        {
            int slot = bound.SpriteSlots[i];
            if (slot < 0) continue;
            if (spriteStamps[slot] != stamp)
            {
                spriteStamps[slot] = stamp;
                spriteWeight[slot] = -1f;
                touchedSprites.Add(slot);
            }
            if (weight > spriteWeight[slot])
            {
                spriteWeight[slot] = weight;
                spriteName[slot] = clip.SpriteCurves[i].Evaluate(t);
            }
        }
    }

    private sealed record BoundClip(int[] CurveSlots, int[] SpriteSlots);
}
