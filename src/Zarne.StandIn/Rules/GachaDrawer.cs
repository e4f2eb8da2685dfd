/*
 * Runs one lottery request from its checks to the saved record. Draw finds the lottery and picks
 * the normal or step-up path; both check the player's record, charge through Pay, award through
 * Give, then advance and save the record. The order matters: Pay is the last step that can refuse
 * and writes nothing when it does, so a refused draw leaves the ledger as it was. Balances live in
 * the ledger, while the GachaDraw passed along collects prizes and changed ids.
 */
using System.Globalization;
using Zarne.Player.Models;
using Zarne.SampleGame.Builder.Sources.Server;
using Zoq.Common;
using Zoq.Gacha;

namespace Zarne.StandIn.Rules;

/// <summary>
/// The server's lottery rules: it checks the request against the lottery and the player's records,
/// takes the price, draws the prizes by their weights, turns owned units into their replacement items
/// and moves the player's records on. Nothing the client says is trusted.
/// </summary>
public sealed class GachaDrawer(GachaCatalog catalog, Random random)
{
    /// <summary>
    /// Cast to int constants because resource types arrive as plain ints, and case labels and
    /// patterns need constants.
    /// </summary>
    private const int Crystal = (int)ResourceType.Crystal, Gold = (int)ResourceType.Gold, Item = (int)ResourceType.Item, Unit = (int)ResourceType.Unit;

    public GachaDraw Draw(IGachaLedger ledger, RequestDraw request, DateTimeOffset now)
    {
        var lottery = catalog.Find(request.GachaId);
        if (lottery == null) return GachaDraw.Refused($"There is no lottery {request.GachaId}");
        if (!lottery.IsOpen(now)) return GachaDraw.Refused($"Lottery {request.GachaId} is out of its term");
        return lottery.IsStepup ? DrawStepup(ledger, lottery, request, now) : DrawNormal(ledger, lottery, request, now);
    }

    private GachaDraw DrawNormal(IGachaLedger ledger, GachaLottery lottery, RequestDraw request, DateTimeOffset now)
    {
        var option = lottery.Rules.Options.FirstOrDefault(o => o.DetailId == request.DetailId);
        if (option == null) return GachaDraw.Refused($"Lottery {lottery.GachaId} has no draw option {request.DetailId}");
        // Without a stored record one starts at zero executions; it reaches the ledger only
        // through Save, after payment.
        var record = ledger.NormalRecord(lottery.GachaId, option.DetailId)
            ?? new TUserGachaNormalDetail { GachaId = lottery.GachaId, GachaDetailId = option.DetailId, UpdatedAt = string.Empty };
        // Compares calendar dates, not 24 hours: an option drawn at 23:50 Japan time is free again
        // at 00:00. UpdatedAt was written by Text in Japan time, so both sides use the same clock.
        if (option.OneDay && Zarne.Master.MasterDataUtil.StringToDateTime(record.UpdatedAt) is { } last && last.Date == Japan(now).Date)
            return GachaDraw.Refused("This option was drawn today");
        // A limit of 0 means no limit; with a limit of 3 the fourth request is refused.
        if (option.ExecutionLimit > 0 && record.ExecutionCount >= option.ExecutionLimit)
            return GachaDraw.Refused("This option has reached its limit");
        var cost = option.Cost;
        // A ticket pays a single draw that costs crystals.
        if (lottery.TicketItemId is { } ticket && option.DrawCount == 1 && cost is { ResourceType: Crystal, ResourceId: 3 } && ledger.ItemAmount(ticket) > 0)
            cost = new ResourceAmount(Item, ticket, 1);
        var draw = new GachaDraw();
        if (Pay(ledger, cost, request.IsExchangeCrystal, draw) is { Length: > 0 } refusal) return GachaDraw.Refused(refusal);
        Give(ledger, lottery, option.DrawCount, option.Omakes, draw);
        // Counts requests, not prizes: a draw of ten units adds one.
        record.ExecutionCount++;
        record.UpdatedAt = Text(now);
        ledger.Save(record);
        draw.NormalDetail = record;
        draw.Normal = new TUserGachaNormal { GachaId = lottery.GachaId, UpdatedAt = record.UpdatedAt, ExecutionCount = record.ExecutionCount };
        return draw;
    }

    private GachaDraw DrawStepup(IGachaLedger ledger, GachaLottery lottery, RequestDraw request, DateTimeOffset now)
    {
        var record = ledger.StepupRecord(lottery.GachaId)
            ?? new TUserGachaStepup { GachaId = lottery.GachaId, Step = 1, UpdatedAt = string.Empty };
        // The step must match the stored one, so a request repeated after the record moved from
        // step 2 to 3 is refused before anything is charged.
        if (request.Step != record.Step) return GachaDraw.Refused($"Lottery {lottery.GachaId} is at step {record.Step}, not {request.Step}");
        if (lottery.Rules.MaxLoop > 0 && record.LoopCount >= lottery.Rules.MaxLoop) return GachaDraw.Refused("The lottery has run all its loops");
        var step = lottery.Rules.Steps.FirstOrDefault(s => s.Step == record.Step);
        if (step == null) return GachaDraw.Refused($"Lottery {lottery.GachaId} has no step {record.Step}");
        var draw = new GachaDraw();
        if (Pay(ledger, step.Cost, request.IsExchangeCrystal, draw) is { Length: > 0 } refusal) return GachaDraw.Refused(refusal);
        Give(ledger, lottery, step.DrawCount, step.Omakes, draw);
        record.StepCount++;
        record.ExecutionCount++;
        // A step may take several draws. With NextStepCount 2, the first leaves StepCount at 1 and
        // the second resets it and moves on. Past the last step the record returns to step 1 and
        // counts a loop; comparing with Steps.Count relies on steps being numbered from 1 without
        // gaps.
        if (record.StepCount >= step.NextStepCount)
        {
            record.StepCount = 0;
            record.Step++;
            if (record.Step > lottery.Rules.Steps.Count)
            {
                record.Step = 1;
                record.LoopCount++;
            }
        }
        record.UpdatedAt = Text(now);
        ledger.Save(record);
        draw.Stepup = record;
        return draw;
    }

