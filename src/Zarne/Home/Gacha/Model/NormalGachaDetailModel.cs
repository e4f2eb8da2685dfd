/*
 * Holds one draw option's fixed terms and what the player's record makes of them. The constructor
 * copies the row and ends in Update, which NormalGachaModel calls again when a draw answer brings
 * a new record for this option. Update derives ticket use and the daily wait from the record, the
 * clock and the player's tickets; neither value moves between calls.
 */
using Zarne.Engine.Rx;
using Zarne.Player;
using Zarne.Player.Models;
using Zoq.Common;
using Zoq.Gacha;

namespace Zarne.Home.Gacha.Model;

/// <summary>One draw option of a normal lottery, with the player's record of it.</summary>
public sealed class NormalGachaDetailModel : IGachaDetailModel, IDisposable
{
    private readonly ReactiveProperty<int> _nextExecutableTimeSec = new(0);

    public NormalGachaDetailModel(NormalGachaModel gachaModel, ResponseList.Types.MGachaNormalDetail row,
        TUserGachaNormalDetail? record, IEnumerable<ResponseList.Types.MGachaNormalOmake> omakes)
    {
        ArgumentNullException.ThrowIfNull(row);
        GachaModel = gachaModel;
        GachaId = row.GachaId;
        DetailId = row.DetailId;
        DrawCount = row.DrawCount;
        ExecutionLimit = row.ExecutionLimit;
        OneDayFlag = row.OneDayFlag == 1;
        NeedResource = new ResourcePair((ResourceType)row.ResourceType, row.ResourceId, row.Amount, row.ResourceValueId);
        Omakes = omakes.Select(o => new ResourcePair((ResourceType)o.ResourceType, o.ResourceId, o.Amount, o.ResourceValueId)).ToArray();
        // Comes last because the derived values read DrawCount, NeedResource and OneDayFlag, and
        // also the lottery's User and UsableGachaTicketItemId, which the lottery must set before
        // making its options.
        Update(record);
    }

    public NormalGachaModel GachaModel { get; }
    public int GachaId { get; }
    public int DetailId { get; }
    public bool OneDayFlag { get; }
    /// <summary>Executions allowed in all; 0 for no limit.</summary>
    public int ExecutionLimit { get; }
    public int DrawCount { get; }
    public ResourcePair NeedResource { get; }
    public ResourcePair[] Omakes { get; }
    public DateTime? UserLastDrawTime { get; private set; }
    public int UserExecutionCount { get; private set; }
    public bool GachaTicketUsable { get; private set; }
    public IReadOnlyReactiveProperty<int> NextExecutableTimeSec => _nextExecutableTimeSec;

    /// <summary>Takes the player's record over; the derived values are computed only here.</summary>
    public void Update(TUserGachaNormalDetail? record)
    {
        UserLastDrawTime = null;
        if (record != null)
        {
            UserLastDrawTime = TryParse(record.UpdatedAt);
            UserExecutionCount = record.ExecutionCount;
        }
        GachaTicketUsable = IsTicketUsable();
        _nextExecutableTimeSec.Value = WaitSeconds();
    }

    public void Dispose() => _nextExecutableTimeSec.Dispose();

    /// <summary>
    /// A ticket is usable only for a single draw priced in crystals of kind Either, and only while
    /// the player holds at least one.
    /// </summary>
    private bool IsTicketUsable() =>
        GachaModel.UsableGachaTicketItemId is { } ticketId
        && DrawCount == 1
        && NeedResource.resource_type == ResourceType.Crystal
        && NeedResource.resource_id == (int)CrystalKind.Either
        && GachaModel.User.ItemGachaTicket.TryGetValue(ticketId, out var ticket)
        && ticket.amount > 0;

    /// <summary>
    /// Whole seconds until the next midnight if the option was already drawn today: drawn at 09:00
    /// and computed at 22:30:00 gives 5400. A last draw before today's midnight gives 0.
    /// </summary>
    private int WaitSeconds()
    {
        if (!OneDayFlag || UserLastDrawTime is not { } last) return 0;
        var now = TimeEx.NowDateTime;
        if (now.Date > last) return 0;
        return (int)(now.Date.AddDays(1) - now).TotalSeconds;
    }

    private static DateTime? TryParse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return Master.MasterDataUtil.StringToDateTime(text);
        }
        catch (FormatException)
        {
            // An unreadable time counts as no draw, so the daily wait becomes 0 and the model can
            // still be built.
            return null;
        }
    }
}
