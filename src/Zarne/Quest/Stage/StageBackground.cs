using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Quest.Stage;

/// <summary>
/// A layer of a wave's stage that moves by its own share of the quest camera's travel: a parallax of (0.5, 0) moves
/// half the camera's horizontal travel and none of its vertical one, so a far layer drifts slowly behind the party.
/// The stage lies on the screen, so the layer is shifted by the part of the travel it does not follow.
/// </summary>
public sealed class StageBackground : MonoBehaviour
{
    private FieldCamera? camera;
    private Vector2 startCamera;

    public Vector2 Parallax { get; set; }
    public Vector2 InitPosition { get; private set; }
    /// <summary>How far the layer may shift either way before its edge would show.</summary>
    public float Margin { get; set; } = float.MaxValue;

    public static StageBackground Add(GameObject layer, FieldCamera? camera, Vector2 parallax, float margin)
    {
        var background = layer.AddComponent<StageBackground>();
        background.camera = camera;
        background.Parallax = parallax;
        background.Margin = margin;
        background.SetInitPosition();
        return background;
    }

    /// <summary>Takes the layer's place and the camera's position now as the start of the wave's travel.</summary>
    public void SetInitPosition()
    {
        InitPosition = GameObject.RectTransform!.AnchoredPosition;
        startCamera = new Vector2(camera?.CenterX ?? 0f, 0f);
    }

    /// <summary>Where the layer moves in the world for a camera travel: the travel times the parallax.</summary>
    public static Vector2 WorldShift(Vector2 startCamera, Vector2 currentCamera, Vector2 parallax) => (currentCamera - startCamera) * parallax;

    /// <summary>The layer's shift on the screen, in canvas pixels: the part of the travel it does not follow, backwards.</summary>
    public static Vector2 ScreenShift(Vector2 startCamera, Vector2 currentCamera, Vector2 parallax) =>
        (WorldShift(startCamera, currentCamera, parallax) - (currentCamera - startCamera)) * FieldCamera.PixelsPerUnit;

    public void UpdatePosition(Vector2 start, Vector2 current)
    {
        var shift = ScreenShift(start, current, Parallax);
        shift = Vector2.Clamp(shift, new Vector2(-Margin), new Vector2(Margin));
        GameObject.RectTransform!.AnchoredPosition = InitPosition + shift;
    }

    protected override void LateUpdate()
    {
        if (camera is { IsDestroyed: false }) UpdatePosition(startCamera, new Vector2(camera.CenterX, 0f));
    }
}
