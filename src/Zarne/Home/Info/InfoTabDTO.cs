namespace Zarne.Home.Info;

/// <summary>One notice tab as the server defines it.</summary>
public sealed record InfoTabDTO(int TabId, string Name, int Order)
{
    public static InfoTabDTO From(Zoq.Information.ResponseIndex.Types.MInformationTab tab) => new(tab.TabId, tab.Name, tab.Order);
}
