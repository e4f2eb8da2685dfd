using System.Numerics;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;
using Zarne.Engine.World;

namespace Zarne.Engine.Skeletal.Components;

/// <summary>
/// A figure drawn as a UI graphic: in its canvas's order among its siblings, placed by its rect transform
/// (the skeleton's origin at the pivot, one skeleton unit per canvas unit times <see cref="MeshScale"/>).
/// It animates by the game's scaled time while enabled. A figure that is one picture of one page draws its
/// quads directly; one that fades, is filled with a colour or spans pages or blend modes is drawn into an
/// off-screen square first and shown as one picture.
/// </summary>
public sealed class SkeletonGraphic : Graphic, IOffscreenPass
{
    private FigureHost? _host;
    private SkeletonDataAsset? _asset;
    private Animation.Components.AnimatorComponent? _drivenBy;
    private SkeletonAnimatorDriver? _driver;

    private FigureHost Host => _host ??= new FigureHost(Context);

    public SkeletonDataAsset? SkeletonDataAsset
    {
        get => _asset;
        set
        {
            _asset = value;
            Initialize(overwrite: true);
        }
    }

    public SkeletonFigure? Figure => _host?.Figure;
    public Skeleton? Skeleton => Figure?.Skeleton;
    public AnimationState? AnimationState => Figure?.State;

    /// <summary>The per-page materials of the figure (fill shader); "_FillColor" on them fills the figure.</summary>
    public IReadOnlyList<Material> Materials => _host?.PageMaterials ?? [];

    public float MeshScale { get; set; } = 1f;
    public float TimeScale { get; set; } = 1f;
    public bool Freeze { get; set; }

    /// <summary>Whole-figure alpha; below 1 the figure fades as one picture.</summary>
    public float Alpha
    {
        get => Figure?.Alpha ?? 1f;
        set { if (Figure is { } f) f.Alpha = value; }
    }

    /// <summary>Side of the off-screen square (256, 512, 1024 or 2048); 0 picks it from the figure's size.</summary>
    public int OffscreenSize
    {
        get => Figure?.DrawSettings.OffscreenSize ?? 0;
        set { if (Figure is { } f) f.DrawSettings.OffscreenSize = value; }
    }

    public void SetFillColor(Color color) => _host?.SetFillColor(color);

    /// <summary>
    /// The animator whose states pose the figure (each state's clip names the skeleton animation), or null for
    /// the figure's own tracks. While driven the tracks stand still; the pose follows every advance of the animator.
    /// </summary>
    public Animation.Components.AnimatorComponent? DrivenBy
    {
        get => _drivenBy;
        set
        {
            if (ReferenceEquals(_drivenBy, value)) return;
            if (_drivenBy is not null) _drivenBy.Advanced -= Pose;
            _drivenBy = value;
            _driver = null;
            if (_drivenBy is not null) _drivenBy.Advanced += Pose;
        }
    }

    private void Pose(Animation.Components.AnimatorComponent component)
    {
        if (IsDestroyed || Skeleton is not { } skeleton || component.Animator is not { } animator) return;
        if (_driver is null || !ReferenceEquals(_driver.Animator, animator) || !ReferenceEquals(_driver.Skeleton, skeleton))
            _driver = new SkeletonAnimatorDriver(animator, skeleton);
        _driver.Apply();
        skeleton.UpdateWorldTransform();
        UpdateMesh();
    }

    /// <summary>The bounds of the last built mesh in local units (size is the figure's drawn size).</summary>
    public Rect MeshBounds { get; private set; }

    /// <summary>The off-screen square while one is in use.</summary>
    public RenderTexture? OffscreenTexture => _host?.OffscreenTexture;

    public override Texture? MainTexture =>
        _host is not { } h ? null : h.OffscreenSize > 0 ? h.OffscreenTexture : _asset is { IsDisposed: false, PageTextures.Count: > 0 }
            ? _asset.PageTextures[PageOfFirstQuad()] : null;

    /// <summary>Builds the figure anew from the data asset (pose, tracks and callbacks dropped).</summary>
    public void Initialize(bool overwrite)
    {
        if (!overwrite && Figure is not null) return;
        Host.Initialize(_asset);
        if (Figure is { } f) f.DrawSettings.Space = FigureSpace.Canvas;
        UpdateMesh();
    }

    /// <summary>Advances the tracks and poses the figure now (0 just re-poses).</summary>
    public void Update(float deltaTime)
    {
        Figure?.Update(deltaTime);
        UpdateMesh();
    }

    /// <summary>Rebuilds the draw list from the current pose.</summary>
    public void UpdateMesh()
    {
        if (_host is null) return;
        var list = _host.Build(singlePictureOnly: true, pixelsPerUnit: MeshScale);
        var b = list?.Bounds ?? default;
        MeshBounds = new Rect(b.X * MeshScale, b.Y * MeshScale, b.Width * MeshScale, b.Height * MeshScale);
        BlendMode = _host.OffscreenSize > 0 ? Rendering.BlendMode.Premultiplied : Rendering.BlendMode.Alpha;
        SetVerticesDirty();
    }

    protected override void OnEnable() => WorldSystem.Of(Context).Add((IOffscreenPass)this);

    protected override void OnDisable() => WorldSystem.Of(Context).Remove((IOffscreenPass)this);

    protected override void Update()
    {
        if (Freeze || Figure is null || _drivenBy is not null) return;
        Figure.Update(Context.Time.DeltaTime * TimeScale);
    }

    protected override void OnDestroy()
    {
        DrivenBy = null;
        _host?.ReleaseOffscreen();
    }

    void IOffscreenPass.RenderOffscreen(IRenderBackend backend)
    {
        if (_host is null || Figure is null) return;
        UpdateMesh();
        _host.RenderOffscreen(backend, GameObject);
    }

    protected override void OnPopulateMesh(List<UiVertexQuad> quads, Rect rect)
    {
        if (_host?.DrawList is not { } list || list.Quads.Count == 0) return;
        var c = Color;
        if (_host.OffscreenSize > 0)
        {
            var b = MeshBounds;
            float a = c.A * list.Alpha;
            var pre = new Color(c.R * a, c.G * a, c.B * a, a);
            quads.Add(UiVertexQuad.FromRects(b, new Rect(0, 0, 1, 1), pre));
            return;
        }
        var m = Matrix4x4.CreateScale(MeshScale, MeshScale, 1f);
        foreach (var q in list.Quads)
        {
            var d = FigureHost.ToDrawQuad(q, m, c);
            quads.Add(new UiVertexQuad(d.P0, d.P1, d.P2, d.P3, d.Uv0, d.Uv1, d.Uv2, d.Uv3, d.Color));
        }
    }

    private int PageOfFirstQuad() => _host?.DrawList is { Quads.Count: > 0 } l ? l.Quads[0].PageIndex : 0;
}
