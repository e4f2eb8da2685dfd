using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.UI;

/// <summary>Draws the UI and finds what is under the pointer, both from one traversal of the trees.</summary>
public sealed class UiSystem
{
    private readonly EngineContext _context;
    // The screen's walk is kept for the next frame's pointer; cameras' subtrees are walked apart.
    private readonly UiTraversal _traversal = new();
    private readonly UiTraversal _subtrees = new();
    private bool _walkHolds;
    private int _walkVersion;
    private Vector2 _walkScreen;
    private DrawQuad[] _buffer = new DrawQuad[64];

    private readonly List<SubtreeCamera> _cameras = new();
    private readonly List<SubtreeCamera> _rendering = new();
    private bool _hooked;

    internal UiSystem(EngineContext context) => _context = context;

    /// <summary>The camera name the screen's UI pass answers to, for components that wait on a named camera.</summary>
    public const string CameraName = "UICamera";

    /// <summary>Raised each frame after layout, just before the screen's UI is drawn.</summary>
    public event Action? PreRender;

    /// <summary>Enabled subtree cameras, in the order they were enabled.</summary>
    public IReadOnlyList<SubtreeCamera> Cameras => _cameras;

    internal void Add(SubtreeCamera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
        if (_hooked) return;
        _hooked = true;
        // After layout has placed everything, before the frame is drawn (Raylib draws into one target at a time).
        _context.Loop.Register(FramePhase.Layout, RenderCameras);
    }

    internal void Remove(SubtreeCamera camera) => _cameras.Remove(camera);

    private void RenderCameras()
    {
        if (_cameras.Count == 0) return;
        // A copy, kept between frames: a camera may be enabled or disabled by one that draws.
        _rendering.Clear();
        _rendering.AddRange(_cameras);
        foreach (var camera in _rendering)
        {
            if (!camera.WantsRender) continue;
            try { camera.RenderWith(this, _context.Renderer); } catch (Exception e) { _context.ReportException(e); }
        }
    }

    internal void RenderSubtree(IRenderBackend backend, Transform source, RenderTexture target, Color clear, in Matrix4x4 screenToTexture)
    {
        backend.BeginRenderTarget(target.Handle, clear);
        try { DrawSubtree(backend, source, screenToTexture); }
        finally { backend.EndRenderTarget(); }
    }

    /// <summary>Draws the graphics under <paramref name="source"/> into the current target through <paramref name="view"/>.</summary>
    internal void DrawSubtree(IRenderBackend backend, Transform source, in Matrix4x4 view)
    {
        _subtrees.RunSubtree(source);
        BuildMeshes(_subtrees);
        DrawItems(_subtrees, backend, view, onScreen: false);
    }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int LastDrawnGraphics { get; private set; }

    /// <summary>Raised for each graphic drawn, in draw order (scripted runs read what is on screen).</summary>
    public event Action<DrawInfo>? Drawn;

    /// <summary>The topmost raycast target under <paramref name="screen"/>, honouring groups and masks.</summary>
    public UiRaycastHit? Raycast(Vector2 screen)
    {
        if (!WalkHolds()) Walk();
        for (int i = _traversal.Count - 1; i >= 0; i--)
        {
            ref var it = ref _traversal[i];
            if (!it.Graphic.RaycastTarget || !it.BlocksRaycasts) continue;
            if (it.HasClip && !it.Clip.Contains(screen)) continue;
            // A rect hit lies inside the rect's screen bounds: most graphics are ruled out without inverting a matrix.
            if (it.Graphic.HitsWithinRect && !Contains(it.Bounds, screen, BoundsSlack)) continue;
            if (!Matrix4x4.Invert(it.World, out var inv)) continue;
            var local = Vector2.Transform(screen, inv);
            if (!it.Graphic.Raycast(local, it.Rect)) continue;
            return new UiRaycastHit(it.Graphic, screen, it.SortingOrder, it.Interactable);
        }
        return null;
    }

