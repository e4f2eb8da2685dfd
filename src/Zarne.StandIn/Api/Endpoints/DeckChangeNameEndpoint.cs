/*
 * Checks the deck number and then the name before any player state is read, so a bad request
 * changes nothing. The rename goes through the same SaveDeck call as "deck/save", with the whole
 * deck passed again.
 */
using Zarne.StandIn.Rules;
using Zoq.Common;
using Zoq.Deck;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"deck/change_name": renames one of the player's ten decks; its slots stay as they are.</summary>
public sealed class DeckChangeNameEndpoint : PlayerEndpoint<RequestChangeName>
{
    public override string Path => "deck/change_name";

    protected override EndpointResult Handle(RequestChangeName request, RequestContext context, int userId)
    {
        if (request.DeckNo is < 1 or > DeckRules.DeckCount)
        {
            return EndpointResult.Fail(ResStatusCode.Error,
                $"deck/change_name: there is no deck {request.DeckNo}");
        }

        if (DeckRules.NameRefusal(request.Name) is { } refusal) return EndpointResult.Fail(ResStatusCode.Error, $"deck/change_name: {refusal}");
        // The clone keeps the loaded state from being edited in place. A deck number with nothing
        // stored yet starts as a new deck holding only its number, so it can be named before it is
        // filled.
        var held = context.Players.Load(userId)!.Decks.FirstOrDefault(d => d.DeckNo == request.DeckNo)?.Clone()
            ?? new TUserDeck { DeckNo = request.DeckNo };
        held.Name = request.Name;
        return EndpointResult.Ok(new ResponseChangeName { TUserDeck = context.Players.Decks.SaveDeck(userId, held) });
    }
}
