namespace Zarne.Home.PresentBox;

/// <summary>The tab of the present box.</summary>
public enum PresentBoxState
{
    List = 0,
    ReceivedList = 1,
}
