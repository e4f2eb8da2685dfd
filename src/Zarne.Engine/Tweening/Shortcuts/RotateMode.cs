namespace Zarne.Engine.Tweening.Shortcuts;

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>The short way round on each axis.</summary>
    Fast,
    /// <summary>Exactly from the start angles to the end angles, so 720 turns twice.</summary>
    FastBeyond360,
}
