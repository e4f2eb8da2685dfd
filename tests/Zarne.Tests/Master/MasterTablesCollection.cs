namespace Zarne.Tests.Master;

/// <summary>Tests that install tables into the process-wide set the static lookups read, or read the engine log.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MasterTablesCollection
{
    public const string Name = "Master tables in use";
}
