namespace Zarne.Scenario;

/// <summary>A scenario script or the common settings that cannot be read; names the file and the reason.</summary>
public sealed class AdvScriptFormatException : Exception
{
    public AdvScriptFormatException(string source, string reason, Exception? inner = null)
        : base($"Scenario script \"{source}\" cannot be read: {reason}", inner)
    {
        Source = source;
    }

    /// <summary>The scenario id or path the failure is about.</summary>
    public new string Source { get; }
}
