/*
 * Turns a clip's path and property into a binding that reads and writes one object below the root.
 * ResolveProperty and ResolveSprite find the object and its component once, and the returned
 * delegates hold on to them, so a changed tree needs resolving again. Objects can be destroyed
 * while still bound, so the setters check for that and then do nothing. A null result means that
 * the path or the needed component was not found.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.World;

namespace Zarne.Engine.Animation.Components;

/// <summary>Binds clip curves to the object tree below an animator: paths relative to its object.</summary>
internal sealed class TransformBindingResolver(Transform root, Func<ISpriteSource?> sprites) : IAnimationBindingResolver
{
    public IPropertyBinding? ResolveProperty(string path, AnimatedProperty property)
    {
        if (Find(path) is not { } t) return null;
        // The guarded cases fall through to null when their type or component is missing, as with
        // SizeDelta on a plain Transform. Active turns a number into a switch: 0.5 and above
        // activates the object, 0.49 deactivates it.
        return property switch
        {
            AnimatedProperty.LocalPosition => Vector3Binding(t, () => t.LocalPosition, v => t.LocalPosition = v),
            AnimatedProperty.LocalScale => Vector3Binding(t, () => t.LocalScale, v => t.LocalScale = v),
            AnimatedProperty.LocalEulerAngles => Vector3Binding(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v),
            AnimatedProperty.AnchoredPosition when t is RectTransform rt =>
                Vector2Binding(t, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v),
            AnimatedProperty.SizeDelta when t is RectTransform rt => Vector2Binding(t, () => rt.SizeDelta, v => rt.SizeDelta = v),
            AnimatedProperty.Color => ColorBinding(t),
            AnimatedProperty.CanvasGroupAlpha when t.GameObject.GetComponent<CanvasGroup>() is { } g =>
                new DelegatePropertyBinding(_ => g.Alpha, (_, v) => { if (!g.IsDestroyed) g.Alpha = v; }),
            AnimatedProperty.Active => new DelegatePropertyBinding(
                _ => t.GameObject.ActiveSelf ? 1f : 0f,
                (_, v) => { if (!t.IsDestroyed) t.GameObject.SetActive(v >= 0.5f); }),
            _ => null,
        };
    }

    public ISpriteBinding? ResolveSprite(string path)
    {
        if (Find(path) is not { } t) return null;
        // An Image takes precedence when the object also has a SpriteRenderer.
        if (t.GameObject.GetComponent<Image>() is { } image)
            return new SpriteSwap(path, sprites, s => { if (!image.IsDestroyed) image.Sprite = s; });
        if (t.GameObject.GetComponent<SpriteRenderer>() is { } renderer)
            return new SpriteSwap(path, sprites, s => { if (!renderer.IsDestroyed) renderer.Sprite = s; });
        return null;
    }

    /// <summary>
    /// The empty path stands for the animator's own object.
    /// </summary>
    private Transform? Find(string path) => path.Length == 0 ? root : root.Find(path);

    private static IPropertyBinding? ColorBinding(Transform t)
    {
        // A Graphic is coloured in preference to a SpriteRenderer on the same object.
        if (t.GameObject.GetComponent<Graphic>() is { } g)
            return new DelegatePropertyBinding(c => Channel(g.Color, c), (c, v) => { if (!g.IsDestroyed) g.Color = With(g.Color, c, v); });
        if (t.GameObject.GetComponent<SpriteRenderer>() is { } r)
            return new DelegatePropertyBinding(c => Channel(r.Color, c), (c, v) => { if (!r.IsDestroyed) r.Color = With(r.Color, c, v); });
        return null;
    }

    /// <summary>
    /// Vectors are structs, so a single channel is set by reading the whole value, replacing one
    /// part and writing it back: 5 on channel 1 turns (1, 2, 3) into (1, 5, 3).
    /// </summary>
    private static DelegatePropertyBinding Vector3Binding(Transform t, Func<Vector3> get, Action<Vector3> set) =>
        new(c => Channel(get(), c), (c, v) =>
        {
            if (t.IsDestroyed) return;
            // Read afresh for each write, so channels that other curves have just set are kept.
            var x = get();
            set(c switch { 0 => x with { X = v }, 1 => x with { Y = v }, _ => x with { Z = v } });
        });

    private static DelegatePropertyBinding Vector2Binding(Transform t, Func<Vector2> get, Action<Vector2> set) =>
        new(c => c == 0 ? get().X : get().Y, (c, v) =>
        {
            if (t.IsDestroyed) return;
            var x = get();
            set(c == 0 ? x with { X = v } : x with { Y = v });
        });

    private static float Channel(Vector3 v, int c) => c switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// Index 3 and anything else outside 0..2 means alpha, here and in With, so reads and writes
    /// agree.
    /// </summary>
    private static float Channel(Color v, int c) => c switch { 0 => v.R, 1 => v.G, 2 => v.B, _ => v.A };

    private static Color With(Color x, int c, float v) => c switch
    {
        0 => x with { R = v },
        1 => x with { G = v },
        2 => x with { B = v },
        _ => x with { A = v },
    };

    /// <summary>
    /// Asks for the sprite source at each swap, so a source assigned after binding is used without
    /// binding again.
    /// </summary>
    private sealed class SpriteSwap(string path, Func<ISpriteSource?> sprites, Action<Sprite?> apply) : ISpriteBinding
    {
        public void SetSprite(string spriteName)
        {
            // An empty name clears the image on purpose, whereas a name that isn't found logs a
            // warning and leaves the current sprite in place.
            if (string.IsNullOrEmpty(spriteName)) { apply(null); return; }
            var sprite = sprites()?.FindSprite(spriteName);
            if (sprite is null)
            {
                Log.Warning($"Animator sprite '{spriteName}' for '{path}' is not in its sprite source");
                return;
            }
            apply(sprite);
        }
    }
}
