using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Rx;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest;

/// <summary>
/// Puts the user's enemy skill skeleton on a figure of the template: at once when the quest's preload brought it,
/// else once its asset has come.
/// </summary>
public sealed class SkillEffectSetSkeleton : SkillEventTimeTrigger
{
    public SkeletonGraphic? targetAnimator;

    public override void OnTrigger()
    {
        if (targetAnimator is null || Effect?.User is not { } user) return;
        var path = QuestAssetPath.GetEnemySkillSkeletonDataPath(EffectFigures.AvatarName(user));
        if (!AssetBundleManagerEx.IsExist(path))
        {
            Log.Warning("スキルエフェクトのスケルトンがありません: " + path);
            return;
        }
        var target = targetAnimator;
        if (AssetBundleManagerEx.IsAssetLoaded(path))
        {
            if (SkeletonDataLoader.LoadFromAssetBundle(path, GameObject) is { } loaded) Apply(target, loaded);
            return;
        }
        SkeletonDataLoader.LoadFromAssetBundleAsync(path, GameObject, autoRetry: false, askRetry: false).Take(1)
            .Subscribe(data =>
            {
                if (data is null || target.IsDestroyed) return;
                Apply(target, data);
            }).AddTo(GameObject);
    }

    private static void Apply(SkeletonGraphic target, SkeletonDataAsset data)
    {
        target.SkeletonDataAsset = data;
        target.Initialize(overwrite: true);
        target.Update(0f);
    }
}
