/*
 * Gathers what DeckRules.Refusal needs to judge the submitted deck, namely the unit ids the player
 * owns and the characters from the sample master, and saves only when it returns null. The reply
 * carries the deck that SaveDeck returned, not the one in the request.
 */
using Zarne.StandIn.Rules;
using Zoq.Deck;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"deck/save": keeps the six slots and the name of one of the player's ten decks.</summary>
public sealed class DeckSaveEndpoint : PlayerEndpoint<RequestSave>
{
    public override string Path => "deck/save";

    protected override EndpointResult Handle(RequestSave request, RequestContext context, int userId)
    {
        if (request.TUserDeck is not { } deck) return EndpointResult.Fail(ResStatusCode.Error, "deck/save without a deck");
        var refusal = DeckRules.Refusal(deck, context.Players.Decks.OwnedUnitIds(userId), DeckRules.Characters(SampleMaster.For(context.Options)));
        if (refusal is not null) return EndpointResult.Fail(ResStatusCode.Error, $"deck/save: {refusal}");
        return EndpointResult.Ok(new ResponseSave { TUserDeck = context.Players.Decks.SaveDeck(userId, deck) });
    }
}
