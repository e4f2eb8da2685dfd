using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.UI.Widgets.Components;

/// <summary>Looks bones of a figure up by name (cached) and gives their placement, to put things on them.</summary>
public sealed class SpineBonePosition
{
    private readonly Transform parent;
    private readonly IReadOnlyList<Bone>? boneList;
    private readonly Dictionary<string, Bone> boneCache = new();

    public SpineBonePosition(SkeletonRenderer renderer)
    {
        parent = renderer.Transform;
        if (renderer.Skeleton is null) Log.Warning("Skeletonがnull : " + renderer.Name);
        else boneList = renderer.Skeleton.Bones;
    }

    public SpineBonePosition(Transform parent, Skeleton? skeleton)
    {
        this.parent = parent;
        boneList = skeleton?.Bones;
    }

    /// <summary>The bone of that name; none without a skeleton; a key-not-found error for an unknown name.</summary>
    public Bone? GetBone(string name)
    {
        if (boneList is null) return null;
        if (boneCache.TryGetValue(name, out var cached)) return cached;
        if (Find(name) is { } bone) return boneCache[name] = bone;
        throw new KeyNotFoundException($"The figure under {parent.GameObject.Path} has no bone '{name}'");
    }

    /// <summary>Whether the figure has a bone of that name (a query that never raises).</summary>
    public bool HasBone(string name) => boneList is not null && (boneCache.ContainsKey(name) || Find(name) is not null);

    // Asked every frame by what follows a bone, found or not: a plain loop, no closure or boxed enumerator.
    private Bone? Find(string name)
    {
        for (int i = 0; i < boneList!.Count; i++)
            if (boneList[i].Data.Name == name) return boneList[i];
        return null;
    }

    public Vector3 GetWorldPosition(string name) =>
        GetBone(name) is { } b ? parent.TransformPoint(new Vector3(b.WorldX, b.WorldY, 0f)) : Vector3.Zero;

    public Vector3 GetGraphicsWorldPosition(string name) =>
        GetBone(name) is { } b ? new Vector3(b.WorldX, b.WorldY, 0f) * 100f : Vector3.Zero;

    public Vector3 GetLocalPosition(string name) => GetBone(name) is { } b ? new Vector3(b.X, b.Y, 0f) : Vector3.Zero;

    public Quaternion GetLocalRotation(string name) => GetBone(name) is { } b ? AboutZ(b.Rotation) : Quaternion.Identity;

    public Quaternion GetWorldRotation(string name) => GetBone(name) is { } b ? AboutZ(b.WorldRotation) : Quaternion.Identity;

    public Vector2 GetLocalScale(string name) => GetBone(name) is { } b ? b.LocalScale : Vector2.One;

    public Vector2 GetWorldScale(string name) => GetBone(name) is { } b ? new Vector2(b.WorldScaleX, b.WorldScaleY) : Vector2.One;

    public void Clear() => boneCache.Clear();

    private static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
