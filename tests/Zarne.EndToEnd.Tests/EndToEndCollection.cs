namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The embedded stand-in answers and logs on its server's own threads, which see only the process-wide
/// slots (the log sink among them), and the runs wait in real time: end-to-end runs take turns.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EndToEndCollection
{
    public const string Name = "End to end";
}
