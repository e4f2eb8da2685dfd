using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest;

/// <summary>
/// Where one of the effect manager's cameras looks: a point of the screen, a turn and an orthographic size (5 shows
/// the whole design screen). The effect camera frames its texture so; the battle camera moves and scales the stage
/// under it, so the ordinary view pans and zooms without a texture.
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

    private Vector3 Centre => new(Context.ScreenSize / 2f, 0f);

    public Vector3 Position
    {
        get => position ?? Centre;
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
            var offset = p - Centre;
            stage.LocalScale = new Vector3(k, k, 1f);
            stage.AnchoredPosition = new Vector2(-offset.X * k, -offset.Y * k);
        }
    }
}
