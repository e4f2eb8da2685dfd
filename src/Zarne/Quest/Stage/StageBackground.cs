using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Quest.Stage.Templates;

namespace Zarne.Quest.Stage;

/// <summary>
/// A layer of a wave's stage that moves by its own share of the quest camera's travel: a parallax of (0.5, 0) moves
/// half the camera's horizontal travel and none of its vertical one, so a far layer drifts slowly behind the party.
/// The stage lies on the screen, so the layer is shifted by the part of the travel it does not follow. Its drawing
/// order is its layer plus its depth; a layer marked for it moves to another layer when a branch is taken.
/// </summary>
public sealed class StageBackground : MonoBehaviour
{
    private FieldCamera? camera;
    private Vector2 startCamera;
    private Vector2 basePosition;
    private int placement;
    private StageLayer layer = StageLayer.Middleground;
    private int depth;

    public Vector2 Parallax { get; set; }
    public Vector2 InitPosition { get; private set; }
    /// <summary>How far the layer may shift either way before its edge would show.</summary>
    public float Margin { get; set; } = float.MaxValue;

    public StageLayer Layer
    {
        get => layer;
        set { layer = value; LayerChanged?.Invoke(this); }
    }

    public int Depth
    {
        get => depth;
        set { depth = value; LayerChanged?.Invoke(this); }
    }

    /// <summary>The drawing order: lower first; from 0 up the layer is drawn over the figures.</summary>
    public int SortingOrder => (int)layer + depth;

    public bool IsChangeLayerWhenBranch { get; set; }
    public StageLayer DestUpLayer { get; set; } = StageLayer.Middleground;
    public StageLayer DestDownLayer { get; set; } = StageLayer.Middleground;

    /// <summary>The picture's scroll per frame, as a share of its width (wrapped into [0, 1)).</summary>
    public Vector2 UvScroll { get; set; }
    public Vector2 UvOffset { get; private set; }

    /// <summary>Raised when the layer or depth changes, so the stage can order its layers again.</summary>
    public event Action<StageBackground>? LayerChanged;

    /// <summary>Raised after the scroll moved, with the new offset.</summary>
    public event Action<Vector2>? Scrolled;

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
        InitPosition = basePosition = GameObject.RectTransform!.AnchoredPosition;
        startCamera = new Vector2(camera?.TravelX ?? 0f, camera?.CenterY ?? 0f);
        placement = camera?.Placements ?? 0;
    }

    /// <summary>A branch's destination chosen: a layer marked for it takes its up or down layer.</summary>
    public void ChangeLayerForBranch(Zarne.Quest.Model.StageBranchDestination destination)
    {
        if (!IsChangeLayerWhenBranch) return;
        Layer = destination == Zarne.Quest.Model.StageBranchDestination.Up ? DestUpLayer : DestDownLayer;
    }

    /// <summary>Where the layer moves in the world for a camera travel: the travel times the parallax.</summary>
    public static Vector2 WorldShift(Vector2 startCamera, Vector2 currentCamera, Vector2 parallax) => (currentCamera - startCamera) * parallax;

    /// <summary>The layer's shift on the screen, in canvas pixels: the part of the travel it does not follow, backwards.</summary>
    public static Vector2 ScreenShift(Vector2 startCamera, Vector2 currentCamera, Vector2 parallax) =>
        (WorldShift(startCamera, currentCamera, parallax) - (currentCamera - startCamera)) * FieldCamera.PixelsPerUnit;

    /// <summary>The texture offset after one frame's scroll, each part wrapped into [0, 1).</summary>
    public static Vector2 Scroll(Vector2 offset, Vector2 perFrame)
    {
        var next = offset + perFrame;
        return new Vector2(next.X - MathF.Floor(next.X), next.Y - MathF.Floor(next.Y));
    }

    public void UpdatePosition(Vector2 start, Vector2 current)
    {
        var shift = ScreenShift(start, current, Parallax);
        shift = Vector2.Clamp(shift, new Vector2(-Margin), new Vector2(Margin));
        GameObject.RectTransform!.AnchoredPosition = InitPosition + shift;
    }

    protected override void LateUpdate()
    {
        if (camera is { IsDestroyed: false })
        {
            // The camera placed for the wave: the layer starts from its own place again.
            if (camera.Placements != placement)
            {
                placement = camera.Placements;
                InitPosition = basePosition;
                startCamera = new Vector2(camera.TravelX, camera.CenterY);
            }
            UpdatePosition(startCamera, new Vector2(camera.TravelX, camera.CenterY));
        }
        if (UvScroll != Vector2.Zero)
        {
            UvOffset = Scroll(UvOffset, UvScroll);
            Scrolled?.Invoke(UvOffset);
        }
    }
}
