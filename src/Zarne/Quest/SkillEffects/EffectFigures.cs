using System.Globalization;
using Zarne.Battle;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest;

/// <summary>The figure of a battle actor as the skill-effect events reach it: its object and its skeleton.</summary>
internal static class EffectFigures
{
    public static GameObject? Of(Actor? actor) => actor?.View is Component { IsDestroyed: false } c ? c.GameObject : null;

    public static SkeletonGraphic? SkeletonOf(Actor? actor) => Of(actor)?.GetComponentInChildren<SkeletonGraphic>();

    /// <summary>The name the actor's figure assets go by: the unit id, or the enemy's model id.</summary>
    public static string AvatarName(Actor actor) => actor switch
    {
        MyActor my => my.UnitId.ToString(CultureInfo.InvariantCulture),
        EnemyActor enemy => enemy.EnemyModelId.ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };

    /// <summary>Puts the actor's figure at a world position (the field places it back once the performance lets go).</summary>
    public static void SetWorldPosition(Actor? actor, System.Numerics.Vector3 position)
    {
        if (Of(actor) is { } figure) figure.Transform.Position = position;
    }
}
