namespace Zarne.Engine.Tweening;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Each round starts again from the start value.</summary>
    Restart = 0,
    /// <summary>Rounds go forth and back; the ease is played in reverse on the way back.</summary>
    Yoyo = 1,
    /// <summary>Each round starts where the previous one ended, so the change accumulates.</summary>
    Incremental = 2,
}
