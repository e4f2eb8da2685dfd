namespace Zarne.Engine.Animation.Components;

/// <summary>Which clock advances an animator: game time (scaled, stops at time scale 0) or real time.</summary>
public enum AnimatorUpdateMode { Normal, UnscaledTime }
