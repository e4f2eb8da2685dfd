using Zarne.SampleGame.Builder.Sources.Server;

namespace Zarne.StandIn.Rules;

/// <summary>One lottery the server runs: its master row, its options or steps and prizes, and its ticket if any.</summary>
public sealed record GachaLottery(Zarne.Master.Gacha Row, GachaDefinition Rules, int? TicketItemId)
{
    public int GachaId => Row.gacha_id;
    public bool IsStepup => Row.gacha_type == 2;

    /// <summary>The master term, start included and end excluded; empty texts are open.</summary>
    public bool IsOpen(DateTimeOffset now)
    {
        var japan = now.ToOffset(TimeSpan.FromHours(9)).DateTime;
        var start = Zarne.Master.MasterDataUtil.StringToDateTime(Row.start_at);
        var end = Zarne.Master.MasterDataUtil.StringToDateTime(Row.end_at);
        return (start is not { } s || s <= japan) && (end is not { } e || japan < e);
    }
}
