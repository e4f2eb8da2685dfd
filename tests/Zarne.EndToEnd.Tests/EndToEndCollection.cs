namespace Zarne.EndToEnd.Tests;

/// <summary>The client's network layer is process-wide: end-to-end runs take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EndToEndCollection
{
    public const string Name = "End to end";
}
