namespace Zarne.Engine.World;

/// <summary>Pixel formats of render textures; the window backend draws into 32-bit ARGB only.</summary>
public enum RenderTextureFormat { Default, ARGB32, ARGB4444 }
