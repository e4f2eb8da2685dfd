namespace Zarne.Quest.Model;

/// <summary>The drops a wave's gimmick gives when released.</summary>
public sealed record QuestGimmickItemDropModel(int WaveId, int DropNum);
