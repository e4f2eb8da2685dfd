/*
 * Turns ids or names of one kind of quest content into asset paths when called and returns a
 * progress stream over them. Stages, floors and gimmicks go through PreLoadTemplates, which loads
 * the bundles and then reads the templates into the shared stage library. Enemies stop after the
 * bundles, since a figure is taken from its bundle when it is made. The single forms wrap their
 * argument in a one-element array.
 */
using Zarne.Content;
using Zarne.Engine.Core;

namespace Zarne.Quest.Assets;

public sealed partial class QuestResourceManager
{
    /// <summary>Each stage (background id, action id), its template read with the pictures it names.</summary>
    public IObservable<float> PreLoadStageResources((int BackgroundId, int ActionId)[] stages, GameObject unloadObject)
    {
        ArgumentNullException.ThrowIfNull(stages);
        return PreLoadTemplates(stages.Select(s => QuestAssetPath.GetStagePrefabPath(s.BackgroundId, s.ActionId)).ToArray(), unloadObject);
    }

    public IObservable<float> PreLoadStageResource(int backgroundId, int actionId, GameObject unloadObject) =>
        PreLoadStageResources([(backgroundId, actionId)], unloadObject);

    /// <summary>Each floor's template with its pictures.</summary>
    public IObservable<float> PreLoadFloorGimmickResources(int[] floorIds, GameObject unloadObject)
    {
        ArgumentNullException.ThrowIfNull(floorIds);
        // No id is skipped here, while QuestResourceLists.Assets takes floor id 0 as no floor and
        // leaves it out.
        return PreLoadTemplates(floorIds.Select(QuestAssetPath.GetFloorPrefabPath).ToArray(), unloadObject);
    }

    /// <summary>Each gimmick's template with its pictures and animator graph.</summary>
    public IObservable<float> PreLoadGimmickResources(int[] gimmickIds, GameObject unloadObject)
    {
        ArgumentNullException.ThrowIfNull(gimmickIds);
        return PreLoadTemplates(gimmickIds.Select(QuestAssetPath.GetGimmickPrefabPath).ToArray(), unloadObject);
    }

    public IObservable<float> PreLoadGimmickResource(int gimmickId, GameObject unloadObject) => PreLoadGimmickResources([gimmickId], unloadObject);

    /// <summary>Each enemy's figure and animator, and its figure inside skill effects when the content lists one.</summary>
    public IObservable<float> PreLoadEnemySpineResources(string[] avatarNames, GameObject unloadObject)
    {
        ArgumentNullException.ThrowIfNull(avatarNames);
        var paths = new List<string>();
        foreach (var name in avatarNames)
        {
            paths.Add(QuestAssetPath.GetEnemySkeletonDataPath(name));
            paths.Add(QuestAssetPath.GetEnemyAnimatorPath(name));
            // The skill figure is optional, so it is checked first; PreLoadAsset would log an
            // unlisted path as an error.
            var skill = QuestAssetPath.GetEnemySkillSkeletonDataPath(name);
            if (AssetBundleManagerEx.IsExist(skill)) paths.Add(skill);
        }
        return PreLoadAsset(paths.ToArray(), unloadObject);
    }

    public IObservable<float> PreLoadEnemySpineResource(string avatarName, GameObject unloadObject) =>
        PreLoadEnemySpineResources([avatarName], unloadObject);

    private IObservable<float> PreLoadTemplates(string[] paths, GameObject unloadObject)
    {
        // ReadStageTemplates drops templates already held before its first read, so a repeated
        // path would be read and added twice. With the bundles half loaded the bar shows 0.4; with
        // half the templates read, 0.9.
        var distinct = paths.Distinct(StringComparer.Ordinal).ToList();
        return AssetsThenRead(PreLoadAsset(paths, unloadObject), () => ReadStageTemplates(distinct, unloadObject));
    }
}
