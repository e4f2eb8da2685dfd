/*
 * Builds the path strings under which the quest scene's pictures, figures, animators and prefabs
 * are loaded, without checking that they exist. QuestAssets finds pictures by exact path, so
 * loading and lookup must build the same string. The preloader also recognises pictures by prefix,
 * among them "Texture", so renaming a folder here can stop its pictures from being read.
 */
namespace Zarne.Quest;

/// <summary>The content paths the quest scene's look loads.</summary>
public static partial class QuestAssetPath
{
    public static string GetStagePicturePath(int backgroundId) => "TextureQuestStage/" + backgroundId;
    public static string GetSkillIconPath(int iconId) => "TextureSkill/" + iconId;
    public static string GetItemIconPath(int itemId) => "TextureItem/" + itemId;
    public static string GetCharacterFacePath(int characterId) => "TextureCharacterFace/" + characterId;
    public static string GetTimeLineEnemyIcon(int enemyModelId) => "TextureEnemyIcon/" + enemyModelId;

    /// <summary>
    /// Avatar "1001" with category 3 gives "Quest/Actor/User/1001/3/1001_3_SkeletonData"; the
    /// animator lies in the same folder, so both calls need the same category.
    /// </summary>
    public static string GetUserSkeletonDataPath(string avatarName, int weaponCategory) =>
        $"Quest/Actor/User/{avatarName}/{weaponCategory}/{avatarName}_{weaponCategory}_SkeletonData";

    public static string GetEnemySkeletonDataPath(string avatarName) => "Quest/Actor/Enemy/" + avatarName + "/" + avatarName + "_SkeletonData";

    /// <summary>The enemy's figure inside its skill effects.</summary>
    public static string GetEnemySkillSkeletonDataPath(string avatarName) => "SkillEffect_Spine/Enemy/" + avatarName + "/" + avatarName + "_SkeletonData";

    public static string GetUserAnimatorPath(string avatarName, int weaponCategory) => $"Quest/Actor/User/{avatarName}/{weaponCategory}/Animator";

    public static string GetEnemyAnimatorPath(string avatarName) => "Quest/Actor/Enemy/" + avatarName + "/Animator";

    /// <summary>
    /// A stage is keyed by background and action together, unlike its picture, which needs the
    /// background alone.
    /// </summary>
    public static string GetStagePrefabPath(int backgroundId, int actionId) => $"Quest/Stage/{backgroundId}/{actionId}/StagePrefab";

    public static string GetFloorPrefabPath(int floorId) => $"Quest/Floor/{floorId}/FloorPrefab";

    public static string GetGimmickPrefabPath(int gimmickId) => $"Quest/Gimmick/{gimmickId}/GimmickPrefab";
}
