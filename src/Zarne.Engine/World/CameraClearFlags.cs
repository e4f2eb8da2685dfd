namespace Zarne.Engine.World;

/// <summary>What a camera does to its target before drawing: fill it with its background colour, or leave it.</summary>
public enum CameraClearFlags { SolidColor, Nothing }
