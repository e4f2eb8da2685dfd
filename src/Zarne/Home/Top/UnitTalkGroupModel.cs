namespace Zarne.Home.Top;

/// <summary>The talks of one home unit, played in rotation: its own lines, then the duet scenes.</summary>
public sealed class UnitTalkGroupModel
{
    public UnitTalkGroupModel(int unitId, IReadOnlyList<TalkModel> singleTalkModels, IReadOnlyList<TalkModel> duetTalkModels)
    {
        UnitId = unitId;
        SingleTalkModels = singleTalkModels;
        DuetTalkModels = duetTalkModels;
        AllTalkModels = singleTalkModels.Concat(duetTalkModels).ToArray();
    }

    public int UnitId { get; }

    public IReadOnlyList<TalkModel> SingleTalkModels { get; }

    public IReadOnlyList<TalkModel> DuetTalkModels { get; }

    public IReadOnlyList<TalkModel> AllTalkModels { get; }

    /// <summary>The index of the next talk to play; none until the first talk.</summary>
    public int? LastPlayedTalkIndex { get; set; }

    /// <summary>The next talk of the rotation, which then moves on; null when the unit has none.</summary>
    public TalkModel? TakeNextTalk()
    {
        if (AllTalkModels.Count == 0) return null;
        var index = LastPlayedTalkIndex ?? 0;
        if (index >= AllTalkModels.Count) index = 0;
        LastPlayedTalkIndex = index + 1;
        return AllTalkModels[index];
    }
}
