namespace Zarne.Quest;

public static partial class StatusEffectCreator
{
    /// <summary>The side the candidates come from.</summary>
    public enum TargetArea
    {
        User = 1,
        Ally = 2,
        Enemy = 3,
        AllyOtherThanUser = 4,
    }

    /// <summary>An extra filter on the candidates.</summary>
    public enum TargetAdd
    {
        Character = 1,
        Style = 2,
        Weapon = 3,
    }

    public enum TargetType
    {
        Multiple = 1,
        RandomMultiple = 2,
        Row = 3,
        Column = 4,
        All = 5,
        DeadMultiple = 6,
        DeadAll = 7,
        LowHp = 8,
        HighHp = 9,
        LowSp = 10,
        HighSp = 11,
        LowReducedHp = 12,
        HighReducedHp = 13,
        LowReducedSp = 14,
        HighReducedSp = 15,
    }

    /// <summary>How the one target of a row or column is chosen.</summary>
    public enum TargetMatrixType
    {
        Style = 1,
        Front = 2,
        Back = 3,
        Random = 4,
    }
}
