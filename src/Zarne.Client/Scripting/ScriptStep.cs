using Zarne.Engine.Input;

namespace Zarne.Client.Scripting;

/// <summary>One step of a play script, with the line it was written on.</summary>
public sealed record ScriptStep(int Line, string Source, ScriptStepKind Kind)
{
    public ScriptTarget? Target { get; init; }
    /// <summary>The time-out of a wait or click, in seconds of game time.</summary>
    public double Seconds { get; init; } = ScriptParser.DefaultWaitSeconds;
    public float DeltaX { get; init; }
    public float DeltaY { get; init; }
    public Key Key { get; init; }
    public string Text { get; init; } = "";
    public int Count { get; init; }
    public Zarne.Home.PageType Page { get; init; }
    public IReadOnlyDictionary<string, object>? Data { get; init; }

    public override string ToString() => $"line {Line}: {Source}";
}
