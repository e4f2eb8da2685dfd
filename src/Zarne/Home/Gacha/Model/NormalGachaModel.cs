using System.Reactive.Subjects;
using Zarne.Engine.Rx;
using Zarne.Player;
using Zoq.Common;
using Zoq.Gacha;
using Tutorial = Zoq.Tutorial.ResponseGachaInfo.Types;

namespace Zarne.Home.Gacha.Model;

/// <summary>A normal lottery: its draw options, featured units and the player's records.</summary>
public sealed class NormalGachaModel : IGachaModel, IDisposable
{
    private readonly ReactiveProperty<GachaFeatureModel?> _currentFeature = new(null);
    private readonly Subject<System.Reactive.Unit> _onUpdate = new();

    /// <summary>The list form; the player's lottery record is accepted and not read.</summary>
    public NormalGachaModel(LocalUser user, ResponseList.Types.MGacha row, IEnumerable<ResponseList.Types.MGachaFeature> features,
        IEnumerable<ResponseList.Types.MGachaNormalDetail> details, IEnumerable<ResponseList.Types.MGachaNormalOmake> omakes,
        TUserGachaNormal? userGacha, IEnumerable<TUserGachaNormalDetail> userDetails)
    {
        ArgumentNullException.ThrowIfNull(row);
        User = user;
        GachaId = row.GachaId;
        Name = row.Name;
        Header = row.Header;
        Description = row.Description;
        Order = row.Order;
        BackgroundId = row.BackgroundId;
        EndOfTutorialFrom = row.EndOfTutorialFrom;
        StartAt = GachaTerm.Parse(row.StartAt);
        EndAt = GachaTerm.End(user, row.EndOfTutorialFrom, row.EndAt);
        DispTerm = row.DispTermFlag == 1;
        UsableGachaTicketItemId = Master.ItemGachaTicket.GetByGachaId(GachaId)?.item_id;
        var records = userDetails.ToList();
        var extras = omakes.ToList();
        Details = details.Select(d => new NormalGachaDetailModel(this, d,
            records.FirstOrDefault(r => r.GachaDetailId == d.DetailId),
            extras.Where(o => o.DetailId == d.DetailId))).ToArray();
        // A stable sort: featured units of equal order keep the reply's order.
        Features = features.Select(f => new GachaFeatureModel(f)).OrderBy(f => f.Order).ToArray();
    }

    /// <summary>The tutorial form: one option, no player's record, no extras, no featured units.</summary>
    public NormalGachaModel(LocalUser user, Tutorial.MGacha row, Tutorial.MGachaNormalDetail detail)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(detail);
        User = user;
        GachaId = row.GachaId;
        Name = row.Name;
        Header = row.Header;
        Description = row.Description;
        Order = row.Order;
        BackgroundId = row.BackgroundId;
        EndOfTutorialFrom = row.EndOfTutorialFrom;
        var copied = new ResponseList.Types.MGachaNormalDetail
        {
            GachaId = detail.GachaId, DetailId = detail.DetailId, OneDayFlag = detail.OneDayFlag, DrawCount = detail.DrawCount,
            ResourceType = detail.ResourceType, ResourceId = detail.ResourceId, ResourceValueId = detail.ResourceValueId,
            Amount = detail.Amount, ExecutionLimit = detail.ExecutionLimit,
        };
        StartAt = GachaTerm.Parse(row.StartDate);
        EndAt = GachaTerm.End(user, row.EndOfTutorialFrom, row.EndDate);
        DispTerm = false;
        UsableGachaTicketItemId = Master.ItemGachaTicket.GetByGachaId(GachaId)?.item_id;
        Details = [new NormalGachaDetailModel(this, copied, null, [])];
        Features = null;
        IsTutorial = true;
    }

    /// <summary>The player cache whose tickets and tutorial end the lottery reads.</summary>
    public LocalUser User { get; }

    public int GachaId { get; }
    public string Name { get; }
    public string Header { get; }
    public string Description { get; }
    public int BackgroundId { get; }
    /// <summary>Place in the hub, higher first.</summary>
    public int Order { get; }
    public DateTime? StartAt { get; }
    public DateTime? EndAt { get; }
    public bool DispTerm { get; }
    /// <summary>Hours after the player's tutorial end at which the lottery ends; 0 when its end text holds.</summary>
    public int EndOfTutorialFrom { get; }
    public int? UsableGachaTicketItemId { get; }
    public bool IsTutorial { get; }
    public NormalGachaDetailModel[] Details { get; }
    public GachaFeatureModel[]? Features { get; }
    /// <summary>When the hub last set this lottery's view up; the zero date until then.</summary>
    public DateTime PageAccessDate { get; set; }
    public ReactiveProperty<GachaFeatureModel?> CurrentFeature => _currentFeature;
    public IObservable<System.Reactive.Unit> OnUpdate => _onUpdate;

    /// <summary>Applies option records of a draw answer; the lottery record is not read.</summary>
    public void Update(TUserGachaNormal? userGacha, IEnumerable<TUserGachaNormalDetail> userDetails)
    {
        foreach (var record in userDetails)
            Details.FirstOrDefault(d => d.DetailId == record.GachaDetailId)?.Update(record);
        _onUpdate.OnNext(System.Reactive.Unit.Default);
    }

    public void Dispose()
    {
        _currentFeature.Dispose();
        _onUpdate.Dispose();
        foreach (var detail in Details) detail.Dispose();
    }
}
