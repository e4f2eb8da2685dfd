using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.UI;

/// <summary>
/// A camera over part of the UI: it renders the subtree under <see cref="Source"/> into <see cref="TargetTexture"/>
/// (shown by an image elsewhere) from a view of its own, a centre and a height in screen pixels. While it is
/// enabled and hides its source, that subtree is neither drawn on its canvas nor hit by the pointer. A camera that
/// does not render every frame renders once per <see cref="RequestRender"/> (a still picture of its source).
/// </summary>
public sealed class SubtreeCamera : Behaviour
{
    private Transform? _source;
    private bool _hides = true;
    private bool _hiding;
    private bool _pending;
    private float? _viewHeight;
    private Vector2? _center;

    public Transform? Source
    {
        get => _source;
        set
        {
            if (ReferenceEquals(_source, value)) return;
            Unhide();
            _source = value;
            Rehide();
        }
    }

    /// <summary>Whether the source is drawn only through this camera while it is enabled.</summary>
    public bool HidesSource
    {
        get => _hides;
        set
        {
            _hides = value;
            Unhide();
            Rehide();
        }
    }

    public RenderTexture? TargetTexture { get; set; }

    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>Renders in every frame's layout step; otherwise only after <see cref="RequestRender"/>.</summary>
    public bool RendersEveryFrame { get; set; } = true;

    /// <summary>The screen point at the texture's centre; the screen's centre unless set.</summary>
    public Vector2 ViewCenter
    {
        get => _center ?? Context.ScreenSize / 2f;
        set => _center = value;
    }

    /// <summary>How many screen pixels of height the texture shows; the screen's height unless set.</summary>
    public float ViewHeight
    {
        get => _viewHeight ?? Context.ScreenSize.Y;
        set => _viewHeight = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value),
            $"View height {value} of {GameObject.Path} must be positive");
    }

    public void ResetView()
    {
        _center = null;
        _viewHeight = null;
    }

    /// <summary>Times this camera has rendered (tests and the gallery read it).</summary>
    public int RenderCount { get; private set; }

    /// <summary>Asks for one render at the next layout step.</summary>
    public void RequestRender() => _pending = true;

    /// <summary>Screen pixels to texture pixels (y up): the view's centre to the texture's centre.</summary>
    public Matrix4x4 ScreenToTexture
    {
        get
        {
            var tex = TargetTexture;
            float w = tex?.Width ?? 1, h = tex?.Height ?? 1;
            float scale = h / ViewHeight;
            var c = ViewCenter;
            return Matrix4x4.CreateTranslation(-c.X, -c.Y, 0f) * Matrix4x4.CreateScale(scale, scale, 1f) * Matrix4x4.CreateTranslation(w / 2f, h / 2f, 0f);
        }
    }

    internal bool WantsRender => RendersEveryFrame || _pending;

    internal void RenderWith(UiSystem ui, IRenderBackend backend)
    {
        _pending = false;
        if (_source is not { IsDestroyed: false } source || TargetTexture is not { IsDisposed: false } target) return;
        // A camera inside its own source does not draw its own picture into itself.
        Transform.HiddenByCameras++;
        try { ui.RenderSubtree(backend, source, target, BackgroundColor, ScreenToTexture); }
        finally { Transform.HiddenByCameras--; }
        RenderCount++;
    }

    protected override void OnEnable()
    {
        Context.Ui.Add(this);
        Rehide();
    }

    protected override void OnDisable()
    {
        Context.Ui.Remove(this);
        Unhide();
    }

    private void Rehide()
    {
        if (_hiding || !_hides || _source is null || !IsActiveAndEnabled) return;
        _source.HiddenByCameras++;
        _hiding = true;
    }

    private void Unhide()
    {
        if (!_hiding || _source is null) return;
        _source.HiddenByCameras--;
        _hiding = false;
    }
}
