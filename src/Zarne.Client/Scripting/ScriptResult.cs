namespace Zarne.Client.Scripting;

/// <summary>How a script ended: at its end, or at the step that failed with why and the shot taken then.</summary>
public sealed record ScriptResult(ScriptStep? FailedStep, string Reason, string? ShotPath)
{
    public static readonly ScriptResult Passed = new(null, "", null);

    public bool Succeeded => FailedStep is null;

    /// <summary>The line number, the step and why, as printed for a failed run.</summary>
    public string Message => FailedStep is null
        ? "The script ran to its end"
        : $"line {FailedStep.Line}: {FailedStep.Source}: {Reason}" + (ShotPath is null ? "" : $" (shot: {ShotPath})");
}
