namespace Zarne.Engine.World;

/// <summary>How a canvas is drawn: over everything, or by a camera (here also over the world layer).</summary>
public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera }
