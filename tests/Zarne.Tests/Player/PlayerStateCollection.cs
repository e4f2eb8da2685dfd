namespace Zarne.Tests.Player;

/// <summary>
/// The game clock, the player cache and the master tables are process-wide; tests of them run alone,
/// in the same collection as the master-data tests that install tables.
/// </summary>
internal static class PlayerStateCollection
{
    public const string Name = Zarne.Tests.Master.MasterTablesCollection.Name;
}
