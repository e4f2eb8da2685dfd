namespace Zarne.StandIn.State;

/// <summary>
/// The other agents a desktop stand-in hosts, so a player alone on it still finds support players before a quest:
/// each an install of its own with a name and the unit it lends.
/// </summary>
public static class SampleAgents
{
    public static readonly (string Install, string Name, int LentUnitId)[] All =
    [
        ("sample-agent-1", "ハヤテ", SampleGameIds.UnitKai),
        ("sample-agent-2", "ミナト", SampleGameIds.UnitMio),
        ("sample-agent-3", "シズク", SampleGameIds.UnitSora),
    ];
}
