using Zarne.Battle;

namespace Zarne.Quest;

/// <summary>
/// Moves one side's actors into the performance: their root follows this object until the component ends, drawn in
/// front; the manager puts the root back when the main effect ends.
/// </summary>
public sealed class SkillEffectSetActorField : SkillEventTimeEnable
{
    public enum TargetType { Player = 0, Enemy = 1 }

    public TargetType targetType = TargetType.Enemy;
    public int orderInLayer = 100;

    private Zarne.Engine.Core.Transform? Root => targetType == TargetType.Player
        ? Effect?.Manager?.PlayerActorRoot
        : Effect?.Manager?.EnemyActorRoot;

    public override void OnTrigger()
    {
        if (orderInLayer > 0) Root?.SetAsLastSibling();
    }

    public override void OnUpdate()
    {
        if (Root is { IsDestroyed: false } root) root.Position = Transform.Position;
    }

    /// <summary>The main actors of the side this component moves.</summary>
    public Actor[] Actors => Effect?.Manager is not { } manager ? []
        : targetType == TargetType.Player ? manager.GetPlayerActors() : manager.GetEnemyActors();
}
