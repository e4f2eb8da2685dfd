namespace Zarne.Engine.Content;

/// <summary>A skeletal figure in our JSON form; the animation runtime parses <see cref="TextAsset.Text"/>.</summary>
public sealed class SkeletonJson(string name, byte[] bytes) : TextAsset(name, bytes);
