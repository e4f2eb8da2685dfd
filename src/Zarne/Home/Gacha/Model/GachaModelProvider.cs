using Zarne.Engine;
using Zarne.Player;
using Zoq.Gacha;

namespace Zarne.Home.Gacha.Model;

/// <summary>The lotteries of the home scene, rebuilt from each list answer and updated by draws.</summary>
public sealed class GachaModelProvider : IDisposable
{
    private readonly List<NormalGachaModel> _normals = [];
    private readonly List<StepupGachaModel> _stepups = [];

    private readonly HomeServices services;

    public GachaModelProvider(HomeServices services)
    {
        this.services = services;
        Instance = this;
    }

    private static readonly Zarne.Engine.Core.Ambient<GachaModelProvider?> InstanceSlot = new();
    public static GachaModelProvider? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    public IReadOnlyList<NormalGachaModel> Normals => _normals;
    public IReadOnlyList<StepupGachaModel> Stepups => _stepups;

    /// <summary>Rebuilds both lists from a list answer, keeping only the lotteries within their term.</summary>
    public void Update(ResponseList response)
    {
        ArgumentNullException.ThrowIfNull(response);
        _normals.Clear();
        _stepups.Clear();
        foreach (var row in response.MGachaList)
        {
            var id = row.GachaId;
            var features = response.MGachaFeatureList.Where(f => f.GachaId == id).ToList();
            if (!TimeEx.IsWithInPeriod(row.StartAt, row.EndAt)) continue;
            switch (row.GachaType)
            {
                case (int)GachaType.Normal:
                    _normals.Add(new NormalGachaModel(services.User, row, features,
                        response.MGachaNormalDetailList.Where(d => d.GachaId == id),
                        response.MGachaNormalOmakeList.Where(o => o.GachaId == id),
                        response.TUserGachaNormalList.FirstOrDefault(u => u.GachaId == id),
                        response.TUserGachaNormalDetailList.Where(u => u.GachaId == id)));
                    break;
                case (int)GachaType.StepUp:
                    // A lottery the answer cannot describe is left out rather than breaking the whole hub.
                    if (response.MGachaStepupList.FirstOrDefault(s => s.GachaId == id) is not { } stepup)
                    {
                        Log.Error($"MGachaStepup has no row for gacha_id {id}");
                        break;
                    }
                    _stepups.Add(new StepupGachaModel(services.User, row, stepup, features,
                        response.MGachaStepupDetailList.Where(d => d.GachaId == id),
                        response.MGachaStepupOmakeList.Where(o => o.GachaId == id),
                        response.TUserGachaStepupList.FirstOrDefault(u => u.GachaId == id)));
                    break;
            }
        }
    }

    /// <summary>Applies a draw answer's player records to the lottery they belong to, in place.</summary>
    public void Update(ResponseDraw response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.TUserGachaNormal is { } normal)
        {
            var details = response.TUserGachaNormalDetail is { } detail ? new[] { detail } : [];
            _normals.FirstOrDefault(g => g.GachaId == normal.GachaId)?.Update(normal, details);
        }
        if (response.TUserGachaStepup is { } stepup)
            _stepups.FirstOrDefault(g => g.GachaId == stepup.GachaId)?.Update(stepup);
    }

    /// <summary>Forgets the scene's provider; the models are not disposed.</summary>
    public void Dispose()
    {
        if (Instance == this) Instance = null;
    }
}
