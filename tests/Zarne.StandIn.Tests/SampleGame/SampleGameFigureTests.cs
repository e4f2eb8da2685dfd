/*
 * Builds the sample game once and checks the figures in its Android bundles by reading them back
 * with the engine's skeleton and animator readers. Master rows supply the units, evolutions,
 * weapon categories and enemies, and path helpers turn those into the asset paths to look up.
 * BuiltOutput opens the bundles and reads the skeletons, while AssertBattleFigure checks a battle
 * skeleton together with its animator controller. The lazily read source and lazily built content
 * are shared by the tests, which only read them.
 */
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Figures;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;
using Zarne.Scenario;
using Zarne.StandIn.Tests.Support;
using AnimatorReader = Zarne.Engine.Animation.AnimatorControllerJson;
using SkeletonReader = Zarne.Engine.Skeletal.SkeletonJson;

namespace Zarne.StandIn.Tests.SampleGame;

/// <summary>The built figures read through the engine's own readers and hold every animation the screens play.</summary>
public sealed class SampleGameFigureTests
{
    /// <summary>
    /// Listing the unit ids for the theory reads the sources but does not start the build, which
    /// waits until a test first asks for Built.
    /// </summary>
    private static readonly Lazy<SampleGameSource> Source = new(() => SampleGameSource.Read(Repository.SampleGame));
    private static readonly Lazy<BuiltOutput> Built = new(() => new BuiltOutput(SampleGameBuilder.Build(Source.Value, BuildKeys.Options())));

    private sealed record BuiltOutput(Zarne.SampleGame.Builder.Output.BuiltContent Content)
    {
        public AssetBundle Bundle(string assetPath) =>
            AssetBundle.Open(Content.Get(ContentPaths.Bundle("Android", ContentPaths.BundleNameOf(assetPath))), assetPath);

        /// <summary>
        /// A figure is returned only after every page of its atlas has been found as a texture in
        /// the same bundle. Pages are looked up by file name without extension, in lower case, so a
        /// page image "Body.png" needs the asset "body".
        /// </summary>
        public Zarne.Engine.Skeletal.SkeletonData Figure(string assetPath)
        {
            var bundle = Bundle(assetPath);
            var json = bundle.LoadAsset<SkeletonJson>(ContentPaths.AssetNameOf(assetPath)) ?? throw new Xunit.Sdk.XunitException($"{assetPath}: no figure");
            var figure = SkeletonReader.Read(json.Text, assetPath);
            foreach (var page in figure.Atlas.Pages)
                Assert.NotNull(bundle.LoadAsset<TextureData>(Path.GetFileNameWithoutExtension(page.ImageName).ToLowerInvariant()));
            return figure;
        }
    }

    public static TheoryData<int> UnitIds() => new(Source.Value.Master.Of(Unit.Table).Cast<Unit>().Select(u => u.unit_id));

    [Theory]
    [MemberData(nameof(UnitIds))]
    public void Every_unit_has_a_standing_a_menu_and_a_battle_figure_per_weapon_category(int unitId)
    {
        var standing = Built.Value.Figure(FigurePaths.Standing(unitId));
        var names = standing.Animations.Select(a => a.Name).ToHashSet();
        var wanted = AdvCommandDefine.STRSpineBodyAnimType.GetNames().Concat(AdvCommandDefine.STRSpineFaceAnimType.GetNames())
            .Concat(AdvCommandDefine.STRSpineMouthAnimType.GetNames()).Concat(AdvCommandDefine.STRSpineEyeType.GetNames())
            .Concat(AdvCommandDefine.STRSpineCheekType.GetNames())
            .Concat([Zarne.UI.Images.StandingUnit.EYE_BLINK_ANIM, "normal", "smile", "talk", "blink"]);
        // Only missing names fail here; a figure may hold further animations.
        Assert.All(wanted, name => Assert.Contains(name, names));

        var menu = Built.Value.Figure(FigurePaths.Menu(unitId)).Animations.Select(a => a.Name).ToHashSet();
        Assert.Superset(new HashSet<string> { "idle", "run", "win" }, menu);

        // The categories come from the whole weapon table, not from the weapons this unit owns, so
        // a new category there requires a battle figure and animator for every unit. Distinct
        // avoids repeating the check for weapons that share a category.
        foreach (var category in Source.Value.Master.Of(Weapon.Table).Cast<Weapon>().Select(w => w.category).Distinct())
            AssertBattleFigure(FigurePaths.UserBattle(unitId, category), FigurePaths.UserAnimator(unitId, category));
    }

    [Fact]
    public void Every_evolution_with_a_look_of_its_own_has_that_looks_menu_figure()
    {
        var evolved = Source.Value.Master.Of(UnitEvolveCharacter.Table).Cast<UnitEvolveCharacter>().Select(e => e.unit_id).Distinct().ToList();
        // An empty evolution table would let the loop below pass without checking anything.
        Assert.NotEmpty(evolved);
        foreach (var unitId in evolved)
        {
            var path = Zarne.UI.Images.MenuSpineUnit.GetPath(unitId + Zarne.Constants.EVOLVE_AVATAR_SUFFIX, isRightDirection: false);
            var menu = Built.Value.Figure(path).Animations.Select(a => a.Name).ToHashSet();
            Assert.Superset(new HashSet<string> { "idle", "run", "win" }, menu);
        }
    }

    [Fact]
    public void Every_enemy_model_has_a_battle_figure_with_its_animator()
    {
        foreach (var enemy in Source.Value.Master.Of(Enemy.Table).Cast<Enemy>())
            AssertBattleFigure(FigurePaths.EnemyBattle(enemy.enemy_model_id), FigurePaths.EnemyAnimator(enemy.enemy_model_id));
    }

    private static void AssertBattleFigure(string figurePath, string animatorPath)
    {
        var names = Built.Value.Figure(figurePath).Animations.Select(a => a.Name).ToHashSet();
        // States whose string form is empty are dropped, since they name no animation to look for.
        var states = Enum.GetValues<Zarne.Battle.SpineAnimatorState>().Select(Zarne.Quest.EnumsExtension.GetString).Where(s => s != "");
        Assert.All(states.Concat(["idle", "attack", "skill", "damage", "down"]), name => Assert.Contains(name, names));
        var json = Built.Value.Bundle(animatorPath).LoadAsset<AnimatorControllerJson>(ContentPaths.AssetNameOf(animatorPath))!;
        var controller = AnimatorReader.Read(json.Text, animatorPath);
        // The figure must hold every state name plus five fixed animations, but the controller
        // needs just the state names, and they must be in its first layer.
        Assert.All(states, state => Assert.Contains(controller.Layers[0].States, s => s.Name == state));
    }
}
