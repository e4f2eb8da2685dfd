namespace Zarne.Navigation;

/// <summary>
/// A place one feature opens and another owns, with what the opener hands over. The owner connects it
/// on the <see cref="Navigator"/>; until then opening it answers "not connected".
/// </summary>
public sealed class Destination<TRequest>(string name)
{
    /// <summary>How the logs and the notice name the place.</summary>
    public string Name { get; } = name;

    public override string ToString() => Name;
}
