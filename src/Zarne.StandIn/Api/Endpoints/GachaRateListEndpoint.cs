/*
 * Answers with the odds of one lottery, worked out from the prize weights in its rules. Rarities
 * groups the prizes by rarity and gives each group and each prize its share of the total weight. A
 * step-up lottery gets such a table per step, any other lottery a single one.
 */
using System.Globalization;
using Zarne.SampleGame.Builder.Sources.Server;
using Zarne.StandIn.Rules;
using Zoq.Gacha;
using W = Zoq.Gacha.ResponseRateList.Types;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"gacha/rate_list": each rarity's and each unit's chance, worded as the server words them.</summary>
public sealed class GachaRateListEndpoint(GachaCatalog catalog) : GameEndpoint<RequestRateList>
{
    public override string Path => "gacha/rate_list";

    protected override EndpointResult Handle(RequestRateList request, RequestContext context)
    {
        if (catalog.Find(request.GachaId) is not { } lottery)
            return EndpointResult.Fail(ResStatusCode.Error, $"There is no lottery {request.GachaId}");
        var reply = new ResponseRateList();
        if (lottery.IsStepup)
        {
            // The steps all carry the same table, since the rates belong to the lottery and not to
            // a step.
            foreach (var step in lottery.Rules.Steps)
            {
                var group = new W.StepupGacha { Step = step.Step };
                group.RareRateList.Add(Rarities(lottery.Rules.Rates));
                reply.StepupGachaList.Add(group);
            }
        }
        else
        {
            reply.NormalGacha = new W.NormalGacha();
            reply.NormalGacha.RareRateList.Add(Rarities(lottery.Rules.Rates));
        }
        return EndpointResult.Ok(reply);
    }

    /// <summary>
    /// Both kinds of rate are shares of the whole lottery, not of the rarity: weights 1, 3 and 6
    /// give 10.000, 30.000 and 60.000. Groups come highest rarity first, and a group's rate is
    /// computed from its summed weight, not from rounded unit rates.
    /// </summary>
    private IEnumerable<W.RareRate> Rarities(IReadOnlyList<GachaRate> prizes)
    {
        double total = prizes.Sum(p => p.Weight);
        return prizes.GroupBy(p => catalog.RarityOf(p.ResourceId)).OrderByDescending(g => g.Key).Select(g =>
        {
            var rare = new W.RareRate { Rare = g.Key, Rate = Percent(g.Sum(p => p.Weight), total) };
            rare.ResourceRateList.Add(g.Select(p => new W.ResourceRate
            {
                ResourceType = p.ResourceType, ResourceId = p.ResourceId, Amount = 1, Rate = Percent(p.Weight, total),
            }));
            return rare;
        });
    }

    /// <summary>
    /// Weight 1 of 3 gives "33.333"; the invariant culture keeps the decimal point a dot whatever
    /// the server's locale.
    /// </summary>
    private static string Percent(double weight, double total) => (weight * 100 / total).ToString("0.000", CultureInfo.InvariantCulture);
}
