namespace Zarne.SampleGame.Builder.Lint;

/// <summary>The sources do not hold together; the message lists the problems.</summary>
public sealed class SampleGameLintException(IReadOnlyList<string> problems)
    : Exception($"The sample game has {problems.Count} problem(s):\n" + string.Join("\n", problems.Take(40)) + (problems.Count > 40 ? "\n…" : ""))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
