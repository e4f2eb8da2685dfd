namespace Zarne.Engine.Animation;

/// <summary>What a clip curve drives on the object its path names. Channels: x y z, or r g b a.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position, channels x, y, z.</summary>
    LocalPosition,
    /// <summary>Rect transform anchored position, channels x, y.</summary>
    AnchoredPosition,
    /// <summary>Rect transform size delta, channels x, y.</summary>
    SizeDelta,
    /// <summary>Local scale, channels x, y, z.</summary>
    LocalScale,
    /// <summary>Local Euler angles in degrees, channels x, y, z.</summary>
    LocalEulerAngles,
    /// <summary>Graphic colour, channels r, g, b, a; a curve on channel 3 alone animates the alpha.</summary>
    Color,
    /// <summary>Canvas group alpha, channel 0.</summary>
    CanvasGroupAlpha,
    /// <summary>Active flag, channel 0: 0.5 and above is active (blends cut over at half way).</summary>
    Active,
}
