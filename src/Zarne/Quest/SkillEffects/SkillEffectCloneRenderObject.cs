using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;
using Zarne.Engine.UI;
using Zarne.Engine.World;

namespace Zarne.Quest;

/// <summary>
/// An after-image: a still picture of another object's drawing at the moment it was made, standing where that
/// object stood, its colour going from white to its end colour over its life. Its owner advances it.
/// </summary>
public sealed class SkillEffectCloneRenderObject : MonoBehaviour
{
    public float lifeTime;
    public Color colorByLifeTime = Color.White;
    public float currentTime;
    private RawImage picture = null!;

    public RawImage Picture => picture;

    /// <summary>An after-image of <paramref name="src"/> under <paramref name="parent"/>; none when the source draws nothing.</summary>
    public static SkillEffectCloneRenderObject? Create(Transform parent, GameObject src, float lifeTime, Color colorByLifeTime)
    {
        if (BoundsOf(src) is not { } bounds) return null;
        var go = new GameObject("Clone", parent, rectTransform: true);
        var rect = go.RectTransform!;
        var scale = parent.LossyScale;
        rect.SizeDelta = new Vector2(scale.X != 0f ? bounds.Width / MathF.Abs(scale.X) : bounds.Width,
            scale.Y != 0f ? bounds.Height / MathF.Abs(scale.Y) : bounds.Height);
        go.Transform.Position = new Vector3(bounds.Center, 0f);
        var clone = go.AddComponent<SkillEffectCloneRenderObject>();
        clone.lifeTime = lifeTime;
        clone.colorByLifeTime = colorByLifeTime;
        int w = Math.Max(1, (int)MathF.Ceiling(bounds.Width)), h = Math.Max(1, (int)MathF.Ceiling(bounds.Height));
        var texture = RenderTextures.Create(go.Context, w, h, owner: go, name: "Clone");
        var camera = go.AddComponent<SubtreeCamera>();
        camera.HidesSource = false;
        camera.RendersEveryFrame = false;
        camera.Source = src.Transform;
        camera.TargetTexture = texture;
        camera.ViewCenter = bounds.Center;
        camera.ViewHeight = bounds.Height;
        camera.RequestRender();
        clone.picture = go.AddComponent<RawImage>();
        clone.picture.Texture = texture;
        clone.picture.RaycastTarget = false;
        return clone;
    }

    /// <summary>The screen rect the source's drawing covers: its rects and its figures' meshes.</summary>
    public static Rect? BoundsOf(GameObject src)
    {
        Rect? all = null;
        foreach (var graphic in src.GetComponentsInChildren<Graphic>())
        {
            var r = graphic is SkeletonGraphic skeleton ? WorldBounds(skeleton.Transform, skeleton.MeshBounds) : graphic.RectTransform.WorldRect;
            if (r.Width <= 0 || r.Height <= 0) continue;
            all = all is { } a ? Rect.FromMinMax(Vector2.Min(a.Min, r.Min), Vector2.Max(a.Max, r.Max)) : r;
        }
        return all;
    }

    private static Rect WorldBounds(Transform t, Rect local)
    {
        var m = t.LocalToWorldMatrix;
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>One step of its life by the game's scaled frame time; gone at its end.</summary>
    public void OnUpdate()
    {
        currentTime += Context.Time.DeltaTime;
        float f = lifeTime > 0f ? MathF.Min(1f, currentTime / lifeTime) : 1f;
        picture.Color = Color.Lerp(Color.White, colorByLifeTime, f);
        if (currentTime >= lifeTime) Destroy(GameObject);
    }
}
