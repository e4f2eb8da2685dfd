using Zarne.Engine.Rendering;
using Zarne.Engine.World;

namespace Zarne.Engine.Skeletal.Components;

/// <summary>
/// A figure drawn in the world by the cameras: its quads through its object's transform, one skeleton unit
/// per world unit, ordered by <see cref="Renderer.SortingOrder"/> and then by z plus <see cref="DepthOffset"/>.
/// Each atlas page draws with its own material (the fill-colour shader). A fading figure is drawn into an
/// off-screen square of <see cref="OffscreenSize"/> and shown as one picture. Subclasses decide how it animates.
/// </summary>
public abstract class SkeletonRenderer : Renderer, IOffscreenPass
{
    private FigureHost? _host;
    private SkeletonDataAsset? _asset;
    private Material? _composite;

    private protected FigureHost Host => _host ??= new FigureHost(Context);

    public SkeletonDataAsset? SkeletonDataAsset
    {
        get => _asset;
        set
        {
            _asset = value;
            Initialize(overwrite: true);
        }
    }

    public bool IsValid => Figure is not null;
    public SkeletonFigure? Figure => _host?.Figure;
    public Skeleton? Skeleton => Figure?.Skeleton;

    /// <summary>One material per atlas page, in page order.</summary>
    public IReadOnlyList<Material> Materials => _host?.PageMaterials ?? [];

    /// <summary>Sets "_FillColor" on every page material: the colour blended over the figure by its alpha.</summary>
    public void SetFillColor(Color color) => _host?.SetFillColor(color);

    public float Alpha
    {
        get => Figure?.Alpha ?? 1f;
        set { if (Figure is { } f) f.Alpha = value; }
    }

    public int OffscreenSize
    {
        get => Figure?.DrawSettings.OffscreenSize ?? 0;
        set { if (Figure is { } f) f.DrawSettings.OffscreenSize = value; }
    }

    /// <summary>Pixels per skeleton unit when the off-screen size is picked from the figure.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    public float DepthOffset { get; set; }

    public override float SortingDepth => Transform.Position.Z + DepthOffset;

    public RenderTexture? OffscreenTexture => _host?.OffscreenTexture;

    /// <summary>The last draw list: quads and bounds in skeleton space.</summary>
    public FigureDrawList? DrawList => _host?.DrawList;

    public virtual void Initialize(bool overwrite)
    {
        if (!overwrite && Figure is not null) return;
        Host.Initialize(_asset);
        if (Figure is { } f) f.DrawSettings.Space = FigureSpace.World;
        Host.Build(singlePictureOnly: false, PixelsPerUnit);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WorldSystem.Of(Context).Add((IOffscreenPass)this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        WorldSystem.Of(Context).Remove((IOffscreenPass)this);
    }

    protected override void OnDestroy() => _host?.ReleaseOffscreen();

    void IOffscreenPass.RenderOffscreen(IRenderBackend backend)
    {
        if (_host is null || Figure is null) return;
        if (Figure.DrawSettings is { } s) s.SortingOrder = SortingOrder;
        _host.Build(singlePictureOnly: false, PixelsPerUnit);
        _host.RenderOffscreen(backend, GameObject);
    }

    protected internal override void Render(WorldDrawContext context)
    {
        if (_host?.DrawList is not { } list || list.Quads.Count == 0) return;
        var m = Transform.LocalToWorldMatrix * context.WorldToTarget;
        if (_host.OffscreenSize == 0 || _host.OffscreenTexture is not { } rt)
        {
            _host.DrawGroups(context.Backend, GameObject, SortingOrder, m, Color.White);
            return;
        }
        var b = list.Bounds;
        var q = context.Rent(1);
        var fade = new Color(1f, 1f, 1f, list.Alpha);
        q[0] = WorldSystem.ToTarget(m, new(b.XMin, b.YMin), new(b.XMin, b.YMax), new(b.XMax, b.YMax), new(b.XMax, b.YMin),
            new(0, 0), new(0, 1), new(1, 1), new(1, 0), fade);
        _composite ??= new Material(Shader.Find(ShaderNames.SkeletonAlpha)!);
        _composite.MainTexture = rt;
        context.Draw(GameObject, SortingOrder, fade, rt, q, _composite, Rendering.BlendMode.Premultiplied);
    }
}
