using Zarne.Engine;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest;

/// <summary>
/// Puts the user's enemy skill figure on a figure of the template, taken from what the quest's preload brought; a user
/// whose skill figure the content does not list keeps the template's own.
/// </summary>
public sealed class SkillEffectSetSkeleton : SkillEventTimeTrigger
{
    public SkeletonGraphic? targetAnimator;

    public override void OnTrigger()
    {
        if (targetAnimator is null || Effect?.User is not { } user || Effect.Manager?.Content is not { } content) return;
        var path = QuestAssetPath.GetEnemySkillSkeletonDataPath(EffectFigures.AvatarName(user));
        if (!content.IsListed(path))
        {
            Log.Warning("スキルエフェクトのスケルトンがありません: " + path);
            return;
        }
        if (content.Skeleton(path, GameObject) is not { } data) return;
        targetAnimator.SkeletonDataAsset = data;
        targetAnimator.Initialize(overwrite: true);
        targetAnimator.Update(0f);
    }
}
