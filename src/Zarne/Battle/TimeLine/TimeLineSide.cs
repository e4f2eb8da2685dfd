namespace Zarne.Battle.TimeLine;

/// <summary>The side of the track a pin stands on; a lower pin is drawn flipped below the track.</summary>
public enum TimeLineSide
{
    UpSide = 0,
    DownSide = 1,
}
