using Zarne.Player.Models;
using Zoq.Gacha;

namespace Zarne.Home.Gacha.Model;

/// <summary>One step of a step-up lottery.</summary>
public sealed class StepupGachaDetailModel : IGachaDetailModel, IDisposable
{
    public StepupGachaDetailModel(StepupGachaModel gachaModel, ResponseList.Types.MGachaStepupDetail row,
        IEnumerable<ResponseList.Types.MGachaStepupOmake> omakes)
    {
        ArgumentNullException.ThrowIfNull(row);
        GachaModel = gachaModel;
        GachaId = row.GachaId;
        DrawCount = row.DrawCount;
        Step = row.Step;
        NextStepCount = row.NextStepCount;
        NeedResource = new ResourcePair((ResourceType)row.ResourceType, row.ResourceId, row.Amount, row.ResourceValueId);
        Omakes = omakes.Where(o => o.Step == row.Step)
            .Select(o => new ResourcePair((ResourceType)o.ResourceType, o.ResourceId, o.Amount, o.ResourceValueId)).ToArray();
    }

    public StepupGachaModel GachaModel { get; }
    public int GachaId { get; }
    public int DrawCount { get; }
    public ResourcePair NeedResource { get; }
    /// <summary>From 1; the draw request names it.</summary>
    public int Step { get; }
    /// <summary>Draws of this step after which the lottery moves on.</summary>
    public int NextStepCount { get; }
    public ResourcePair[] Omakes { get; }

    // Holds no subscriptions; disposable so the lottery's details are released alike.
    public void Dispose()
    {
    }
}
