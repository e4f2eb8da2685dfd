/*
 * Holds a step-up lottery's steps and the player's place among them. The constructor builds the
 * fixed data first and then calls Update, which copies the progress and picks NextDetail. After a
 * draw, GachaModelProvider calls Update again with the answer's record, and OnUpdate tells
 * subscribers. The step is taken from the record as it stands; nothing here works out when to
 * advance or loop.
 */
using System.Reactive.Subjects;
using Zarne.Engine;
using Zoq.Common;
using Zoq.Gacha;

namespace Zarne.Home.Gacha.Model;

/// <summary>A step-up lottery: its steps, its featured unit and where the player stands.</summary>
public sealed class StepupGachaModel : IGachaModel, IDisposable
{
    private readonly Subject<System.Reactive.Unit> _onUpdate = new();

    public StepupGachaModel(Zarne.Player.LocalUser user, ResponseList.Types.MGacha row, ResponseList.Types.MGachaStepup stepup,
        IEnumerable<ResponseList.Types.MGachaFeature> features, IEnumerable<ResponseList.Types.MGachaStepupDetail> details,
        IEnumerable<ResponseList.Types.MGachaStepupOmake> omakes, TUserGachaStepup? record)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(stepup);
        GachaId = row.GachaId;
        Name = row.Name;
        Header = row.Header;
        Description = row.Description;
        BackgroundId = row.BackgroundId;
        Order = row.Order;
        EndOfTutorialFrom = row.EndOfTutorialFrom;
        MaxLoop = stepup.MaxLoop == 0 ? null : stepup.MaxLoop;
        StartAt = GachaTerm.Parse(row.StartAt);
        // Computed once: a tutorial end recorded later does not move it until the model is
        // rebuilt.
        EndAt = GachaTerm.End(user, row.EndOfTutorialFrom, row.EndAt);
        DispTerm = row.DispTermFlag == 1;
        var extras = omakes.ToList();
        Details = details.Select(d => new StepupGachaDetailModel(this, d, extras)).ToArray();
        // Max throws on an empty sequence, so a lottery without steps gets 0.
        MaxStep = Details.Length == 0 ? 0 : Details.Max(d => d.Step);
        var featureRows = features.ToList();
        if (featureRows.Count > 1) Log.Error("StepUpのFeatureに2種類以上設定されている");
        // Takes the first row in the reply's order; more than one is logged but does not stop the
        // model.
        Feature = featureRows.Count == 0 ? null : new GachaFeatureModel(featureRows[0]);
        // Must follow Details, from which NextDetail is picked.
        Update(record);
    }

    public int GachaId { get; }
    public string Name { get; }
    public string Header { get; }
    public string Description { get; }
    public int BackgroundId { get; }
    public int Order { get; }
    public DateTime? StartAt { get; }
    public DateTime? EndAt { get; }
    public bool DispTerm { get; }
    public int EndOfTutorialFrom { get; }
    public int MaxStep { get; }
    /// <summary>Loops allowed; none for no limit.</summary>
    public int? MaxLoop { get; }
    public StepupGachaDetailModel[] Details { get; }
    public StepupGachaDetailModel? NextDetail { get; private set; }
    public GachaFeatureModel? Feature { get; }
    public int UserLoopCount { get; private set; }
    public int CurrentStep { get; private set; } = 1;
    public int CurrentStepDrawCount { get; private set; }
    public IObservable<System.Reactive.Unit> OnUpdate => _onUpdate;

    /// <summary>Takes the player's progress over; without a record the lottery starts at step 1.</summary>
    public void Update(TUserGachaStepup? record)
    {
        if (record != null)
        {
            UserLoopCount = record.LoopCount;
            CurrentStep = record.Step;
            CurrentStepDrawCount = record.StepCount;
        }
        else
        {
            CurrentStepDrawCount = 0;
            UserLoopCount = 0;
            CurrentStep = 1;
        }
        // With steps 1 to 3 and a record at step 2 this is step 2's entry; it is null when no step
        // matches, so readers must check.
        NextDetail = Details.FirstOrDefault(d => d.Step == CurrentStep);
        // Sent last, so subscribers read the new progress and NextDetail together.
        _onUpdate.OnNext(System.Reactive.Unit.Default);
    }

    public void Dispose() => _onUpdate.Dispose();
}
