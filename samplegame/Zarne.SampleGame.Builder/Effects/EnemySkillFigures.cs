using System.Globalization;
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.SampleGame.Builder.Figures;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Effects;

/// <summary>
/// The figures of enemies inside their skill effects ("SkillEffect_Spine/Enemy/{model}/…"): every unique boss gets
/// one, its battle figure drawn anew, which its skills' templates put on a figure of their own.
/// </summary>
public static class EnemySkillFigures
{
    public static IEnumerable<int> ModelIds(SampleGameSource source) =>
        source.Master.Of(Enemy.Table).Cast<Enemy>().Where(e => e.enemy_type == 2).Select(e => e.enemy_model_id).Distinct().Order();

    /// <summary>The skills a unique boss uses: their templates stage the boss's own figure.</summary>
    public static HashSet<int> BossSkillIds(SampleGameSource source)
    {
        var bosses = source.Master.Of(Enemy.Table).Cast<Enemy>().Where(e => e.enemy_type == 2).Select(e => e.enemy_id).ToHashSet();
        return source.Master.Of(EnemyAi.Table).Cast<EnemyAi>().Where(a => bosses.Contains(a.enemy_id)).Select(a => a.skill_id).ToHashSet();
    }

    public static string PathOf(int modelId)
    {
        var name = modelId.ToString(CultureInfo.InvariantCulture);
        return Zarne.Quest.QuestAssetPath.GetEnemySkillSkeletonDataPath(name);
    }

    public static IEnumerable<string> PathsOf(SampleGameSource source) => ModelIds(source).Select(PathOf);

    public static IEnumerable<AssetBundleWriter> Bundles(SampleGameSource source, FigureSet figures)
    {
        foreach (var id in ModelIds(source))
        {
            if (figures.Enemy(id) is not { } model) continue;
            var path = PathOf(id);
            var file = FigureFile.Write(model);
            yield return new AssetBundleWriter(ContentPaths.BundleNameOf(path))
                .AddSkeleton(ContentPaths.AssetNameOf(path) + ".json", file.Json)
                .AddTexture(file.AtlasName.ToLowerInvariant() + ".png", file.AtlasPng);
        }
    }
}
