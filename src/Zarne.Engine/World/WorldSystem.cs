using System.Numerics;
using System.Runtime.CompilerServices;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.World;

/// <summary>
/// The world layer of one engine: its cameras and renderers. Before layout it runs the off-screen passes
/// (figures that fade as one picture) and the cameras that draw into render textures, with the canvas-less
/// UI under them; when the backend starts the frame, the cameras that draw to the screen, so the UI lies over them.
/// </summary>
public sealed class WorldSystem
{
    private static readonly ConditionalWeakTable<EngineContext, WorldSystem> Systems = new();

    private readonly EngineContext _context;
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<IOffscreenPass> _passes = new();
    private readonly List<Renderer> _visible = new();
    private readonly List<Camera> _textureOrder = new();
    private readonly List<Camera> _screenOrder = new();
    private readonly List<IOffscreenPass> _passing = new();
    private readonly WorldDrawContext _draw;
    private int _sequence;

    private WorldSystem(EngineContext context)
    {
        _context = context;
        _draw = new WorldDrawContext(context.Renderer, context.Textures);
        context.Loop.Register(FramePhase.Layout, RenderOffscreen);
        context.Renderer.FrameStarted += RenderScreenGuarded;
    }

    public static WorldSystem Of(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Systems.GetValue(context, c => new WorldSystem(c));
    }

    /// <summary>Enabled cameras, in drawing order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Frames the screen cameras drew in (for tests and the gallery).</summary>
    public int ScreenPasses { get; private set; }

    internal void Add(Camera camera)
    {
        if (_cameras.Contains(camera)) return;
        _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer)
    {
        if (_renderers.Contains(renderer)) return;
        renderer.Sequence = _sequence++;
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    internal void Add(IOffscreenPass pass)
    {
        if (!_passes.Contains(pass)) _passes.Add(pass);
    }

    internal void Remove(IOffscreenPass pass) => _passes.Remove(pass);

    // The cameras of one kind by depth, ties in the order they were enabled; into a list kept for it, so that
    // a steady frame allocates nothing and a camera enabled while they draw waits for the next frame.
    private List<Camera> Ordered(bool toTexture)
    {
        var ordered = toTexture ? _textureOrder : _screenOrder;
        ordered.Clear();
        foreach (var c in _cameras)
        {
            if ((c.TargetTexture is not null) != toTexture || c.TargetTexture is { IsDisposed: true }) continue;
            int at = ordered.Count;
            while (at > 0 && ordered[at - 1].Depth > c.Depth) at--;
            ordered.Insert(at, c);
        }
        return ordered;
    }

    private void RenderOffscreen()
    {
        var backend = _context.Renderer;
        _passing.Clear();
        _passing.AddRange(_passes);
        foreach (var pass in _passing)
        {
            try { pass.RenderOffscreen(backend); } catch (Exception e) { _context.ReportException(e); }
        }
        foreach (var camera in Ordered(toTexture: true))
        {
            try { Render(camera); } catch (Exception e) { _context.ReportException(e); }
        }
    }

    private void RenderScreenGuarded()
    {
        // Raised inside the backend's BeginFrame, outside the frame loop's guards.
        try
        {
            bool any = false;
            foreach (var camera in Ordered(toTexture: false))
            {
                Render(camera);
                any = true;
            }
            if (any) ScreenPasses++;
        }
        catch (Exception e)
        {
            _context.ReportException(e);
        }
    }

    internal void Render(Camera camera)
    {
        var backend = _context.Renderer;
        var target = camera.TargetTexture;
        camera.RaisePreRender();
        if (target is not null)
        {
            var clear = camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : Color.Clear;
            backend.BeginRenderTarget(target.Handle, clear);
        }
        try
        {
            if (target is null && camera.ClearFlags == CameraClearFlags.SolidColor) ClearScreen(camera);
            _draw.Camera = camera;
            _draw.WorldToTarget = camera.WorldToScreenMatrix;
            Collect(camera);
            foreach (var r in _visible) r.Render(_draw);
            if (target is not null) DrawUiChildren(camera);
        }
        finally
        {
            if (target is not null) backend.EndRenderTarget();
        }
        camera.RaisePostRender();
    }

    // A rig's figure is UI with no canvas: the rig's camera draws it into its texture, over its renderers,
    // one canvas unit per world unit. Children with a canvas of their own are drawn by their canvas.
    private void DrawUiChildren(Camera camera)
    {
        var t = camera.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child is not Zarne.Engine.UI.RectTransform || !camera.Draws(child.GameObject.Layer)) continue;
            if (child.GameObject.GetComponent<Zarne.Engine.UI.Canvas>() is not null) continue;
            _context.Ui.DrawSubtree(_context.Renderer, child, camera.WorldToScreenMatrix);
        }
    }

    private void Collect(Camera camera)
    {
        _visible.Clear();
        foreach (var r in _renderers)
            if (r.IsActiveAndEnabled && camera.Draws(r.GameObject.Layer)) _visible.Add(r);
        _visible.Sort(static (a, b) =>
        {
            int c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0) return c;
            c = b.SortingDepth.CompareTo(a.SortingDepth);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
    }

    private void ClearScreen(Camera camera)
    {
        float w = camera.PixelWidth, h = camera.PixelHeight;
        var q = _draw.Rent(1);
        q[0] = new DrawQuad(new(0, 0), new(0, h), new(w, h), new(w, 0),
            new(0, 0), new(0, 1), new(1, 1), new(1, 0), camera.BackgroundColor);
        _context.Renderer.Draw(new DrawInfo(camera.GameObject, int.MinValue, new Rect(0, 0, w, h), camera.BackgroundColor, null, BlendMode.Alpha),
            _context.Textures.White.Handle, q);
    }

    /// <summary>Transforms a local quad of a renderer to the target.</summary>
    public static DrawQuad ToTarget(in Matrix4x4 localToTarget, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color) =>
        new(Vector2.Transform(p0, localToTarget), Vector2.Transform(p1, localToTarget),
            Vector2.Transform(p2, localToTarget), Vector2.Transform(p3, localToTarget), uv0, uv1, uv2, uv3, color);
}
