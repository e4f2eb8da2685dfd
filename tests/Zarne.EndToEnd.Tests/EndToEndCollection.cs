namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A name end-to-end tests may give their class. Every case still runs side by side with the others, each in
/// its own ambient scope with its own game and embedded stand-in (see TestScopes.cs).
/// </summary>
[CollectionDefinition(Name)]
public sealed class EndToEndCollection
{
    public const string Name = "End to end";
}
