using System.Numerics;

namespace Zarne.Engine.Core;

/// <summary>Placement of an object and its place in the tree; the sibling order is the draw order.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public virtual Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; UiTreeChanged(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = value; UiTreeChanged(); } }
    public virtual Vector3 LocalScale { get => _localScale; set { _localScale = value; UiTreeChanged(); } }

    /// <summary>Rotation in degrees around x, y and z (applied z, x, y as usual).</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = Quaternion.CreateFromYawPitchRoll(Deg(value.Y), Deg(value.X), Deg(value.Z));
    }

    public Matrix4x4 LocalToWorldMatrix => WorldMatrix(out _);

    // One walk from the root down: a rect transform's local matrix needs its parent's rect, which the walk hands
    // down instead of working it out again up the whole chain at every level. The same products in the same order.
    private Matrix4x4 WorldMatrix(out Rect rect)
    {
        Rect parentRect = default;
        var parentWorld = Parent is { } parent ? parent.WorldMatrix(out parentRect) : Matrix4x4.Identity;
        return ComputeLocal(parentRect, out rect) * parentWorld;
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>World position (for UI: screen pixels, y up).</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            var parentWorld = Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
            LocalPosition = Matrix4x4.Invert(parentWorld, out var inv) ? Vector3.Transform(value, inv) : value;
        }
    }

    /// <summary>World rotation: the local rotation followed by every parent's.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Concatenate(_localRotation, Parent.Rotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            return Parent is { } p ? s * p.LossyScale : s;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>Local placement matrix (scale, rotation, then translation; row vectors).</summary>
    protected internal virtual Matrix4x4 GetLocalMatrix() =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Local matrix given the parent's rect, for the top-down UI pass.</summary>
    internal virtual Matrix4x4 ComputeLocal(in Rect parentRect, out Rect rect)
    {
        rect = default;
        return GetLocalMatrix();
    }

    internal void SetLocalTrs(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        LocalScale = scale;
        LocalRotation = rotation;
        LocalPosition = position;
    }

    private static float Deg(float d) => d * (MathF.PI / 180f);

    private static Vector3 ToEuler(Quaternion q)
    {
        // z-x-y order, matching the setter.
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x = MathF.Abs(sinX) >= 1f ? MathF.CopySign(MathF.PI / 2, sinX) : MathF.Asin(sinX);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        static float Norm(float r) { float d = r * 180f / MathF.PI; return d < 0 ? d + 360f : d; }
        return new Vector3(Norm(x), Norm(y), Norm(z));
    }
}

public partial class Transform
{
    /// <summary>Cameras that draw this subtree in place of its canvas; above 0 the canvas skips it.</summary>
    internal int HiddenByCameras { get => _hiddenByCameras; set { _hiddenByCameras = value; UiTreeChanged(); } }
    private int _hiddenByCameras;

    /// <summary>This object's placement elsewhere in draw order, while one is in force.</summary>
    internal UI.DrawPlacement? Placement { get => _placement; set { _placement = value; UiTreeChanged(); } }
    private UI.DrawPlacement? _placement;

    /// <summary>The objects drawn just before or after this one's subtree.</summary>
    internal List<UI.DrawPlacement>? PlacedHere { get; set; }

    /// <summary>For the placements, which change <see cref="PlacedHere"/> in place.</summary>
    internal void PlacementsChanged() => UiTreeChanged();
}