    internal void Render(IRenderBackend backend)
    {
        // What a handler shows or hides is drawn in this frame already; one that throws stops no other.
        if (PreRender is { } handlers)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                try { ((Action)handler)(); } catch (Exception e) { _context.ReportException(e); }
            }
        }
        // The last walk (this frame's pointer's, or a frame's before) serves while nothing changed since it.
        if (!WalkHolds()) Walk();
        BuildMeshes(_traversal);
        LastDrawnGraphics = DrawItems(_traversal, backend, Matrix4x4.Identity, onScreen: true);
    }

    /// <summary>Full walks of the screen's UI trees so far: none while they stand still, at most one a frame unless they change both between frames and in
    /// one.</summary>
    internal long Walks { get; private set; }

    /// <summary>
    /// Walks the screen's trees. The pointer's hits and the drawing use a walk for as long as nothing it read changed
    /// since (the tree's version and the screen's size): a frame walks the UI at most once unless its trees change both
    /// between the drawing and the next frame's pointer and between that pointer and the drawing.
    /// </summary>
    private void Walk()
    {
        _walkHolds = false;
        _traversal.Run(_context);
        Walks++;
        _walkHolds = true;
        _walkVersion = _context.UiTreeVersion;
        _walkScreen = _context.ScreenSize;
    }

    private bool WalkHolds() => _walkHolds && _walkVersion == _context.UiTreeVersion && _walkScreen == _context.ScreenSize;

    private void BuildMeshes(UiTraversal traversal)
    {
        int n = traversal.Count;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                ref var it = ref traversal[i];
                if (IsClippedOut(ref it)) continue;
                try { it.Graphic.GetMesh(it.Rect); } catch (Exception e) { _context.ReportException(e); }
            }
            // A glyph atlas that grew moves every glyph's UVs: lay the texts out again once.
            if (!_context.Fonts.SyncAtlases()) break;
        }
    }

    /// <summary>Draws the listed graphics; <paramref name="view"/> maps screen pixels to the target's.</summary>
    private int DrawItems(UiTraversal traversal, IRenderBackend backend, in Matrix4x4 view, bool onScreen)
    {
        int n = traversal.Count;
        bool moved = !view.IsIdentity;
        var white = _context.Textures.White;
        bool clipped = false;
        Rect clip = default;
        int drawn = 0;
        for (int i = 0; i < n; i++)
        {
            ref var it = ref traversal[i];
            var g = it.Graphic;
            if (it.Alpha <= 0f || g.Color.A <= 0f && g is not Text) continue;
            // Rows scrolled out of a mask cost nothing: no mesh, no draw call.
            if (IsClippedOut(ref it)) continue;
            var mesh = g.GetMesh(it.Rect);
            if (mesh.Count == 0) continue;
            if (it.HasClip != clipped || it.HasClip && it.Clip != clip)
            {
                if (clipped) backend.PopScissor();
                clipped = it.HasClip;
                clip = it.Clip;
                if (clipped) backend.PushScissor(moved ? UiTraversal.Bounds(clip, view) : clip);
            }
            if (_buffer.Length < mesh.Count) _buffer = new DrawQuad[Math.Max(mesh.Count, _buffer.Length * 2)];
            var m = moved ? it.World * view : it.World;
            float alpha = it.Alpha;
            var tint = g.TintColor;
            bool tinted = tint != Color.White;
            for (int q = 0; q < mesh.Count; q++)
            {
                var v = mesh[q];
                var c = tinted ? v.Color * tint : v.Color;
                if (alpha < 1f) c = c with { A = c.A * alpha };
                _buffer[q] = new DrawQuad(
                    Vector2.Transform(v.P0, m), Vector2.Transform(v.P1, m), Vector2.Transform(v.P2, m), Vector2.Transform(v.P3, m),
                    v.Uv0, v.Uv1, v.Uv2, v.Uv3, c);
            }
            var tex = g.MainTexture ?? white;
            var color = tinted ? g.Color * tint : g.Color;
            if (alpha < 1f) color = color with { A = color.A * alpha };
            var info = new DrawInfo(g.GameObject, it.SortingOrder, moved ? UiTraversal.Bounds(it.Bounds, view) : it.Bounds, color, g.DrawText, g.BlendMode);
            if (g.Material is { } material) backend.Draw(info, tex.Handle, _buffer.AsSpan(0, mesh.Count), material);
            else backend.Draw(info, tex.Handle, _buffer.AsSpan(0, mesh.Count));
            if (onScreen) Drawn?.Invoke(info);
            drawn++;
        }
        if (clipped) backend.PopScissor();
        return drawn;
    }

    private static bool IsClippedOut(ref UiItem it) => it.HasClip && !it.Bounds.Overlaps(it.Clip);

    // Rounding in the inverse transform must never turn a hit on the edge into a miss.
    private const float BoundsSlack = 0.5f;

    private static bool Contains(in Rect r, Vector2 p, float slack) =>
        p.X >= r.XMin - slack && p.X <= r.XMax + slack && p.Y >= r.YMin - slack && p.Y <= r.YMax + slack;
}
