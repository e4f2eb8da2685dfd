/*
 * Draws a figure model for each look in a FigureSource, files it under its content path and turns
 * the collection into asset bundles. Make is the entry: it builds each model, gives it its
 * animations and hands it to Add, which also derives the animator graph of battle figures. One
 * dictionary by path then feeds the output, and two by id answer lookups. Bundles and AtlasPages
 * serialise the stored models on demand, while PathsOf repeats Make's loops without drawing, so
 * the two must change together.
 */
using System.Globalization;
using Zarne.Engine.Content;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// Every figure of the sample game by its content path: for each unit its standing figure (home page
/// and story scenes), its menu figure and a battle figure per weapon category; for each clerk its
/// standing figure; for each enemy model its battle figure. Battle figures come with their animator graph.
/// </summary>
public sealed class FigureSet
{
    /// <summary>
    /// Animator is made only when AnimatorPath is given, so standing and menu figures hold null in
    /// both.
    /// </summary>
    private readonly Dictionary<string, (FigureModel Model, string? Animator, string? AnimatorPath)> _figures = new(StringComparer.Ordinal);
    private readonly Dictionary<int, FigureModel> _standing = [];
    /// <summary>
    /// Units sit under their id and enemy models under the negated id, so unit 5 and enemy 5 keep
    /// separate entries (5 and -5); this relies on positive ids.
    /// </summary>
    private readonly Dictionary<int, FigureModel> _small = [];

    /// <summary>
    /// Add throws on a path the set already holds, so two units with one id, or a clerk sharing an
    /// id with a unit, stop the build instead of overwriting a figure.
    /// </summary>
    public static FigureSet Make(FigureSource looks, IEnumerable<int> weaponCategories)
    {
        var set = new FigureSet();
        // Duplicates must go, because a repeated category would give the same battle path twice
        // and make Add throw.
        var categories = weaponCategories.Distinct().Order().ToList();
        foreach (var look in looks.Units)
        {
            var id = look.Id.ToString(CultureInfo.InvariantCulture);
            var standing = HumanFigure.Build(id, look, FigureBuild.Standing(look.Height, look.Build), null);
            standing.Animations.AddRange(StandingAnimations.All());
            set.Add(FigurePaths.Standing(look.Id), standing);
            set._standing[look.Id] = standing;
            var menu = HumanFigure.Build(id, look, FigureBuild.Small(look.Height, look.Build), null);
            menu.Animations.AddRange(ActionAnimations.Menu());
            set.Add(FigurePaths.Menu(look.Id), menu);
            set._small[look.Id] = menu;
            foreach (var category in categories)
            {
                var name = id + "_" + category.ToString(CultureInfo.InvariantCulture);
                var battle = HumanFigure.Build(name, look, FigureBuild.Small(look.Height, look.Build), category);
                battle.Animations.AddRange(ActionAnimations.Battle());
                battle.Animations.AddRange(StageActionAnimations.All());
                set.Add(FigurePaths.UserBattle(look.Id, category), battle, FigurePaths.UserAnimator(look.Id, category));
            }
        }
        foreach (var look in looks.ClerkLooks)
        {
            var standing = HumanFigure.Build(look.Id.ToString(CultureInfo.InvariantCulture), look, FigureBuild.Standing(look.Height, look.Build), null);
            standing.Animations.AddRange(StandingAnimations.All());
            set.Add(FigurePaths.Standing(look.Id), standing);
            set._standing[look.Id] = standing;
        }
        // Evolved looks get a menu figure only and stay out of _small, so Small keeps returning
        // the base look for that unit id.
        foreach (var look in looks.EvolvedLooks)
        {
            var menu = HumanFigure.Build(FigurePaths.EvolvedName(look.Id), look, FigureBuild.Small(look.Height, look.Build), null);
            menu.Animations.AddRange(ActionAnimations.Menu());
            set.Add(FigurePaths.MenuEvolved(look.Id), menu);
        }
        foreach (var look in looks.Enemies)
        {
            var name = look.Id.ToString(CultureInfo.InvariantCulture);
            // Kinds other than a drone are drawn as people; weapon 0 becomes null, which leaves
            // the weapon slot empty.
            var enemy = look.Kind == "drone"
                ? DroneFigure.Build(name, look)
                : HumanFigure.Build(name, look, FigureBuild.Small(look.Height, look.Build), look.Weapon == 0 ? null : look.Weapon);
            enemy.Animations.AddRange(ActionAnimations.Battle());
            set.Add(FigurePaths.EnemyBattle(look.Id), enemy, FigurePaths.EnemyAnimator(look.Id));
            set._small[-look.Id] = enemy;
        }
        return set;
    }

