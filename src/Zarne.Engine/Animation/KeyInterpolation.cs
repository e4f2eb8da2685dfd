namespace Zarne.Engine.Animation;

/// <summary>How a key reaches the next one.</summary>
public enum KeyInterpolation
{
    /// <summary>Hold this key's value until the next key.</summary>
    Constant,
    Linear,
    /// <summary>Cubic Hermite through this key's out tangent and the next key's in tangent (slopes per second).</summary>
    Hermite,
    /// <summary>Ease in and out between the two values, ignoring tangents.</summary>
    SmoothStep,
}
