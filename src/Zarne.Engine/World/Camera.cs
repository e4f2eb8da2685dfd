using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.World;

/// <summary>
/// An orthographic camera looking along +z: it shows 2 × <see cref="OrthographicSize"/> world units of
/// height around its position, turned by its rotation, and draws the renderers of its culling mask to
/// the screen or into <see cref="TargetTexture"/>; into a texture also the canvas-less UI children on its mask,
/// one canvas unit per world unit. Active cameras draw in <see cref="Depth"/> order.
/// Screen points are pixels of its target with y up from the bottom-left.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _size = 5f;
    private float? _aspect;

    public float OrthographicSize
    {
        get => _size;
        set => _size = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value),
            $"Orthographic size {value} of {GameObject.Path} must be positive");
    }

    /// <summary>Width over height; follows the target unless set.</summary>
    public float Aspect
    {
        get => _aspect ?? (PixelHeight > 0 ? PixelWidth / PixelHeight : 1f);
        set => _aspect = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"Aspect {value} must be positive");
    }

    public void ResetAspect() => _aspect = null;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Bit n set: the camera draws layer n.</summary>
    public int CullingMask { get; set; } = -1;

    public float Depth { get; set; }

    public RenderTexture? TargetTexture { get; set; }

    public float PixelWidth => TargetTexture?.Width ?? Context.ScreenSize.X;
    public float PixelHeight => TargetTexture?.Height ?? Context.ScreenSize.Y;

    /// <summary>Raised just before and after this camera draws.</summary>
    public event Action<Camera>? PreRender;
    public event Action<Camera>? PostRender;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to camera space: the camera's position and rotation undone (its scale is ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(WorldRotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>World to target pixels (x, y) with the camera distance in z.</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            float h = PixelHeight, w = PixelWidth;
            float unitsHigh = 2f * _size;
            float sy = h / unitsHigh;
            float sx = w / (unitsHigh * Aspect);
            return WorldToCameraMatrix * Matrix4x4.CreateScale(sx, sy, 1f) * Matrix4x4.CreateTranslation(w / 2f, h / 2f, 0f);
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToScreenMatrix);

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        Matrix4x4.Invert(WorldToScreenMatrix, out var inv) ? Vector3.Transform(screen, inv) : screen;

    /// <summary>0..1 across the target, z the distance from the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = WorldToScreenPoint(world);
        return new Vector3(p.X / PixelWidth, p.Y / PixelHeight, p.Z);
    }

    /// <summary>Draws now (into its target, or onto the screen within a frame).</summary>
    public void Render() => WorldSystem.Of(Context).Render(this);

    internal void RaisePreRender() => PreRender?.Invoke(this);
    internal void RaisePostRender() => PostRender?.Invoke(this);

    private Quaternion WorldRotation
    {
        get
        {
            var q = Quaternion.Identity;
            for (var t = Transform; t is not null; t = t.Parent) q = Quaternion.Concatenate(q, t.LocalRotation);
            return q;
        }
    }

    protected override void OnEnable() => WorldSystem.Of(Context).Add(this);
    protected override void OnDisable() => WorldSystem.Of(Context).Remove(this);
}
