namespace Zarne.Engine.Tests.Core;

/// <summary>
/// Tests that count the bytes their thread allocates: beside other tests, what those do to things engines share
/// (a font's glyphs among them) reached the counted frames now and then, so they run alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
