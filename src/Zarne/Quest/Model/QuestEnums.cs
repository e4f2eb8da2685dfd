namespace Zarne.Quest.Model;

/// <summary>A wave row's kind.</summary>
public enum WaveType
{
    Gimmick = 1,
    Battle = 2,
    Branch = 3,
}

/// <summary>What a failed gimmick does (its detail row's first effect value).</summary>
public enum GimmickFailedType
{
    Battle = 1,
    Effect = 2,
}

public enum NeedGimmickValueType
{
    Analysis = 1,
    Search = 2,
}

public enum GimmickReleaseMotionType
{
    Release = 0,
    Disguise = 1,
    Hacking = 2,
}

/// <summary>Why a battle runs: its own wave, or a gimmick that failed.</summary>
public enum BattleFactor
{
    Default = 0,
    GimmickFailed = 1,
}

public enum StageBranchDestination
{
    Up = 1,
    Down = 2,
}
