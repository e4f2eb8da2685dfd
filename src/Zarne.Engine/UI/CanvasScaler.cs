/*
 * Turns a screen size into the single factor that a root Canvas returns as its ScaleFactor. The
 * setters store a setting and call UiTreeChanged. ComputeScaleFactor keeps no result, so each call
 * works from the current settings.
 */
using System.Numerics;

namespace Zarne.Engine.UI;

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

/// <summary>Scales a root canvas from its reference resolution (1334 × 750) to the screen.</summary>
public sealed class CanvasScaler : Zarne.Engine.Core.Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1334, 750);

    private ScaleMode _mode = ScaleMode.ScaleWithScreenSize;
    private Vector2 _reference = DefaultReferenceResolution;
    private ScreenMatchMode _matchMode = ScreenMatchMode.MatchWidthOrHeight;
    private float _match;
    private float _scaleFactor = 1f;

    public ScaleMode UiScaleMode { get => _mode; set { _mode = value; UiTreeChanged(); } }
    public Vector2 ReferenceResolution { get => _reference; set { _reference = value; UiTreeChanged(); } }
    public ScreenMatchMode ScreenMatchMode { get => _matchMode; set { _matchMode = value; UiTreeChanged(); } }

    /// <summary>0 matches the width, 1 the height, between them a blend in log space.</summary>
    public float MatchWidthOrHeight { get => _match; set { _match = Math.Clamp(value, 0f, 1f); UiTreeChanged(); } }

    /// <summary>The factor in constant pixel size mode.</summary>
    public float ScaleFactor { get => _scaleFactor; set { _scaleFactor = value; UiTreeChanged(); } }

    public float ComputeScaleFactor(Vector2 screen)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        // Keeps zero and negative sizes out of the divisions and logarithms below; constant pixel
        // size has already returned, whatever the screen.
        if (screen.X <= 0 || screen.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        float w = screen.X / ReferenceResolution.X, h = screen.Y / ReferenceResolution.Y;
        // A 2668 × 750 screen on the default reference gives w = 2 and h = 1: Expand takes 1,
        // Shrink 2, and a match of 0.5 averages the logs 1 and 0, giving 2^0.5, about 1.41.
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), _match)),
        };
    }
}
