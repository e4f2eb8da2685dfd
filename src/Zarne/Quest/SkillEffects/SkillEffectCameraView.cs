using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest;

/// <summary>
/// Where one of the effect manager's cameras looks: a point, a turn and an orthographic size (5 shows the whole
/// design screen). The effect camera frames its texture on a point of the screen; the battle camera looks at a point
/// of the stage's own space and moves and scales the stage under it, so the ordinary view pans and zooms without a
/// texture (points of the stage keep their place in that space however the stage moves).
/// </summary>
public sealed class SkillEffectCameraView : MonoBehaviour
{
    public const float DefaultSize = 5f;

    private Vector3? position;
    private float size = DefaultSize;

    /// <summary>The camera drawing into a texture, for the effect view.</summary>
    public SubtreeCamera? Camera { get; set; }

    /// <summary>The stage this view moves, for the battle view.</summary>
    public RectTransform? Stage { get; set; }

    private Vector3 Rest => Stage is not null ? Vector3.Zero : new Vector3(Context.ScreenSize / 2f, 0f);

    /// <summary>A world point in this view's space: the screen for the effect camera, the stage for the battle camera.</summary>
    public Vector3 ToView(Vector3 world) => Stage is { } stage ? stage.InverseTransformPoint(world) : world;

    public Vector3 Position
    {
        get => position ?? Rest;
        set { position = value; Apply(); }
    }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public float OrthographicSize
    {
        get => size;
        set { size = value > 0f ? value : DefaultSize; Apply(); }
    }

    public void ResetView()
    {
        position = null;
        size = DefaultSize;
        Rotation = Quaternion.Identity;
        Apply();
    }

    private void Apply()
    {
        var p = Position;
        if (Camera is { } camera)
        {
            camera.ViewCenter = new Vector2(p.X, p.Y);
            camera.ViewHeight = Context.ScreenSize.Y * size / DefaultSize;
        }
        if (Stage is { } stage)
        {
            // The looked-at point comes to the screen's centre, the stage scaled about it.
            float k = DefaultSize / size;
            stage.LocalScale = new Vector3(k, k, 1f);
            stage.AnchoredPosition = new Vector2(-p.X * k, -p.Y * k);
        }
    }
}
