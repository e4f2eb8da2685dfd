namespace Zarne.Engine.Hosting;

/// <summary>The desktop window could not open (no display, or one that does not answer).</summary>
public sealed class WindowUnavailableException(string message) : InvalidOperationException(message);
