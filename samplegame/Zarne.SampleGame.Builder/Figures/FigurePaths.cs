using System.Globalization;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>Where the client and the quest scene look for each figure, as content-bundle paths.</summary>
public static class FigurePaths
{
    public static string Standing(int unitId) => Zarne.UI.Images.StandingUnit.GetAssetPath(unitId);

    public static string Menu(int unitId) => Zarne.UI.Images.MenuSpineUnit.GetPath(N(unitId), isRightDirection: false);

    /// <summary>The menu figure of a unit's evolved look, named as the client names that avatar.</summary>
    public static string MenuEvolved(int unitId) => Zarne.UI.Images.MenuSpineUnit.GetPath(EvolvedName(unitId), isRightDirection: false);

    public static string EvolvedName(int unitId) => N(unitId) + Zarne.Constants.EVOLVE_AVATAR_SUFFIX;

    public static string UserBattle(int unitId, int category) =>
        string.Create(CultureInfo.InvariantCulture, $"Quest/Actor/User/{unitId}/{category}/{unitId}_{category}_SkeletonData");

    public static string UserAnimator(int unitId, int category) =>
        string.Create(CultureInfo.InvariantCulture, $"Quest/Actor/User/{unitId}/{category}/Animator");

    public static string EnemyBattle(int modelId) => $"Quest/Actor/Enemy/{N(modelId)}/{N(modelId)}_SkeletonData";

    public static string EnemyAnimator(int modelId) => $"Quest/Actor/Enemy/{N(modelId)}/Animator";

    private static string N(int id) => id.ToString(CultureInfo.InvariantCulture);
}
