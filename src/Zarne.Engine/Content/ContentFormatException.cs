namespace Zarne.Engine.Content;

/// <summary>A bundle, manifest, atlas or image that cannot be read; the message names it.</summary>
public sealed class ContentFormatException : Exception
{
    public ContentFormatException(string message) : base(message) { }
    public ContentFormatException(string message, Exception inner) : base(message, inner) { }
}
