namespace Zarne.Engine.Animation;

/// <summary>An animator controller file that cannot be read; the message names the file and the element.</summary>
public sealed class AnimationFormatException(string message, Exception? inner = null) : Exception(message, inner);
