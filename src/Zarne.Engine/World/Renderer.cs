using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.World;

/// <summary>
/// Something a camera draws: in sorting order, then far to near (larger z first), then in the order the
/// renderers were enabled. Disabling the renderer hides it and keeps its object running.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material? _material;
    private Material? _shared;

    public int SortingOrder { get; set; }

    /// <summary>The material shared with others; setting it drops this renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => _material ?? _shared;
        set { _shared = value; _material = null; }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use.</summary>
    public Material Material
    {
        get => _material ??= _shared is null ? new Material(DefaultShader()) : new Material(_shared);
        set => _material = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Added to the world z when ordering renderers of the same sorting order.</summary>
    public virtual float SortingDepth => Transform.Position.Z;

    internal int Sequence;

    protected override void OnEnable() => WorldSystem.Of(Context).Add(this);
    protected override void OnDisable() => WorldSystem.Of(Context).Remove(this);

    /// <summary>Draws through <paramref name="context"/> for one camera.</summary>
    protected internal abstract void Render(WorldDrawContext context);

    protected virtual Shader DefaultShader() => Shader.Find("Sprites/Default")!;
}
