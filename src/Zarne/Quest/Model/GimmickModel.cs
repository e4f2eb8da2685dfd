/*
 * Looks up both rows once, at construction; either can be null, so check each before use.
 */
using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>A gimmick and its detail row.</summary>
public sealed class GimmickModel(int gimmickId, int gimmickDetailId)
{
    public QuestGimmick? MQuestGimmick { get; } = QuestGimmick.Get(gimmickId);
    public QuestGimmickDetail? MQuestGimmickDetail { get; } = QuestGimmickDetail.Get(gimmickId, gimmickDetailId);
}
