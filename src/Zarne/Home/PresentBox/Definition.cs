namespace Zarne.Home.PresentBox;

/// <summary>The limits of the present box.</summary>
public static class Definition
{
    /// <summary>Most presents listed per tab and received by one receive-all.</summary>
    public const int RECEIVE_ALL_MAX_COUNT = 100;

    /// <summary>Days the received tab says received presents are kept.</summary>
    public const int KeepDayCount = 7;
}
