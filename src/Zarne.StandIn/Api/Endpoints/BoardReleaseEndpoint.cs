/*
 * Works as "board/board_release" does, but calls ReleaseBoardSquare, which also needs the square
 * id. The store decides and makes the change; this code maps the outcome to an error or to the
 * user, board and items returned.
 */
using Zarne.StandIn.Rules;
using Zoq.Board;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"board/release": opens one square of an owned unit's board sheet for the material box the player chose.</summary>
public sealed class BoardReleaseEndpoint : PlayerEndpoint<RequestRelease>
{
    public override string Path => "board/release";

    protected override EndpointResult Handle(RequestRelease request, RequestContext context, int userId)
    {
        var result = context.Players.Boards.ReleaseBoardSquare(userId, request.UnitId, request.SheetNo, request.SquareId, request.BoxId,
            new BoardRules(context.Master), context.Master, context.Now);
        // Returning here on a refusal keeps the reply below from reading Resources, which is taken
        // as present only when there is none.
        if (result.Refusal is not null) return EndpointResult.Fail(ResStatusCode.Error, $"board/release: {result.Refusal}");
        return EndpointResult.Ok(new ResponseRelease
        {
            TUser = result.Resources!.TUser,
            TUserBoard = result.Board,
            TUserItemList = { result.Resources.TUserItemList },
        });
    }
}
