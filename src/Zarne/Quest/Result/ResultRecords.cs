namespace Zarne.Quest.Result;

/// <summary>A unit of the party as the result pages show it.</summary>
public sealed record UnitDTO(string name, int level, string avatarName, int unitId, int characterId);

/// <summary>One deck column: main and sub unit (either may be absent) and the pair's friendship id.</summary>
public sealed record MemberDTO(UnitDTO? mainUnit, UnitDTO? subUnit, int? friendlyId)
{
    /// <summary>2 for a pair, 1 for a main unit alone; a sub unit without a main unit counts 0.</summary>
    public int GetDeckMemberCount() => mainUnit is null ? 0 : subUnit is null ? 1 : 2;
}

public sealed record DeckDTO(MemberDTO member1, MemberDTO member2, MemberDTO member3)
{
    /// <summary>The three slots in order, as a new array on every read.</summary>
    public MemberDTO[] members => [member1, member2, member3];
}

/// <summary>An experience gauge before and after: the levels' thresholds and the cap.</summary>
public sealed record SimulateData(int currentExp, int addExp, int maxLevelExp, int[] sections, int currentFriendlyLv);

public sealed class SimulateMemberData(SimulateData? mainUnit, SimulateData? subUnit, SimulateData? friendly)
{
    public SimulateData? mainUnit { get; } = mainUnit;
    public SimulateData? subUnit { get; } = subUnit;
    public SimulateData? friendly { get; } = friendly;
    public bool isPopupFriendlyRelease { get; set; }
    public int mainUnitCharacterId { get; set; }
    public int subUnitCharacterId { get; set; }
    public int friendlyId { get; set; }
    public int afterFriendlyLv { get; set; }
}

public sealed record ResultSimulateModel(SimulateData userExpData, SimulateMemberData[] memberData);

public class ResourceModel(int resourceType, int resourceId, int resourceValueId, int amount)
{
    public int resourceType { get; } = resourceType;
    public int resourceId { get; } = resourceId;
    public int resourceValueId { get; } = resourceValueId;
    public int amount { get; } = amount;
}

/// <summary>A reward or drop of the clear; weapons get the user weapon id they became.</summary>
public sealed class ClearResourceDTO(int resourceType, int resourceId, int resourceValueId, int amount, bool isMissionReward)
    : ResourceModel(resourceType, resourceId, resourceValueId, amount)
{
    public bool isMissionReward { get; } = isMissionReward;
    public int DropUniqueId { get; set; }
}
