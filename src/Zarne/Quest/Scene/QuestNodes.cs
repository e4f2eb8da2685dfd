using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>The quest scene's anchors as its builder lays them out.</summary>
public sealed record QuestNodes(
    Transform MyActors,
    Transform EnemyArea,
    Transform EnemyCreate,
    Transform Stage,
    Transform EnemyHpGauges,
    Transform UnitStatusUI,
    Transform BattleEffectUI,
    Transform BattleEffect);
