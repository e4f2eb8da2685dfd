namespace Zarne.Net;

/// <summary>What "deck/save" reads of the player's deck model: its number, name and three columns.</summary>
public interface IDeckModel
{
    int Id { get; }
    string Name { get; }
    IReadOnlyList<IDeckMemberModel> Members { get; }
}
