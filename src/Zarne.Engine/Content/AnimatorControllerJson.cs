namespace Zarne.Engine.Content;

/// <summary>An animator controller in our JSON form; the animation runtime parses <see cref="TextAsset.Text"/>.</summary>
public sealed class AnimatorControllerJson(string name, byte[] bytes) : TextAsset(name, bytes);
