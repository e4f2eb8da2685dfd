/*
 * Runs a lottery draw for a player: a GachaDrawer works on the ledger that WithGachaLedger hands
 * to the callback, and the refusal text decides whether the draw stands. The missions are counted
 * after that, and the player's state is loaded last, so the reply shows the holdings after both
 * steps. Reply picks out of that state the units and items the draw touched.
 */
using Zarne.StandIn.Rules;
using Zoq.Common;
using Zoq.Gacha;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"gacha/draw": one draw, paid and recorded in one transaction; the answer carries the changed holdings.</summary>
public sealed class GachaDrawEndpoint(GachaCatalog catalog) : PlayerEndpoint<RequestDraw>
{
    public override string Path => "gacha/draw";

    protected override EndpointResult Handle(RequestDraw request, RequestContext context, int userId)
    {
        var drawer = new GachaDrawer(catalog, context.Options.GachaRandom);
        var draw = context.Players.Gacha.WithGachaLedger(userId, context.Now, ledger =>
        {
            var outcome = drawer.Draw(ledger, request, context.Now);
            // The flag is true only for an empty Refusal, which tells the ledger whether the draw
            // is to be kept.
            return (outcome.Refusal.Length == 0, outcome);
        });
        if (draw == null) return EndpointResult.Fail(ResStatusCode.Error, "gacha/draw for a player that does not exist");
        if (draw.Refusal.Length > 0) return EndpointResult.Fail(ResStatusCode.Error, draw.Refusal);
        // Only SQLite errors and InvalidOperationException are logged and passed over; another
        // exception still leaves the method.
        try
        {
            context.Players.Missions.CountGachaDraw(userId, context.Master, request.GachaId, context.Now);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or InvalidOperationException)
        {
            // The draw is committed: a mission count that fails must not make it look refused.
            context.Options.Log?.Invoke($"gacha/draw: the mission count failed: {e.Message}");
        }
        return EndpointResult.Ok(Reply(draw, context.Players.Load(userId)!));
    }

    private ResponseDraw Reply(GachaDraw draw, State.PlayerState state)
    {
        var changes = new UpdateResourceResult { TUser = state.User.Clone(), TUserCrystal = state.Crystal.Clone() };
        changes.TUserUnitList.Add(state.Units.Where(u => draw.NewUnitIds.Contains(u.UnitId)));
        changes.TUserItemList.Add(state.Items.Where(i => draw.ChangedItemIds.Contains(i.ItemId)));
        changes.ReplacedUnitIdList.Add(draw.ReplacedUnitIds);
        // One effect code per prize, in prize order: rarity 5 gives 4, while rarities 2 and 1 both
        // give 1. Effect1 and Effect2 take the highest of them, and Max throws on an empty list,
        // so an accepted draw must have a prize.
        var effects = draw.Prizes.Select(p => Effect(catalog.RarityOf(p.ResourceId))).ToList();
        var reply = new ResponseDraw
        {
            UpdateResourceResult = changes,
            TUserGachaNormal = draw.Normal,
            TUserGachaNormalDetail = draw.NormalDetail,
            TUserGachaStepup = draw.Stepup,
            Effect1 = effects.Max(),
            Effect2 = effects.Max(),
        };
        reply.DrawResultList.Add(draw.Prizes);
        reply.OmakeList.Add(draw.Omakes);
        reply.Effect3List.Add(effects);
        return reply;
    }

    // The animation's codes run one below the unit rarities: a rare (2) or lower unit plays the plainest.
    private static int Effect(int rarity) => Math.Max(1, rarity - 1);
}
