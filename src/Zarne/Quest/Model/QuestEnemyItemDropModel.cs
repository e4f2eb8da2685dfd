namespace Zarne.Quest.Model;

/// <summary>An enemy that drops an item, as the server decided at the start.</summary>
public sealed record QuestEnemyItemDropModel(int WaveId, int EnemyGroupId, int EnemyId, int PositionId);
