/*
 * Holds one branch wave's state, which Set fills in one go from the wave's values and the party;
 * the class does not count the timer down itself.
 */
using Zarne.Battle;
using Zarne.Engine;

namespace Zarne.Quest.Model;

/// <summary>One branch wave: whether the party's Search lets it choose, the two ways and the time left to choose.</summary>
public sealed class BranchModel
{
    public bool IsBranchable { get; private set; }
    public StageBranchDestination SuccessDestination { get; private set; } = StageBranchDestination.Up;
    public int SuccessWaveId { get; private set; }
    public int FailedWaveId { get; private set; }
    public float SelectLimitTimer { get; set; }

    public void Set(int needSearchValue, int successDestination, int successWaveId, int failedWaveId, IEnumerable<Buddy> party)
    {
        int total = party.Sum(b => b.GetTotalParamenter(ParameterType.Search));
        // An equal total is enough: Search values of 30 and 20 meet a need of 50. An empty party
        // sums to 0.
        IsBranchable = total >= needSearchValue;
        if (!Enum.IsDefined((StageBranchDestination)successDestination))
        {
            // An undefined direction falls back to Up and carries on, so the wave ids and timer
            // are still set.
            Log.Error("分岐方向の設定がされていない.");
            SuccessDestination = StageBranchDestination.Up;
        }
        else
        {
            SuccessDestination = (StageBranchDestination)successDestination;
        }
        SuccessWaveId = successWaveId;
        FailedWaveId = failedWaveId;
        SelectLimitTimer = Constants.BRANCH_SELECT_LIMIT;
    }

    public void Finish() => SelectLimitTimer = 0f;
}
