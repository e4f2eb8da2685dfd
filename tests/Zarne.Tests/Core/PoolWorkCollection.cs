namespace Zarne.Tests.Core;

/// <summary>
/// Tests that give work on pool threads (loads, decoding, a loopback server) a budget of frames or of real
/// time run alone: beside a full set of other tests the work can miss its budget on a busy machine.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PoolWorkCollection
{
    public const string Name = "Work on pool threads in a budget";
}
