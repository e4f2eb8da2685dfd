/*
 * Leaves the whole decision to ReleaseBoardSheet, giving it rules built from the request's master
 * data, and only turns the result into a reply. A refusal becomes a general error with the path in
 * front of its reason.
 */
using Zarne.StandIn.Rules;
using Zoq.Board;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"board/board_release": pays an owned unit's release box of its second sheet once the sheet's conditions hold.</summary>
public sealed class BoardBoardReleaseEndpoint : PlayerEndpoint<RequestBoardRelease>
{
    public override string Path => "board/board_release";

    protected override EndpointResult Handle(RequestBoardRelease request, RequestContext context, int userId)
    {
        var result = context.Players.Boards.ReleaseBoardSheet(userId, request.UnitId, request.SheetNo, request.BoxId,
            new BoardRules(context.Master), context.Master, context.Now);
        // This test has to come first: Resources is read below with a null-forgiving operator, so
        // it must be set whenever Refusal is null.
        if (result.Refusal is not null) return EndpointResult.Fail(ResStatusCode.Error, $"board/board_release: {result.Refusal}");
        return EndpointResult.Ok(new ResponseBoardRelease
        {
            TUser = result.Resources!.TUser,
            TUserBoard = result.Board,
            TUserItemList = { result.Resources.TUserItemList },
        });
    }
}
