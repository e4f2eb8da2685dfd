using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Engine.UI;

/// <summary>
/// A UI placement: anchors in the parent's rect, a pivot, an anchored position and a size delta.
/// World space of UI is screen pixels with y up; a root canvas maps its rect onto the screen.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private float _z;
    internal Canvas? CanvasDriver { get => _canvasDriver; set { _canvasDriver = value; UiTreeChanged(); } }
    private Canvas? _canvasDriver;

    /// <summary>
    /// Set when something that can change a layout's sizes changed here (anchors, pivot, size, or a
    /// text, image or layout element on this object); the layout pass clears it when it measures.
    /// Moves leave it alone, so a scrolled list is not measured again.
    /// </summary>
    internal bool LayoutInputChanged = true;

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; LayoutInputChanged = true; UiTreeChanged(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; LayoutInputChanged = true; UiTreeChanged(); } } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; LayoutInputChanged = true; UiTreeChanged(); } } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; LayoutInputChanged = true; UiTreeChanged(); } } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; UiTreeChanged(); } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta = _sizeDelta - change;
            AnchoredPosition = _anchoredPosition + change * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta = _sizeDelta + change;
            AnchoredPosition = _anchoredPosition + change * _pivot;
        }
    }

    /// <summary>The rect in local space: its origin is the pivot.</summary>
    public Rect Rect => ComputeRect(ParentRect());

    public override Vector3 LocalPosition
    {
        get
        {
            if (IsScreenRoot) return new Vector3(Context.ScreenSize / 2f, _z);
            var p = ParentRect();
            return new Vector3(AnchorReference(p) + _anchoredPosition, _z);
        }
        set
        {
            _z = value.Z;
            UiTreeChanged();
            if (IsScreenRoot) return;
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(ParentRect());
        }
    }

    public override Vector3 LocalScale
    {
        get => IsScreenRoot ? new Vector3(CanvasDriver!.ScaleFactor, CanvasDriver.ScaleFactor, 1f) : base.LocalScale;
        set => base.LocalScale = value;
    }

    /// <summary>Sets anchors, pivot and offsets so the rect fills its parent.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentRect().Size;
        int i = (int)axis;
        float span = i == 0 ? parent.X * (_anchorMax.X - _anchorMin.X) : parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = i == 0 ? _sizeDelta with { X = size - span } : _sizeDelta with { Y = size - span };
    }

    /// <summary>The four corners in world space (screen pixels): bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        return
        [
            Vector2.Transform(new Vector2(r.XMin, r.YMin), m),
            Vector2.Transform(new Vector2(r.XMin, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMin), m),
        ];
    }

    /// <summary>The axis-aligned bounds of the rect in screen pixels.</summary>
    public Rect WorldRect
    {
        get
        {
            var c = GetWorldCorners();
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    private bool IsScreenRoot => CanvasDriver is not null && Parent is null;

    private Rect ParentRect() => Parent is RectTransform prt ? prt.Rect : default;

    private Vector2 AnchorReference(in Rect parent)
    {
        var aMin = parent.Position + parent.Size * _anchorMin;
        var aMax = parent.Position + parent.Size * _anchorMax;
        return aMin + (aMax - aMin) * _pivot;
    }

    protected internal override Matrix4x4 GetLocalMatrix()
    {
        ComputeLocal(ParentRect(), out _, out var m);
        return m;
    }

    internal override Matrix4x4 ComputeLocal(in Rect parentRect, out Rect rect)
    {
        ComputeLocal(parentRect, out rect, out var m);
        return m;
    }

    /// <summary>The rect and the world matrix under a parent's, for the top-down UI pass.</summary>
    internal void ComputeWorld(in Rect parentRect, in Matrix4x4 parentWorld, out Rect rect, out Matrix4x4 world)
    {
        if (IsScreenRoot || !LocalRotation.IsIdentity)
        {
            ComputeLocal(parentRect, out rect, out var local);
            world = local * parentWorld;
            return;
        }
        var aMin = parentRect.Position + parentRect.Size * _anchorMin;
        var aMax = parentRect.Position + parentRect.Size * _anchorMax;
        var sz = aMax - aMin + _sizeDelta;
        var pivotPos = aMin + (aMax - aMin) * _pivot + _anchoredPosition;
        rect = new Rect(-sz.X * _pivot.X, -sz.Y * _pivot.Y, sz.X, sz.Y);
        // Scale and translation only: the product with the parent's matrix without the zeros.
        var s = base.LocalScale;
        var x = parentWorld.X;
        var y = parentWorld.Y;
        var z = parentWorld.Z;
        world = Matrix4x4.Create(x * s.X, y * s.Y, z * s.Z, x * pivotPos.X + y * pivotPos.Y + z * _z + parentWorld.W);
    }

    // Sizes only: layout reads rects of every node, and building matrices up the chain for them is waste.
    private Rect ComputeRect(in Rect parentRect)
    {
        if (IsScreenRoot)
        {
            var size = Context.ScreenSize / CanvasDriver!.ScaleFactor;
            return new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        }
        // The same arithmetic as ComputeLocal, so both give the same rect to the bit.
        var aMin = parentRect.Position + parentRect.Size * _anchorMin;
        var aMax = parentRect.Position + parentRect.Size * _anchorMax;
        var sz = aMax - aMin + _sizeDelta;
        return new Rect(-sz.X * _pivot.X, -sz.Y * _pivot.Y, sz.X, sz.Y);
    }

    private void ComputeLocal(in Rect parentRect, out Rect rect, out Matrix4x4 local)
    {
        if (IsScreenRoot)
        {
            float s = CanvasDriver!.ScaleFactor;
            var size = Context.ScreenSize / s;
            rect = new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
            var origin = Context.ScreenSize * _pivot;
            local = Matrix4x4.CreateScale(s, s, 1f) * Matrix4x4.CreateTranslation(origin.X, origin.Y, _z);
            return;
        }
        var aMin = parentRect.Position + parentRect.Size * _anchorMin;
        var aMax = parentRect.Position + parentRect.Size * _anchorMax;
        var sz = aMax - aMin + _sizeDelta;
        var pivotPos = aMin + (aMax - aMin) * _pivot + _anchoredPosition;
        rect = new Rect(-sz.X * _pivot.X, -sz.Y * _pivot.Y, sz.X, sz.Y);
        var rotation = LocalRotation;
        if (rotation.IsIdentity)
        {
            // Most UI is neither rotated nor sheared: the product below reduces to this.
            local = Matrix4x4.CreateScale(base.LocalScale);
            local.M41 = pivotPos.X;
            local.M42 = pivotPos.Y;
            local.M43 = _z;
            return;
        }
        local = Matrix4x4.CreateScale(base.LocalScale) * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(pivotPos.X, pivotPos.Y, _z);
    }
}
