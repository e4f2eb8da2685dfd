namespace Zarne.Engine.Animation;

/// <summary>From <see cref="Time"/> on, the image shows the sprite named <see cref="SpriteName"/>.</summary>
public readonly record struct SpriteKey(float Time, string SpriteName);
