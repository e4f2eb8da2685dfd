/*
 * Wraps a deck without copying it, so each read shows the deck as it stands then.
 */
using Zarne.Net;
using Zarne.Player.Models;

namespace Zarne.Wiring;

/// <summary>What "deck/save" reads of a deck of the player cache.</summary>
public sealed class NetDeckModel(DeckModel deck) : IDeckModel
{
    public int Id => deck.id;
    public string Name => deck.name;
    /// <summary>
    /// Each read builds a new list with new wrappers, in the order of deck.members.
    /// </summary>
    public IReadOnlyList<IDeckMemberModel> Members => deck.members.Select(m => (IDeckMemberModel)new NetDeckMember(m)).ToList();

    private sealed class NetDeckMember(DeckMemberModel member) : IDeckMemberModel
    {
        public int MainUnitID => member.MainUnitID;
        public int SubUnitID => member.SubUnitID;
    }
}
