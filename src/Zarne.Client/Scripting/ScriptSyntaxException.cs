namespace Zarne.Client.Scripting;

/// <summary>A line of a play script that does not read as a step.</summary>
public sealed class ScriptSyntaxException(string file, int line, string message)
    : Exception($"{file}:{line}: {message}")
{
    public int Line { get; } = line;
}