    // Empty when paid. Crystal totals spend free crystals first; gold short by a covered draw costs a crystal per started 100.
    private static string Pay(IGachaLedger ledger, ResourceAmount cost, bool coverWithCrystals, GachaDraw draw)
    {
        switch (cost.ResourceType)
        {
            case Item:
                var held = ledger.ItemAmount(cost.ResourceId);
                if (held < cost.Amount) return $"Item {cost.ResourceId} is short";
                ledger.SetItem(cost.ResourceId, held - cost.Amount);
                draw.ChangedItemIds.Add(cost.ResourceId);
                return string.Empty;
            // Tried before the crystal cover, so crystals are spent only when gold is short, even
            // if the player agreed to the exchange.
            case Gold when ledger.Gold >= cost.Amount:
                ledger.Gold -= cost.Amount;
                return string.Empty;
            case Gold when coverWithCrystals:
                // Adding 99 rounds up: a price of 1000 with 750 gold is 250 short, and 349 / 100
                // gives 3 crystals; 200 short gives 2.
                var crystals = (cost.Amount - ledger.Gold + 99) / 100;
                // Crystals go first, so a failure here returns with the gold untouched.
                if (!Spend(ledger, (int)CrystalKind.Either, crystals)) return "Crystals are short of covering the gold";
                ledger.Gold = 0;
                return string.Empty;
            case Gold:
                return "Gold is short";
            case Crystal when CrystalPurse.IsKind(cost.ResourceId):
                if (Spend(ledger, cost.ResourceId, cost.Amount)) return string.Empty;
                return (CrystalKind)cost.ResourceId switch
                {
                    CrystalKind.Paid => "Paid crystals are short",
                    CrystalKind.Free => "Free crystals are short",
                    _ => "Crystals are short",
                };
            default:
                return $"A lottery cannot cost resource {cost.ResourceType}/{cost.ResourceId}";
        }
    }

    private static bool Spend(IGachaLedger ledger, int crystalKind, int amount)
    {
        // Ledger properties cannot be passed by ref, so copies are changed and written back only
        // when the purse accepts the spend.
        int free = ledger.CrystalFree, paid = ledger.CrystalPaid;
        if (!CrystalPurse.TrySpend(crystalKind, amount, ref free, ref paid)) return false;
        (ledger.CrystalFree, ledger.CrystalPaid) = (free, paid);
        return true;
    }

    private void Give(IGachaLedger ledger, GachaLottery lottery, int count, IReadOnlyList<ResourceAmount> omakes, GachaDraw draw)
    {
        var prizes = lottery.Rules.Rates;
        var total = prizes.Sum(p => p.Weight);
        for (var i = 0; i < count; i++)
        {
            var roll = random.Next(total);
            // Walks the weights until the roll drops below zero. With weights 70, 25 and 5, a roll
            // of 80 becomes 10, then -15, and picks the second. It depends on First testing
            // entries in order and stopping at the match, since each test changes roll.
            var prize = prizes.First(p => (roll -= p.Weight) < 0);
            draw.Prizes.Add(new Resource { ResourceType = Unit, ResourceId = prize.ResourceId, Amount = 1 });
            // The second copy of a unit within one draw is replaced too; NewUnitIds catches it
            // without relying on the ledger to show units just added.
            if (draw.NewUnitIds.Contains(prize.ResourceId) || ledger.OwnsUnit(prize.ResourceId))
            {
                draw.ReplacedUnitIds.Add(prize.ResourceId);
                foreach (var (itemId, amount) in catalog.ReplacementsOf(prize.ResourceId)) AddItem(ledger, itemId, amount, draw);
            }
            else
            {
                ledger.AddUnit(prize.ResourceId, catalog.RarityOf(prize.ResourceId));
                draw.NewUnitIds.Add(prize.ResourceId);
            }
        }
        foreach (var extra in omakes)
        {
            draw.Omakes.Add(new Resource { ResourceType = extra.ResourceType, ResourceId = extra.ResourceId, Amount = extra.Amount });
            switch (extra.ResourceType)
            {
                case Item: AddItem(ledger, extra.ResourceId, extra.Amount, draw); break;
                case Gold: ledger.Gold += extra.Amount; break;
                // Crystal extras go to the free balance, whatever their ResourceId.
                case Crystal: ledger.CrystalFree += extra.Amount; break;
            }
        }
    }

    private static void AddItem(IGachaLedger ledger, int itemId, int amount, GachaDraw draw)
    {
        ledger.SetItem(itemId, ledger.ItemAmount(itemId) + amount);
        // A set, so an item that both paid and was won is listed once.
        draw.ChangedItemIds.Add(itemId);
    }

    /// <summary>
    /// Japan has no daylight saving time, so a fixed nine hours is enough.
    /// </summary>
    private static DateTime Japan(DateTimeOffset now) => now.ToOffset(TimeSpan.FromHours(9)).DateTime;

    private static string Text(DateTimeOffset now) => Japan(now).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
