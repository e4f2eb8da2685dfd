namespace Zarne.Engine.Animation;

/// <summary>One key of a scalar curve; <see cref="Interpolation"/> shapes the segment that starts here.</summary>
public readonly record struct Keyframe(
    float Time,
    float Value,
    KeyInterpolation Interpolation = KeyInterpolation.Linear,
    float InTangent = 0f,
    float OutTangent = 0f);
