/*
 * Builds the sample game once and checks, with one theory case per path listed by
 * ScreenAnimators.Graphs(), that the graph can be opened from the Android bundle its path names
 * and read by ContentAnimatorGraph.
 */
using Zarne.Engine.Content;
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Screens;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Tests.Support;
using Zarne.UI.Animation;

namespace Zarne.StandIn.Tests.SampleGame;

/// <summary>The home screens' animator graphs are in the built content where the screens load them, and read.</summary>
public sealed class SampleGameScreenGraphTests
{
    private static readonly Lazy<BuiltContent> Built = new(() =>
        SampleGameBuilder.Build(SampleGameSource.Read(Repository.SampleGame), BuildKeys.Options()));

    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        // The paths come from the builder's own list, so a graph added there is tested without a
        // change here, and listing them does not start the build.
        foreach (var (path, _) in ScreenAnimators.Graphs()) data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_screens_graph_is_in_its_own_bundle_and_reads_with_the_games_reader(string path)
    {
        var bundle = AssetBundle.Open(Built.Value.Get(ContentPaths.Bundle("Android", ContentPaths.BundleNameOf(path))), path);
        var json = bundle.LoadAsset<Zarne.Engine.Content.AnimatorControllerJson>(ContentPaths.AssetNameOf(path));
        Assert.NotNull(json);
        var controller = ContentAnimatorGraph.Read(json.Text, path);
        Assert.NotNull(controller);
        // A graph without states in its first layer would read but give the screen nothing to
        // play.
        Assert.NotEmpty(controller.Layers[0].States);
    }
}
