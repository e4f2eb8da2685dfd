/*
 * Builds the deck calls: one renames a deck by its number, the other flattens a deck model into
 * the numbered fields of the message.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Deck.ResponseChangeName> DeckChangeName(int deckNo, string name) =>
        Call("deck/change_name", new Zoq.Deck.RequestChangeName { DeckNo = deckNo, Name = name }, Zoq.Deck.ResponseChangeName.Parser);

    /// <summary>The whole deck is sent, not a change.</summary>
    public static RequestObject<Zoq.Deck.ResponseSave> DeckSave(IDeckModel deckModel)
    {
        // Indexes 0 to 2 are read below, so the model must have three members, in slot order.
        var members = deckModel.Members;
        var deck = new Zoq.Common.TUserDeck
        {
            DeckNo = deckModel.Id,
            Name = deckModel.Name,
            UnitId1 = members[0].MainUnitID,
            UnitId2 = members[1].MainUnitID,
            UnitId3 = members[2].MainUnitID,
            SubUnitId1 = members[0].SubUnitID,
            SubUnitId2 = members[1].SubUnitID,
            SubUnitId3 = members[2].SubUnitID,
        };
        // Call encodes the deck before it returns, so later edits to the model do not reach this
        // save.
        return Call("deck/save", new Zoq.Deck.RequestSave { TUserDeck = deck }, Zoq.Deck.ResponseSave.Parser);
    }
}
