/*
 * Describes the tutorial's lottery, taking type, name and background from its catalog row and
 * fixed values for the rest, including the header, text and draw terms. The player and the request
 * play no part in the answer.
 */
using Zarne.StandIn.Rules;
using Zoq.Tutorial;
using W = Zoq.Tutorial.ResponseGachaInfo.Types;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"tutorial/gacha_info": the tutorial lottery, its one free single draw and no term.</summary>
public sealed class TutorialGachaInfoEndpoint(GachaCatalog catalog) : PlayerEndpoint<RequestGachaInfo>
{
    public override string Path => "tutorial/gacha_info";

    protected override EndpointResult Handle(RequestGachaInfo request, RequestContext context, int userId)
    {
        // First throws when the catalog holds no lottery with the tutorial's id, so that row has
        // to exist.
        var row = catalog.Lotteries.First(l => l.GachaId == TutorialRules.GachaId).Row;
        return EndpointResult.Ok(new ResponseGachaInfo
        {
            MGacha = new W.MGacha
            {
                GachaId = TutorialRules.GachaId, GachaType = row.gacha_type, Order = 1, Name = row.name,
                Header = "はじめてのスカウト", Description = "最初の仲間を1人、無料でスカウトできます。", BackgroundId = row.background_id,
            },
            MGachaNormalDetail = new W.MGachaNormalDetail
            {
                GachaId = TutorialRules.GachaId, DetailId = TutorialRules.GachaDetailId, DrawCount = 1,
                ResourceType = 6, ResourceId = 3, Amount = 0, ExecutionLimit = 1,
            },
        });
    }
}
