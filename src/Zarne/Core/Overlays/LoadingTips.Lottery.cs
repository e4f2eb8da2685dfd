using Zarne.Master;

namespace Zarne;

public sealed partial class LoadingTips
{
    /// <summary>An inclusive range of lottery numbers that draws one tip.</summary>
    public readonly record struct LotteryElement(int From, int To, int Id);

    /// <summary>What the tip is drawn from; the overlay is given it with <see cref="Loading.Of"/>.</summary>
    public IRandom? Random { get; internal set; }

    public int LotteryTips() =>
        Draw(CreateLotteryTable(), Random ?? throw new InvalidOperationException("The loading tips were given no random source (Loading.Of)"));

    /// <summary>The tips of the master table that are in their period now, in table order.</summary>
    public List<LotteryElement> CreateLotteryTable()
    {
        var now = GameClock.NowDateTime();
        return CreateLotteryTable(Tips.GetAll(), tip =>
            MasterPeriod.IsWithInPeriod(MasterDataUtil.StringToDateTime(tip.start_at), MasterDataUtil.StringToDateTime(tip.end_at), now));
    }

    /// <summary>
    /// Each tip in its period covers <c>weight</c> + 1 numbers from the end of the one before, so a tip of
    /// weight 0 still holds one number.
    /// </summary>
    public static List<LotteryElement> CreateLotteryTable(IEnumerable<Tips> tips, Func<Tips, bool> inPeriod)
    {
        var table = new List<LotteryElement>();
        foreach (var tip in tips)
        {
            if (!inPeriod(tip)) continue;
            int from = table.Count == 0 ? 0 : table[^1].To + 1;
            table.Add(new LotteryElement(from, from + tip.weight, tip.tips_id));
        }
        return table;
    }

    public static int Draw(IReadOnlyList<LotteryElement> table, IRandom random)
    {
        if (table.Count == 0) throw new InvalidOperationException("No loading tip is in its period");
        int number = random.Range(0, table[^1].To + 1);
        foreach (var e in table)
            if (e.From <= number && number <= e.To) return e.Id;
        throw new InvalidOperationException($"The lottery number {number} is in no tip's range");
    }
}
