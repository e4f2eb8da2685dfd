using Zarne.Content;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Content;

// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class SkeletonTextureReleaseTests : IDisposable
{
    private readonly ContentFixture _f = new(set => FigureFixtures.Add(set, "Quest/Actor", "fig", ("idle", 1f)));

    public SkeletonTextureReleaseTests() => _f.Initialize();

    public void Dispose() => _f.Dispose();

    // Every battle loads its figures afresh: their page textures must go with the bundle, or each one leaves them on the device.
    [Fact]
    public void A_figures_page_textures_go_when_its_bundle_unloads_load_after_load()
    {
        var textures = _f.Host.Context.Textures;
        _ = textures.White; // made on the first draw, not by the figure
        int before = textures.LiveCount;
        for (int round = 0; round < 3; round++)
        {
            var owner = _f.Owner();
            var rec = _f.Run(SkeletonDataLoader.LoadFromAssetBundleAsync("Quest/Actor/fig/fig_SkeletonData", owner));
            Assert.True(rec.Completed, rec.Error?.ToString());
            var asset = Assert.Single(rec.Items)!;
            Assert.Equal(before + 1, textures.LiveCount);

            _f.Destroy(owner);
            Assert.Empty(AssetBundleManagerEx.Loaded);
            Assert.True(asset.IsDisposed);
            Assert.True(asset.PageTextures.Single().IsDisposed);
            Assert.Equal(before, textures.LiveCount);
        }
    }
}
