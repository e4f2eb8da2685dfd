using System.Numerics;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;
using Zarne.Engine.World;

namespace Zarne.UI.Images;

/// <summary>
/// Fades a standing character as one picture, so its overlapping parts do not show through each other.
/// The engine's figure already draws itself through an off-screen square of a chosen size when its
/// whole-figure alpha is below one; the fader sets that size and drives that alpha.
/// </summary>
public class AdvUnitAlpha : MonoBehaviour
{
    public const string TemplatePath = "Adv/Prefabs/AdvUnitAlpha";

    internal SkeletonGraphic? skeleton;
    internal Camera? targetCamera;
    internal Vector2Int textureSize = new(512, 512);
    internal Action? onCompleteFirstRendering;
    internal bool isFirstRendering = true;

    public SkeletonGraphic? Skeleton => skeleton;
    public Camera? TargetCamera => targetCamera;
    public Vector2Int TextureSize => textureSize;
    public Action? OnCompleteFirstRendering { get => onCompleteFirstRendering; set => onCompleteFirstRendering = value; }

    public static AdvUnitAlpha Create(Transform parent, SkeletonGraphic skeleton, Camera? targetCamera, Vector2Int textureSize)
    {
        var fader = ResourceLoader.Load<AdvUnitAlpha>(TemplatePath)
            ?? throw new InvalidOperationException($"The template '{TemplatePath}' has no {nameof(AdvUnitAlpha)}");
        fader.Transform.SetParent(parent, worldPositionStays: false);
        fader.skeleton = skeleton;
        fader.targetCamera = targetCamera;
        fader.textureSize = textureSize;
        fader.ReBuild();
        return fader;
    }

    public void ReBuild()
    {
        if (skeleton is not null) skeleton.OffscreenSize = textureSize.X;
        isFirstRendering = true;
    }

    public float Alpha
    {
        get => skeleton?.Alpha ?? 0f;
        set { if (skeleton is not null) skeleton.Alpha = value; }
    }

    protected override void LateUpdate()
    {
        if (!isFirstRendering || skeleton?.Figure is null) return;
        isFirstRendering = false;
        onCompleteFirstRendering?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (skeleton is not { IsDestroyed: false } figure) return;
        figure.Alpha = 1f;
        figure.OffscreenSize = 0;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("AdvUnitAlpha", context, rectTransform: true);
        go.RectTransform!.SizeDelta = Vector2.Zero;
        go.AddComponent<AdvUnitAlpha>();
        return go;
    }
}