    /// <summary>The paths <see cref="Make"/> fills, without drawing anything.</summary>
    public static IEnumerable<string> PathsOf(FigureSource looks, IEnumerable<int> weaponCategories)
    {
        // Needs the same Distinct as Make, or a repeated category would list its paths twice.
        var categories = weaponCategories.Distinct().Order().ToList();
        foreach (var look in looks.Units)
        {
            yield return FigurePaths.Standing(look.Id);
            yield return FigurePaths.Menu(look.Id);
            foreach (var category in categories)
            {
                yield return FigurePaths.UserBattle(look.Id, category);
                yield return FigurePaths.UserAnimator(look.Id, category);
            }
        }
        foreach (var look in looks.ClerkLooks) yield return FigurePaths.Standing(look.Id);
        foreach (var look in looks.EvolvedLooks) yield return FigurePaths.MenuEvolved(look.Id);
        foreach (var look in looks.Enemies)
        {
            yield return FigurePaths.EnemyBattle(look.Id);
            yield return FigurePaths.EnemyAnimator(look.Id);
        }
    }

    /// <summary>
    /// Figure paths come first and animator paths after them, so the order differs from that of
    /// PathsOf.
    /// </summary>
    public IEnumerable<string> Paths => _figures.Keys.Concat(_figures.Values.Where(f => f.AnimatorPath != null).Select(f => f.AnimatorPath!));

    public FigureModel? Standing(int unitId) => _standing.GetValueOrDefault(unitId);
    public FigureModel? Small(int unitId) => _small.GetValueOrDefault(unitId);
    public FigureModel? Enemy(int modelId) => _small.GetValueOrDefault(-modelId);

    /// <summary>The bundles: each figure file with its atlas page, and each animator graph in a bundle of its own.</summary>
    public IEnumerable<AssetBundleWriter> Bundles() =>
        _figures.OrderBy(f => f.Key, StringComparer.Ordinal).AsParallel().AsOrdered().SelectMany(f => BundlesOf(f.Key, f.Value)).ToList();

    /// <summary>
    /// Yields the skeleton with its texture, then a second bundle if the figure has an animator.
    /// Bundles runs this on parallel workers, so it should touch nothing but the figure it is
    /// given.
    /// </summary>
    private static IEnumerable<AssetBundleWriter> BundlesOf(string path, (FigureModel Model, string? Animator, string? AnimatorPath) figure)
    {
        var (model, animator, animatorPath) = figure;
        {
            var file = FigureFile.Write(model);
            yield return new AssetBundleWriter(ContentPaths.BundleNameOf(path))
                .AddSkeleton(ContentPaths.AssetNameOf(path) + ".json", file.Json)
                .AddTexture(file.AtlasName.ToLowerInvariant() + ".png", file.AtlasPng);
            if (animator is not null && animatorPath is not null)
            {
                yield return new AssetBundleWriter(ContentPaths.BundleNameOf(animatorPath))
                    .AddAnimatorController(ContentPaths.AssetNameOf(animatorPath) + ".json", animator);
            }
        }
    }

    /// <summary>
    /// Writes each model afresh while being enumerated and shares nothing with Bundles, so a second
    /// pass repeats the work.
    /// </summary>
    public IEnumerable<(string Path, byte[] Png)> AtlasPages() =>
        _figures.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => (f.Key, FigureFile.Write(f.Value.Model).AtlasPng));

    /// <summary>
    /// The animator graph is a snapshot of the animations at this moment: one added to the model
    /// later would reach the figure file but not the graph. Callers therefore fill Animations
    /// first.
    /// </summary>
    private void Add(string path, FigureModel model, string? animatorPath = null) =>
        _figures.Add(path, (model, animatorPath is null ? null : BattleAnimator.Json(model.Name, model.Animations), animatorPath));
}
